namespace Purrtopia.Engine.Text;

/// <summary>One paragraph of a <see cref="ShapedText"/>: where its characters and its runs are.</summary>
/// <param name="Start">Index of the paragraph's first character in the text.</param>
/// <param name="Length">Number of UTF-16 characters, without the '\n' that ends it.</param>
/// <param name="FirstRun">Index of its first run in <see cref="ShapedText.Runs"/>; the runs are in logical order.</param>
/// <param name="RunCount">Number of its runs.</param>
internal readonly record struct ShapedParagraph(int Start, int Length, int FirstRun, int RunCount);
