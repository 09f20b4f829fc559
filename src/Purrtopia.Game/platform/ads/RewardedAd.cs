namespace Purrtopia.Game.Platform.Ads;

/// <summary>
/// One rewarded video advert: load it, ask whether it is loaded, show it once. Showing covers the game with
/// the house advert; closing it after the countdown raises the earned-reward event and then the closed event,
/// closing it earlier raises only the closed event. Every event arrives on the main thread.
/// </summary>
public sealed class RewardedAd
{
    private bool loaded;

    /// <summary>Creates an advert of the given rewarded unit; it does nothing until loaded.</summary>
    public RewardedAd(string adUnitId)
    {
        AdUnitId = adUnitId;
    }

    /// <summary>Raised when the advert has loaded and can be shown.</summary>
    public event Action? OnAdLoaded;

    /// <summary>Raised when loading failed; the advert stays unusable.</summary>
    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>Raised when the advert has opened and covers the game.</summary>
    public event Action? OnAdOpening;

    /// <summary>Raised when the viewer has watched long enough to earn the reward, just before the closed event.</summary>
    public event Action<AdReward>? OnUserEarnedReward;

    /// <summary>Raised when the advert has closed and the game is visible again.</summary>
    public event Action? OnAdClosed;

    /// <summary>The unit the advert was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Starts loading the advert.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        HouseAdNetwork.Load(
            () =>
            {
                loaded = true;
                OnAdLoaded?.Invoke();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    /// <summary>True from the loaded event until the advert is shown.</summary>
    public bool IsLoaded() => loaded;

    /// <summary>Shows the loaded advert; an advert that is not loaded, or already shown, ignores the call.</summary>
    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        HouseAdScreen.ShowRewarded(
            HouseAdNetwork.Settings.RewardCountdownSeconds,
            () => OnAdOpening?.Invoke(),
            watchedToEnd =>
            {
                if (watchedToEnd)
                {
                    OnUserEarnedReward?.Invoke(new AdReward("Reward", 1));
                }

                OnAdClosed?.Invoke();
            });
    }
}
