namespace Purrtopia.Game.Platform.Ads;

/// <summary>The outcome of starting the ads layer, handed to the initialization completion.</summary>
/// <param name="IsReady">True when adverts can be requested; the house network is always ready.</param>
public sealed record InitializationStatus(bool IsReady);
