namespace Purrtopia.Engine.Text;

/// <summary>A stretch of a paragraph drawn by one font in one direction, shaped into glyphs in drawing order.</summary>
/// <param name="Font">The font of every glyph of the run.</param>
/// <param name="SizeFactor">The font's multiplier on the requested pixel size.</param>
/// <param name="Level">The bidirectional embedding level: odd reads right to left.</param>
/// <param name="Start">Index of the run's first character in the paragraph.</param>
/// <param name="Length">Number of UTF-16 characters in the run.</param>
/// <param name="Glyphs">The run's glyphs, left to right as drawn.</param>
internal sealed record ShapedRun(TrueTypeFont Font, float SizeFactor, int Level, int Start, int Length, IReadOnlyList<ShapedGlyph> Glyphs);
