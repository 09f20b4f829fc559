namespace Purrtopia.Engine.Text;

/// <summary>A rasterised glyph: an alpha coverage mask plus where to place it relative to the pen on the baseline.</summary>
public sealed class GlyphBitmap
{
    /// <summary>Makes a bitmap from a coverage mask of <paramref name="width"/> × <paramref name="height"/> bytes, rows top to bottom.</summary>
    public GlyphBitmap(int width, int height, byte[] coverage, int left, int top, float advance)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ArgumentNullException.ThrowIfNull(coverage);
        if (coverage.Length != width * height)
        {
            throw new ArgumentException($"{coverage.Length} coverage bytes do not make {width}x{height}", nameof(coverage));
        }

        Width = width;
        Height = height;
        Coverage = coverage;
        Left = left;
        Top = top;
        Advance = advance;
    }

    /// <summary>Mask width in pixels (0 for a blank glyph such as a space).</summary>
    public int Width { get; }

    /// <summary>Mask height in pixels.</summary>
    public int Height { get; }

    /// <summary>Coverage per pixel, 0 (none) to 255 (fully inside), rows top to bottom.</summary>
    public byte[] Coverage { get; }

    /// <summary>Pixels from the pen position to the mask's left edge.</summary>
    public int Left { get; }

    /// <summary>Pixels from the baseline down to the mask's top edge (negative above the baseline).</summary>
    public int Top { get; }

    /// <summary>How far the pen moves after this glyph, in pixels.</summary>
    public float Advance { get; }

    /// <summary>Coverage at a pixel as 0..1, 0 outside the mask.</summary>
    public float CoverageAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Coverage[(y * Width) + x] / 255f;
}
