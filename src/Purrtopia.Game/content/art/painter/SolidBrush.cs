using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>One colour everywhere.</summary>
internal sealed class SolidBrush(ArtColor color) : Brush
{
    /// <summary>The colour, for painters that skip the per-point call.</summary>
    public ArtColor Color => color;

    /// <inheritdoc/>
    public override ArtColor At(Vector2 point) => color;
}
