namespace Purrtopia.Game.Platform.Ads;

/// <summary>
/// The three ad unit identifiers of this build, kept in one place. The house network serves every unit
/// itself, so these are placeholders naming the unit they stand for; a build for a real ad account puts its
/// own identifiers here.
/// </summary>
public static class AdUnitIds
{
    /// <summary>The bottom banner's unit.</summary>
    public const string Banner = "placeholder-banner-unit";

    /// <summary>The full-screen interstitial's unit.</summary>
    public const string Interstitial = "placeholder-interstitial-unit";

    /// <summary>The rewarded video's unit.</summary>
    public const string Rewarded = "placeholder-rewarded-unit";
}
