using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>Colours that change along the line from one point to another.</summary>
internal sealed class LinearGradientBrush : Brush
{
    private readonly Vector2 start;
    private readonly Vector2 direction;
    private readonly ColorRamp ramp;

    /// <summary>A gradient whose ramp runs from <paramref name="start"/> (0) to <paramref name="end"/> (1).</summary>
    public LinearGradientBrush(Vector2 start, Vector2 end, ColorRamp ramp)
    {
        this.start = start;
        Vector2 span = end - start;
        direction = span / Math.Max(span.LengthSquared(), 1e-6f);
        this.ramp = ramp;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static LinearGradientBrush Vertical(float y0, float y1, ArtColor top, ArtColor bottom) =>
        new(new Vector2(0, y0), new Vector2(0, y1), new ColorRamp(top, bottom));

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override ArtColor At(Vector2 point) => ramp.Sample(Vector2.Dot(point - start, direction));
}
