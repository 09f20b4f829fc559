using System.Numerics;
using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Lays text out in pixels: shapes it with HarfBuzz (each character in the first font of a <see cref="FontSet"/>
/// that has it), breaks lines only between words and between CJK characters (never leaving one CJK character alone on
/// a line), puts right-to-left runs in display order, and aligns lines. <see cref="Fit"/> also shrinks a caption to fit
/// its box, and a short caption (one in a box too low for two lines) shrinks on one line before it wraps.
/// </summary>
public static class TextLayout
{
    /// <summary>The smallest share of its size that <see cref="Fit"/> shrinks a caption to before it wraps it.</summary>
    public const float ShrinkFloor = 0.6f;

    // Each step of the shrinking search takes this share of the size before, in half pixels like the glyph cache.
    private const float ShrinkStep = 0.95f;

    /// <summary>Lays out <paramref name="text"/>; '\n' starts a new line. Coordinates are pixels, y down from the top.</summary>
    /// <param name="text">The text in logical (typed) order.</param>
    /// <param name="fonts">Fonts in fallback order.</param>
    /// <param name="pixelSize">Em size in pixels.</param>
    /// <param name="maxWidth">Wrap width in pixels; infinity for no wrapping.</param>
    /// <param name="alignment">Where lines sit within the wrap width (or within the widest line when not wrapping).</param>
    /// <param name="lineSpacing">Multiplier on the font's line height.</param>
    public static TextBlock Layout(
        string text,
        FontSet fonts,
        float pixelSize,
        float maxWidth = float.PositiveInfinity,
        TextAlignment alignment = TextAlignment.Left,
        float lineSpacing = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        return Arrange(Shape(text, fonts), fonts, pixelSize, maxWidth, alignment, lineSpacing);
    }

    /// <summary>
    /// Lays out a caption to fit a <paramref name="width"/> × <paramref name="height"/> box: at
    /// <paramref name="pixelSize"/> when it fits there (wrapped between words if need be), else at the largest size
    /// down to <paramref name="floor"/> of it that fits, else wrapped at the floor. In a box that holds one line
    /// (<see cref="HoldsOneLine"/>) a caption that fits on one line at the floor is never wrapped, only shrunk. A word
    /// is never split: one wider than the box at the floor makes the caption smaller still. An infinite width lays out
    /// one line per paragraph.
    /// </summary>
    public static TextBlock Fit(
        string text,
        FontSet fonts,
        float pixelSize,
        float width,
        float height,
        TextAlignment alignment = TextAlignment.Center,
        float floor = ShrinkFloor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        var paragraphs = Shape(text, fonts);
        var block = Arrange(paragraphs, fonts, pixelSize, width, alignment, 1f);
        if (!float.IsFinite(width))
        {
            return block;
        }

        float smallest = MathF.Max(1f, pixelSize * floor);
        float size = pixelSize;
        if (block.Lines.Count > paragraphs.Count && HoldsOneLine(fonts, pixelSize, height))
        {
            // A button's or a title's caption reads as one: keep it on its line at the size its widest paragraph fits.
            float oneLine = Arrange(paragraphs, fonts, pixelSize, float.PositiveInfinity, alignment, 1f).Width;
            float shrunk = HalfPixels(pixelSize * width / oneLine);
            if (shrunk >= smallest)
            {
                size = shrunk;
                block = Arrange(paragraphs, fonts, size, width, alignment, 1f);
            }
        }

        while (!Fits(block, width, height) && size > smallest)
        {
            size = MathF.Max(smallest, MathF.Min(size - 0.5f, HalfPixels(size * ShrinkStep)));
            block = Arrange(paragraphs, fonts, size, width, alignment, 1f);
        }

        // Only a single word wider than the box is left: shrink until it fits rather than cut it.
        if (block.Width > width)
        {
            block = Arrange(paragraphs, fonts, MathF.Max(1f, HalfPixels(size * width / block.Width)), width, alignment, 1f);
        }

        return block;
    }

    /// <summary>Whether a box of <paramref name="height"/> pixels is too low for two lines at <paramref name="pixelSize"/>: the box of a short caption, such as a button's or a title's.</summary>
    public static bool HoldsOneLine(FontSet fonts, float pixelSize, float height)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        return height < 2f * fonts.LineHeightAt(pixelSize);
    }

    /// <summary>Whether a laid-out line holds a single CJK character and nothing else but punctuation: what breaking never leaves.</summary>
    public static bool IsLoneCjkCharacter(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        int ideographs = 0;
        foreach (Rune rune in line.EnumerateRunes())
        {
            if (IsIdeographic(rune) && !Rune.IsPunctuation(rune))
            {
                ideographs++;
            }
            else if (!Rune.IsPunctuation(rune) && !Rune.IsWhiteSpace(rune))
            {
                return false;
            }
        }

        return ideographs == 1;
    }

    /// <summary>Width and height of the laid-out text in pixels.</summary>
    public static Vector2 Measure(string text, FontSet fonts, float pixelSize, float maxWidth = float.PositiveInfinity) =>
        Layout(text, fonts, pixelSize, maxWidth).Size;

    private static bool Fits(TextBlock block, float width, float height) =>
        block.Width <= width + 0.5f && (!float.IsFinite(height) || block.Height <= height + 0.5f);

    private static float HalfPixels(float size) => MathF.Floor(size * 2f) / 2f;

    private static List<(ShapedParagraph Paragraph, int Offset)> Shape(string text, FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fonts);
        var paragraphs = new List<(ShapedParagraph, int)>();
        int offset = 0;
        foreach (string paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            paragraphs.Add((ShapedParagraph.Shape(paragraph, fonts), offset));
            offset += paragraph.Length + 1;
        }

        return paragraphs;
    }

    private static TextBlock Arrange(
        List<(ShapedParagraph Paragraph, int Offset)> paragraphs,
        FontSet fonts,
        float pixelSize,
        float maxWidth,
        TextAlignment alignment,
        float lineSpacing)
    {
        float ascent = fonts.AscentAt(pixelSize);
        float lineHeight = fonts.LineHeightAt(pixelSize) * lineSpacing;
        float descent = -fonts.Primary.Descender * fonts.Primary.ScaleForPixelSize(pixelSize);

        var glyphs = new List<PositionedGlyph>();
        var lines = new List<(int First, int Count, float Width, int Start, string Text)>();
        var ranges = new List<(int Start, int End)>();
        foreach (var (paragraph, offset) in paragraphs)
        {
            ranges.Clear();
            BreakParagraph(paragraph, pixelSize, maxWidth, ranges);
            foreach (var (start, end) in ranges)
            {
                int first = glyphs.Count;
                float width = PlaceLine(paragraph, start, end, pixelSize, glyphs);
                lines.Add((first, glyphs.Count - first, width, offset + start, paragraph.Text[start..end]));
            }
        }

        float widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        float boxWidth = float.IsFinite(maxWidth) ? maxWidth : widest;
        var positioned = new List<PositionedGlyph>(glyphs.Count);
        var textLines = new List<TextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var (first, count, width, start, lineText) = lines[i];
            float left = alignment switch
            {
                TextAlignment.Center => (boxWidth - width) / 2,
                TextAlignment.Right => boxWidth - width,
                _ => 0,
            };
            float baseline = ascent + (i * lineHeight);
            for (int g = first; g < first + count; g++)
            {
                positioned.Add(glyphs[g] with { X = glyphs[g].X + left, Y = glyphs[g].Y + baseline });
            }

            textLines.Add(new TextLine(first, count, left, width, baseline, start, lineText));
        }

        float height = lines.Count == 0 ? 0 : ascent + descent + ((lines.Count - 1) * lineHeight);
        return new TextBlock(positioned, textLines, widest, height, pixelSize);
    }

    // Greedy breaking in logical order at break opportunities only; a word longer than the width keeps its own line.
    // Ranges come back without the spaces at their ends.
    private static void BreakParagraph(ShapedParagraph paragraph, float pixelSize, float maxWidth, List<(int Start, int End)> lines)
    {
        string text = paragraph.Text;
        if (!float.IsFinite(maxWidth))
        {
            lines.Add(Trim(text, 0, text.Length));
            return;
        }

        int lineStart = 0;
        int lastBreak = -1;
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > lineStart && CanBreakBefore(text, i))
            {
                lastBreak = i;
            }

            float advance = paragraph.Advances[i] * pixelSize;
            if (lastBreak > lineStart && width + advance > maxWidth && !char.IsWhiteSpace(text[i]))
            {
                lines.Add(Trim(text, lineStart, lastBreak));
                lineStart = lastBreak;
                while (lineStart < i && char.IsWhiteSpace(text[lineStart]))
                {
                    lineStart++;
                }

                lastBreak = -1;
                width = 0;
                for (int j = lineStart; j < i; j++)
                {
                    width += paragraph.Advances[j] * pixelSize;
                }
            }

            width += advance;
        }

        lines.Add(Trim(text, lineStart, text.Length));
        KeepCjkCharactersCompany(text, lines);
    }

    // A CJK character left alone on the last line takes the character before it along (a word of CJK text is rarely
    // shorter than two), where the line above keeps at least two and a break is allowed there.
    private static void KeepCjkCharactersCompany(string text, List<(int Start, int End)> lines)
    {
        if (lines.Count < 2)
        {
            return;
        }

        var (start, end) = lines[^1];
        var (previousStart, previousEnd) = lines[^2];
        if (previousEnd != start || !IsLoneCjkCharacter(text[start..end]))
        {
            return;
        }

        int moved = start - (char.IsLowSurrogate(text[start - 1]) ? 2 : 1);
        if (moved - previousStart >= 2 && CanBreakBefore(text, moved) && !IsLoneCjkCharacter(text[previousStart..moved]))
        {
            lines[^2] = (previousStart, moved);
            lines[^1] = (moved, end);
        }
    }

    private static (int Start, int End) Trim(string text, int start, int end)
    {
        while (start < end && char.IsWhiteSpace(text[start]))
        {
            start++;
        }

        while (end > start && char.IsWhiteSpace(text[end - 1]))
        {
            end--;
        }

        return (start, end);
    }

    private static bool CanBreakBefore(string text, int index)
    {
        if (char.IsLowSurrogate(text[index]))
        {
            return false;
        }

        var current = Rune.GetRuneAt(text, index);
        var previous = Rune.GetRuneAt(text, char.IsLowSurrogate(text[index - 1]) && index >= 2 ? index - 2 : index - 1);
        if (Rune.IsWhiteSpace(current))
        {
            return false;
        }

        if (Rune.IsWhiteSpace(previous))
        {
            return true;
        }

        return (IsIdeographic(previous) || IsIdeographic(current)) && !IsClosingPunctuation(current);
    }

    private static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    // Chinese typesetting keeps these at the end of a line rather than the start of the next.
    private static bool IsClosingPunctuation(Rune rune) => rune.Value is
        '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '》' or '…' or ',' or '.' or '!' or '?' or ')' or ':' or ';';

    // Pens the glyphs of the characters start..end along one line, its runs in display order; returns the line's width.
    private static float PlaceLine(ShapedParagraph paragraph, int start, int end, float pixelSize, List<PositionedGlyph> glyphs)
    {
        var runs = new List<ShapedRun>();
        foreach (var run in paragraph.Runs)
        {
            if (run.Start < end && run.Start + run.Length > start)
            {
                runs.Add(run);
            }
        }

        BidiText.Reorder(runs, run => run.Level);
        float pen = 0;
        foreach (var run in runs)
        {
            float size = pixelSize * run.SizeFactor;
            float scale = run.Font.ScaleForPixelSize(size);
            foreach (var glyph in run.Glyphs)
            {
                if (glyph.Cluster < start || glyph.Cluster >= end)
                {
                    continue;
                }

                glyphs.Add(new PositionedGlyph(run.Font, glyph.GlyphIndex, size, pen + (glyph.XOffset * scale), -glyph.YOffset * scale));
                pen += glyph.XAdvance * scale;
            }
        }

        return pen;
    }
}
