using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A heart with its tip at the bottom, about <c>size</c> wide and tall.</summary>
internal sealed class HeartShape(Vector2 center, float size) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = ShapeBounds.Around(center, new Vector2(size * 0.62f));

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        // The unit heart has its tip at the origin and rises to y = 1; map design space (y down) onto it.
        Vector2 p = new(MathF.Abs(point.X - center.X) / size, (center.Y - point.Y) / size + 0.5f);
        float d;
        if (p.Y + p.X > 1)
        {
            d = Vector2.Distance(p, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
        }
        else
        {
            float m = 0.5f * MathF.Max(p.X + p.Y, 0);
            float a = Vector2.DistanceSquared(p, new Vector2(0, 1));
            float b = Vector2.DistanceSquared(p, new Vector2(m, m));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(p.X - p.Y);
        }

        return d * size;
    }
}
