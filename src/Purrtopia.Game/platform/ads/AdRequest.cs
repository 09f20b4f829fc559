namespace Purrtopia.Game.Platform.Ads;

/// <summary>A request for one advert with default settings; the house network targets no one, so it carries nothing.</summary>
public sealed class AdRequest
{
}
