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

    /// <summary>The box of a pixel rectangle.</summary>
    public static ScreenBox Of(Window.PixelRect rect) => new(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height));

    /// <summary>True when the box holds no area.</summary>
    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    /// <summary>The area, 0 when empty.</summary>
    public float Area => IsEmpty ? 0f : (Max.X - Min.X) * (Max.Y - Min.Y);

    /// <summary>The part shared with another box (empty when they do not meet).</summary>
    public ScreenBox Intersect(in ScreenBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>True when <paramref name="inner"/> lies wholly inside this box.</summary>
    public bool Contains(in ScreenBox inner) =>
        Min.X <= inner.Min.X && Min.Y <= inner.Min.Y && inner.Max.X <= Max.X && inner.Max.Y <= Max.Y;

    /// <summary>The box around both.</summary>
    public ScreenBox Union(in ScreenBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// True when the boxes share area. Boxes that only touch do not: a pixel on the shared edge belongs to one side
    /// by the rasteriser's fill rule whatever the drawing order.
    /// </summary>
    public bool Overlaps(in ScreenBox other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
