namespace Purrtopia.Raylib.Atlas;

/// <summary>A rectangle in texture pixels, top-left origin.</summary>
internal readonly record struct AtlasRect(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels covered.</summary>
    public long Area => (long)Width * Height;
}
