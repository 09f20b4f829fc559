using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Platform.Ads;

/// <summary>The pictures the house adverts are drawn with; without them the adverts are drawn from plain shapes.</summary>
/// <param name="Rays">The turning light behind the advert's picture, or null.</param>
/// <param name="Pictures">The pictures the advert shows one after another; may be empty.</param>
/// <param name="ButtonFace">The face of the close button and the badge, or null.</param>
public sealed record HouseAdCreative(Sprite? Rays, IReadOnlyList<Sprite> Pictures, Sprite? ButtonFace)
{
    /// <summary>No pictures: plain shapes only.</summary>
    public static HouseAdCreative Plain { get; } = new(null, [], null);
}
