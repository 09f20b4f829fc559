namespace Purrtopia.Game.Platform.Ads;

/// <summary>What a rewarded advert grants, as the network describes it.</summary>
/// <param name="Type">The reward's kind as configured for the unit.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Type, double Amount);
