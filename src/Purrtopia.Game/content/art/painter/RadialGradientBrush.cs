using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>Colours that change with the distance from a centre, optionally squashed into an ellipse.</summary>
internal sealed class RadialGradientBrush(Vector2 center, Vector2 radii, ColorRamp ramp) : Brush
{
    /// <summary>A circular gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public RadialGradientBrush(Vector2 center, float radius, ArtColor inner, ArtColor outer)
        : this(center, new Vector2(radius), new ColorRamp(inner, outer))
    {
    }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override ArtColor At(Vector2 point) => ramp.Sample(((point - center) / radii).Length());
}
