using System.Numerics;

namespace Purrtopia.Raylib.Window;

/// <summary>A rectangle of whole window pixels, top-left origin; used for clipping.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest pixel rectangle holding both corners (rounded to the nearest pixel edge).</summary>
    public static PixelRect Enclosing(Vector2 a, Vector2 b)
    {
        var left = (int)MathF.Round(MathF.Min(a.X, b.X), MidpointRounding.AwayFromZero);
        var top = (int)MathF.Round(MathF.Min(a.Y, b.Y), MidpointRounding.AwayFromZero);
        var right = (int)MathF.Round(MathF.Max(a.X, b.X), MidpointRounding.AwayFromZero);
        var bottom = (int)MathF.Round(MathF.Max(a.Y, b.Y), MidpointRounding.AwayFromZero);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    /// <summary>The part shared with another rectangle (empty when they do not meet).</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
