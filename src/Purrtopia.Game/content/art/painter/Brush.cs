using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>What a filled shape is painted with: a colour for every point of the picture.</summary>
internal abstract class Brush
{
    /// <summary>The straight colour at a point in design units.</summary>
    public abstract ArtColor At(Vector2 point);

    /// <summary>Lets a plain colour be passed wherever a brush is expected.</summary>
    public static implicit operator Brush(ArtColor color) => new SolidBrush(color);
}
