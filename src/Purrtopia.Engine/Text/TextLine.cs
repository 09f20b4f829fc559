namespace Purrtopia.Engine.Text;

/// <summary>One laid-out line: its glyphs within <see cref="TextBlock.Glyphs"/>, its width, its baseline and its characters.</summary>
/// <param name="FirstGlyph">Index of the line's first glyph in the block's glyph list.</param>
/// <param name="GlyphCount">Number of glyphs on the line.</param>
/// <param name="Left">Pixels from the block's left edge to where the line starts.</param>
/// <param name="Width">Width of the line in pixels, trailing spaces excluded.</param>
/// <param name="Baseline">Pixels from the block's top edge down to the line's baseline.</param>
/// <param name="Start">Index of the line's first character in the laid-out text (line ends written as '\n').</param>
/// <param name="Characters">
/// The line's characters in logical order, without the spaces at its ends; they belong to the block and change when
/// a reused block is laid out again.
/// </param>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Left, float Width, float Baseline, int Start, ReadOnlyMemory<char> Characters)
{
    /// <summary>The line's characters as a string (made on each call); null for a default line, which has none.</summary>
    public string Text => Characters.Equals(default(ReadOnlyMemory<char>)) ? null! : Characters.ToString();
}
