namespace Purrtopia.Game.Platform.Ads;

/// <summary>The timing of the house network and how its adverts are closed; the test harness scripts it.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Game seconds from a load request to the loaded event.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    /// <summary>Game seconds a rewarded advert must stay open before closing earns the reward.</summary>
    public float RewardCountdownSeconds { get; init; } = 5f;

    /// <summary>Game seconds before an interstitial offers its close button.</summary>
    public float InterstitialCloseDelaySeconds { get; init; } = 2f;

    /// <summary>How load requests are answered.</summary>
    public AdLoadMode Load { get; init; } = AdLoadMode.AfterDelay;

    /// <summary>Who closes a shown advert.</summary>
    public AdViewMode View { get; init; } = AdViewMode.Player;
}
