namespace Purrtopia.Game.Platform.Ads;

/// <summary>A banner advert: once loaded it shows itself as a strip at its position until destroyed.</summary>
public sealed class BannerView
{
    private readonly AdSize size;
    private readonly AdPosition position;
    private HouseAdScreen.Banner? strip;
    private bool destroyed;

    /// <summary>Creates a banner of the given unit, size and position; nothing shows until it is loaded.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId;
        this.size = size;
        this.position = position;
    }

    /// <summary>Raised when the banner has loaded and is showing.</summary>
    public event Action? OnAdLoaded;

    /// <summary>The unit the banner was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Starts loading the banner; it appears when loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        HouseAdNetwork.Load(
            () =>
            {
                if (destroyed || strip is not null)
                {
                    return;
                }

                strip = HouseAdScreen.ShowBanner(size, position);
                OnAdLoaded?.Invoke();
            },
            _ => { });
    }

    /// <summary>Removes the banner from the screen; later loads do nothing.</summary>
    public void Destroy()
    {
        destroyed = true;
        strip?.Remove();
        strip = null;
    }
}
