namespace Purrtopia.Game.Platform.Ads;

/// <summary>Why an advert could not be loaded.</summary>
/// <param name="Message">A short description for diagnostics.</param>
public sealed record AdError(string Message);
