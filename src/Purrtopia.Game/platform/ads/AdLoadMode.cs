namespace Purrtopia.Game.Platform.Ads;

/// <summary>How the house network answers a load request.</summary>
public enum AdLoadMode
{
    /// <summary>Loaded after the configured delay, like a network round trip.</summary>
    AfterDelay,

    /// <summary>Loaded on the next frame.</summary>
    Now,

    /// <summary>The load fails on the next frame.</summary>
    Fail,
}
