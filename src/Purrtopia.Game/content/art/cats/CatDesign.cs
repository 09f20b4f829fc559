namespace Purrtopia.Game.Content;

/// <summary>Everything that makes one level's cat picture its own.</summary>
/// <param name="Fur">Main coat colour.</param>
/// <param name="Accent">Colour of the markings.</param>
/// <param name="Eyes">Iris colour.</param>
/// <param name="Pattern">Coat markings.</param>
/// <param name="AccessoryColor">Main colour of cloth accessories.</param>
/// <param name="Accessories">What the cat wears, drawn in order.</param>
internal sealed record CatDesign(
    ArtColor Fur,
    ArtColor Accent,
    ArtColor Eyes,
    FurPattern Pattern,
    ArtColor AccessoryColor,
    params CatAccessory[] Accessories)
{
    /// <summary>Colour of the glow and sparkles behind the cosmic levels; none below them.</summary>
    public ArtColor? Aura { get; init; }
}
