namespace Purrtopia.Engine.Text;

/// <summary>Which font of a <see cref="FontSet"/> draws a codepoint, its glyph there, and that font's size factor.</summary>
/// <param name="Font">The first font of the set that has the codepoint (the primary font when none has it).</param>
/// <param name="GlyphIndex">The glyph in <paramref name="Font"/>; 0 is the missing-glyph box.</param>
/// <param name="SizeFactor">Multiplier on the requested pixel size for this font.</param>
public readonly record struct ResolvedGlyph(TrueTypeFont Font, int GlyphIndex, float SizeFactor);
