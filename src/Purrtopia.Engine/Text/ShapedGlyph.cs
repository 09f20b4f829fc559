namespace Purrtopia.Engine.Text;

/// <summary>One glyph out of the shaper, in font units.</summary>
/// <param name="GlyphIndex">The glyph in its font.</param>
/// <param name="Cluster">Index of the first character of the text that the glyph draws.</param>
/// <param name="XAdvance">How far the pen moves after the glyph, kerning included.</param>
/// <param name="XOffset">Shift of the glyph to the right of the pen (a mark over its letter, say).</param>
/// <param name="YOffset">Shift of the glyph upwards from the baseline.</param>
internal readonly record struct ShapedGlyph(int GlyphIndex, int Cluster, int XAdvance, int XOffset, int YOffset);
