using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>An axis-aligned rectangle in window pixels that holds what a quad or a batch of quads covers.</summary>
internal readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box around four corners.</summary>
    public static ScreenBox Around(in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d) =>
        new(
            Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position)),
            Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position)));

    /// <summary>The box around both.</summary>
    public ScreenBox Union(in ScreenBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// True when the boxes share area. Boxes that only touch do not: a pixel on the shared edge belongs to one side
    /// by the rasteriser's fill rule whatever the drawing order.
    /// </summary>
    public bool Overlaps(in ScreenBox other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
