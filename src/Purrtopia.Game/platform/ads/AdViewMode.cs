namespace Purrtopia.Game.Platform.Ads;

/// <summary>Who closes a shown full-screen advert.</summary>
public enum AdViewMode
{
    /// <summary>The player, with the close button.</summary>
    Player,

    /// <summary>Closed on its first frame, before any reward is earned.</summary>
    CloseEarly,

    /// <summary>Closed by itself as soon as it can be closed with its reward earned.</summary>
    WatchToEnd,
}
