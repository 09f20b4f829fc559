namespace Purrtopia.Engine.Text;

/// <summary>One glyph placed by the layout: which font and glyph, at what size, with its pen position on the baseline.</summary>
/// <param name="Font">The font the glyph comes from.</param>
/// <param name="GlyphIndex">Index of the glyph in <paramref name="Font"/>.</param>
/// <param name="PixelSize">Em size in pixels this glyph is drawn at (the fallback font's scale applied).</param>
/// <param name="X">Pen position in pixels from the block's left edge.</param>
/// <param name="Y">Baseline position in pixels down from the block's top edge.</param>
public readonly record struct PositionedGlyph(TrueTypeFont Font, int GlyphIndex, float PixelSize, float X, float Y);
