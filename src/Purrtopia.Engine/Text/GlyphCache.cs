using System.Collections.Concurrent;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Rasterised glyphs kept by (font, glyph, pixel size), safe to share between a loading thread and the main thread.
/// The backend copies the masks into an atlas texture; each glyph is rasterised once per size.
/// </summary>
public sealed class GlyphCache
{
    private readonly ConcurrentDictionary<(TrueTypeFont Font, int Glyph, float PixelSize), GlyphBitmap> bitmaps = new();

    /// <summary>Number of glyph bitmaps held.</summary>
    public int Count => bitmaps.Count;

    /// <summary>The glyph's bitmap at a size, rasterising it on first use.</summary>
    public GlyphBitmap Get(TrueTypeFont font, int glyph, float pixelSize) =>
        bitmaps.GetOrAdd((font, glyph, pixelSize), key => GlyphRasterizer.Rasterize(key.Font, key.Glyph, key.PixelSize));

    /// <summary>The laid-out glyph's bitmap if it is rasterised already; false when <see cref="Get(PositionedGlyph)"/> would rasterise it.</summary>
    public bool TryGetRasterised(PositionedGlyph glyph, out GlyphBitmap bitmap) =>
        bitmaps.TryGetValue((glyph.Font, glyph.GlyphIndex, glyph.PixelSize), out bitmap!);

    /// <summary>The bitmap of a laid-out glyph.</summary>
    public GlyphBitmap Get(PositionedGlyph glyph) => Get(glyph.Font, glyph.GlyphIndex, glyph.PixelSize);

    /// <summary>Drops every bitmap, e.g. after the atlas was rebuilt at a new window scale.</summary>
    public void Clear() => bitmaps.Clear();
}
