using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>An axis-aligned box that contains every point where a shape may paint.</summary>
internal readonly record struct ShapeBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>The box around a centre with the given half extents.</summary>
    public static ShapeBounds Around(Vector2 center, Vector2 halfSize) =>
        new(center.X - halfSize.X, center.Y - halfSize.Y, center.X + halfSize.X, center.Y + halfSize.Y);

    /// <summary>The box around a set of points.</summary>
    public static ShapeBounds Of(IEnumerable<Vector2> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new ShapeBounds(minX, minY, maxX, maxY);
    }

    /// <summary>The box grown by a margin on every side.</summary>
    public ShapeBounds Expand(float margin) => new(MinX - margin, MinY - margin, MaxX + margin, MaxY + margin);

    /// <summary>The smallest box holding both.</summary>
    public ShapeBounds Union(ShapeBounds other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>The overlap of both (possibly empty).</summary>
    public ShapeBounds Intersect(ShapeBounds other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    /// <summary>The four corners, for transforming the box.</summary>
    public Vector2[] Corners() => [new(MinX, MinY), new(MaxX, MinY), new(MaxX, MaxY), new(MinX, MaxY)];
}
