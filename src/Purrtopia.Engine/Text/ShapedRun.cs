namespace Purrtopia.Engine.Text;

/// <summary>A stretch of a paragraph drawn by one font in one direction, shaped into glyphs in drawing order.</summary>
/// <param name="Font">The font of every glyph of the run.</param>
/// <param name="SizeFactor">The font's multiplier on the requested pixel size.</param>
/// <param name="Level">The bidirectional embedding level: odd reads right to left.</param>
/// <param name="Start">Index of the run's first character in the paragraph.</param>
/// <param name="Length">Number of UTF-16 characters in the run.</param>
/// <param name="FirstGlyph">Index of the run's first glyph in <see cref="ShapedText.Glyphs"/>; the glyphs run left to right as drawn.</param>
/// <param name="GlyphCount">Number of glyphs of the run.</param>
internal readonly record struct ShapedRun(TrueTypeFont Font, float SizeFactor, int Level, int Start, int Length, int FirstGlyph, int GlyphCount);
