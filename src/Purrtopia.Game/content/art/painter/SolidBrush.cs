using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>One colour everywhere.</summary>
internal sealed class SolidBrush(ArtColor color) : Brush
{
    /// <inheritdoc/>
    public override ArtColor At(Vector2 point) => color;
}
