using System.Numerics;
using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Lays text out in pixels: picks each character's font from a <see cref="FontSet"/>, breaks lines at spaces and
/// between CJK characters to fit a width, joins Arabic and orders right-to-left runs for display, and aligns lines.
/// </summary>
public static class TextLayout
{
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
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);

        var lineTexts = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            BreakParagraph(ArabicShaper.Shape(paragraph), fonts, pixelSize, maxWidth, lineTexts);
        }

        float ascent = fonts.AscentAt(pixelSize);
        float lineHeight = fonts.LineHeightAt(pixelSize) * lineSpacing;
        float descent = -fonts.Primary.Descender * fonts.Primary.ScaleForPixelSize(pixelSize);

        var glyphs = new List<PositionedGlyph>();
        var lines = new List<(int First, int Count, float Width, string Visual)>();
        foreach (string lineText in lineTexts)
        {
            string visual = BidiText.ToVisual(lineText);
            int first = glyphs.Count;
            float width = PlaceLine(visual, fonts, pixelSize, glyphs);
            lines.Add((first, glyphs.Count - first, width, visual));
        }

        float widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        float boxWidth = float.IsFinite(maxWidth) ? maxWidth : widest;
        var positioned = new List<PositionedGlyph>(glyphs.Count);
        var textLines = new List<TextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var (first, count, width, visual) = lines[i];
            float left = alignment switch
            {
                TextAlignment.Center => (boxWidth - width) / 2,
                TextAlignment.Right => boxWidth - width,
                _ => 0,
            };
            float baseline = ascent + (i * lineHeight);
            for (int g = first; g < first + count; g++)
            {
                positioned.Add(glyphs[g] with { X = glyphs[g].X + left, Y = baseline });
            }

            textLines.Add(new TextLine(first, count, left, width, baseline, visual));
        }

        float height = lines.Count == 0 ? 0 : ascent + descent + ((lines.Count - 1) * lineHeight);
        return new TextBlock(positioned, textLines, widest, height, pixelSize);
    }

    /// <summary>Width and height of the laid-out text in pixels.</summary>
    public static Vector2 Measure(string text, FontSet fonts, float pixelSize, float maxWidth = float.PositiveInfinity) =>
        Layout(text, fonts, pixelSize, maxWidth).Size;

    /// <summary>Advance of one codepoint in pixels at a pixel size.</summary>
    private static float Advance(FontSet fonts, int codepoint, float pixelSize)
    {
        var resolved = fonts.Resolve(codepoint);
        float size = pixelSize * resolved.SizeFactor;
        return resolved.Font.GetHorizontalMetrics(resolved.GlyphIndex).AdvanceWidth * resolved.Font.ScaleForPixelSize(size);
    }

    // Greedy breaking in logical order; a word longer than the width is broken between characters.
    private static void BreakParagraph(string paragraph, FontSet fonts, float pixelSize, float maxWidth, List<string> lines)
    {
        if (!float.IsFinite(maxWidth))
        {
            lines.Add(paragraph.TrimEnd());
            return;
        }

        var runes = paragraph.EnumerateRunes().ToArray();
        int lineStart = 0;
        int lastBreak = -1;
        float width = 0;
        for (int i = 0; i < runes.Length; i++)
        {
            if (i > lineStart && CanBreakBefore(runes, i))
            {
                lastBreak = i;
            }

            float advance = Advance(fonts, runes[i].Value, pixelSize);
            bool overflows = width + advance > maxWidth && !Rune.IsWhiteSpace(runes[i]) && i > lineStart;
            if (overflows)
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                lines.Add(Join(runes, lineStart, breakAt));
                lineStart = breakAt;
                while (lineStart < runes.Length && Rune.IsWhiteSpace(runes[lineStart]) && lineStart < i)
                {
                    lineStart++;
                }

                lastBreak = -1;
                width = 0;
                for (int j = lineStart; j < i; j++)
                {
                    width += Advance(fonts, runes[j].Value, pixelSize);
                }
            }

            width += advance;
        }

        lines.Add(Join(runes, lineStart, runes.Length));
    }

    private static bool CanBreakBefore(Rune[] runes, int index)
    {
        var previous = runes[index - 1];
        var current = runes[index];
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

    private static string Join(Rune[] runes, int start, int end)
    {
        var builder = new StringBuilder();
        for (int i = start; i < end; i++)
        {
            builder.Append(runes[i].ToString());
        }

        return builder.ToString().TrimEnd();
    }

    // Pens glyphs left to right along one visual line; returns the line's width.
    private static float PlaceLine(string visual, FontSet fonts, float pixelSize, List<PositionedGlyph> glyphs)
    {
        float pen = 0;
        PositionedGlyph? previous = null;
        foreach (var rune in visual.EnumerateRunes())
        {
            var resolved = fonts.Resolve(rune.Value);
            float size = pixelSize * resolved.SizeFactor;
            float scale = resolved.Font.ScaleForPixelSize(size);
            if (previous is { } p && p.Font == resolved.Font && p.PixelSize == size)
            {
                pen += resolved.Font.GetKerning(p.GlyphIndex, resolved.GlyphIndex) * scale;
            }

            var glyph = new PositionedGlyph(resolved.Font, resolved.GlyphIndex, size, pen, 0);
            glyphs.Add(glyph);
            pen += resolved.Font.GetHorizontalMetrics(resolved.GlyphIndex).AdvanceWidth * scale;
            previous = glyph;
        }

        return pen;
    }
}
