namespace Purrtopia.Game.Content;

/// <summary>Everything that makes one level's cat picture its own.</summary>
/// <param name="Tier">The rank, which sets what glows behind the cat.</param>
/// <param name="Pose">How the cat holds itself.</param>
/// <param name="Pattern">Coat markings.</param>
/// <param name="Fur">Main coat colour.</param>
/// <param name="Accent">Colour of the markings.</param>
/// <param name="Eyes">Iris colour.</param>
/// <param name="Expression">The look on its face.</param>
/// <param name="AccessoryColor">Main colour of cloth accessories.</param>
/// <param name="Accessories">What the cat wears or holds.</param>
internal sealed record CatDesign(
    CatTier Tier,
    CatPose Pose,
    FurPattern Pattern,
    ArtColor Fur,
    ArtColor Accent,
    ArtColor Eyes,
    CatExpression Expression,
    ArtColor AccessoryColor,
    params CatAccessory[] Accessories)
{
    /// <summary>Colour of the glow behind the mythic and cosmic levels; none below them.</summary>
    public ArtColor? Aura { get; init; }

    /// <summary>How large the cat stands in its picture, 1 for the full frame; it grows with the level.</summary>
    public float Scale { get; init; } = 1;
}
