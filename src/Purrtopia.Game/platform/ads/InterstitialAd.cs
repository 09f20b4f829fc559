namespace Purrtopia.Game.Platform.Ads;

/// <summary>One full-screen interstitial advert: load it, show it once, destroy it. Events arrive on the main thread.</summary>
public sealed class InterstitialAd
{
    private bool loaded;
    private bool destroyed;

    /// <summary>Creates an interstitial of the given unit; it does nothing until loaded.</summary>
    public InterstitialAd(string adUnitId)
    {
        AdUnitId = adUnitId;
    }

    /// <summary>Raised when the interstitial has loaded and can be shown.</summary>
    public event Action? OnAdLoaded;

    /// <summary>Raised when loading failed; the interstitial is never shown.</summary>
    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>Raised when the interstitial has closed.</summary>
    public event Action? OnAdClosed;

    /// <summary>The unit the interstitial was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Starts loading the interstitial.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        HouseAdNetwork.Load(
            () =>
            {
                if (destroyed)
                {
                    return;
                }

                loaded = true;
                OnAdLoaded?.Invoke();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    /// <summary>True from the loaded event until the interstitial is shown or destroyed.</summary>
    public bool IsLoaded() => loaded;

    /// <summary>Shows the loaded interstitial; otherwise the call is ignored.</summary>
    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        HouseAdScreen.ShowInterstitial(HouseAdNetwork.Settings.InterstitialCloseDelaySeconds, () => OnAdClosed?.Invoke());
    }

    /// <summary>Releases the interstitial; a pending load no longer reports, a showing one still closes normally.</summary>
    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}
