namespace Purrtopia.Engine.Text;

/// <summary>
/// Does the work of <see cref="TextLayout"/> with buffers of its own, into a <see cref="TextBlock"/> the caller keeps:
/// laying out a changed text again allocates nothing once the buffers have grown to it. One instance serves one thread.
/// </summary>
public sealed class TextLayouter : IDisposable
{
    private readonly ShapedText shaped = new();
    private readonly List<PositionedGlyph> placed = [];
    private readonly List<(int First, int Count, float Width, int Start, int Length)> lines = [];
    private readonly List<(int Start, int End)> ranges = [];
    private readonly List<ShapedRun> lineRuns = [];
    private readonly TextBlock oneLine = new();

    /// <summary>As <see cref="TextLayout.Layout"/>, laid out into <paramref name="into"/>, which is returned.</summary>
    public TextBlock Layout(
        ReadOnlySpan<char> text,
        FontSet fonts,
        float pixelSize,
        float maxWidth,
        TextAlignment alignment,
        float lineSpacing,
        TextBlock into)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        Shape(text, fonts, into);
        Arrange(into, into.Text, fonts, pixelSize, maxWidth, alignment, lineSpacing);
        return into;
    }

    /// <summary>As <see cref="TextLayout.Fit"/>, laid out into <paramref name="into"/>, which is returned.</summary>
    public TextBlock Fit(
        ReadOnlySpan<char> text,
        FontSet fonts,
        float pixelSize,
        float width,
        float height,
        TextAlignment alignment,
        float floor,
        TextBlock into)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        Shape(text, fonts, into);
        Arrange(into, into.Text, fonts, pixelSize, width, alignment, 1f);
        if (!float.IsFinite(width))
        {
            return into;
        }

        float smallest = MathF.Max(1f, pixelSize * floor);
        float size = pixelSize;
        if (into.Lines.Count > shaped.Paragraphs.Count && TextLayout.HoldsOneLine(fonts, pixelSize, height))
        {
            // A button's or a title's caption reads as one: keep it on its line at the size its widest paragraph fits.
            Arrange(oneLine, into.Text, fonts, pixelSize, float.PositiveInfinity, alignment, 1f);
            float shrunk = HalfPixels(pixelSize * width / oneLine.Width);
            if (shrunk >= smallest)
            {
                size = shrunk;
                Arrange(into, into.Text, fonts, size, width, alignment, 1f);
            }
        }

        while (!Fits(into, width, height) && size > smallest)
        {
            size = MathF.Max(smallest, MathF.Min(size - 0.5f, HalfPixels(size * ShrinkStep)));
            Arrange(into, into.Text, fonts, size, width, alignment, 1f);
        }

        // Only a single word wider than the box is left: shrink until it fits rather than cut it.
        if (into.Width > width)
        {
            Arrange(into, into.Text, fonts, MathF.Max(1f, HalfPixels(size * width / into.Width)), width, alignment, 1f);
        }

        return into;
    }

    /// <inheritdoc />
    public void Dispose() => shaped.Dispose();

    // Each step of the shrinking search takes this share of the size before, in half pixels like the glyph cache.
    private const float ShrinkStep = 0.95f;

    private static bool Fits(TextBlock block, float width, float height) =>
        block.Width <= width + 0.5f && (!float.IsFinite(height) || block.Height <= height + 0.5f);

    private static float HalfPixels(float size) => MathF.Floor(size * 2f) / 2f;

    // The text goes into the block with its line ends written as '\n', and is shaped from there.
    private void Shape(ReadOnlySpan<char> text, FontSet fonts, TextBlock into)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(into);
        int crlf = 0;
        for (int i = 0; i + 1 < text.Length; i++)
        {
            crlf += text[i] == '\r' && text[i + 1] == '\n' ? 1 : 0;
        }

        var normalized = into.Reset(text.Length - crlf);
        int written = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\r' || i + 1 >= text.Length || text[i + 1] != '\n')
            {
                normalized[written++] = text[i];
            }
        }

        shaped.Shape(normalized, fonts);
    }

    private void Arrange(TextBlock target, char[] text, FontSet fonts, float pixelSize, float maxWidth, TextAlignment alignment, float lineSpacing)
    {
        float ascent = fonts.AscentAt(pixelSize);
        float lineHeight = fonts.LineHeightAt(pixelSize) * lineSpacing;
        float descent = -fonts.Primary.Descender * fonts.Primary.ScaleForPixelSize(pixelSize);

        placed.Clear();
        lines.Clear();
        for (int p = 0; p < shaped.Paragraphs.Count; p++)
        {
            var paragraph = shaped.Paragraphs[p];
            ranges.Clear();
            LineBreaking.Break(text.AsSpan(paragraph.Start, paragraph.Length), shaped.AdvancesOf(paragraph), pixelSize, maxWidth, ranges);
            foreach (var (start, end) in ranges)
            {
                int first = placed.Count;
                float width = PlaceLine(paragraph, start, end, pixelSize);
                lines.Add((first, placed.Count - first, width, paragraph.Start + start, end - start));
            }
        }

        float widest = 0;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        float boxWidth = float.IsFinite(maxWidth) ? maxWidth : widest;
        target.ClearArrangement();
        for (int i = 0; i < lines.Count; i++)
        {
            var (first, count, width, start, length) = lines[i];
            float left = alignment switch
            {
                TextAlignment.Center => (boxWidth - width) / 2,
                TextAlignment.Right => boxWidth - width,
                _ => 0,
            };
            float baseline = ascent + (i * lineHeight);
            for (int g = first; g < first + count; g++)
            {
                target.AddGlyph(placed[g] with { X = placed[g].X + left, Y = placed[g].Y + baseline });
            }

            target.AddLine(new TextLine(first, count, left, width, baseline, start, text.AsMemory(start, length)));
        }

        float height = lines.Count == 0 ? 0 : ascent + descent + ((lines.Count - 1) * lineHeight);
        target.SetSize(widest, height, pixelSize);
    }

    // Pens the glyphs of the paragraph's characters start..end along one line, its runs in display order; returns the line's width.
    private float PlaceLine(ShapedParagraph paragraph, int start, int end, float pixelSize)
    {
        lineRuns.Clear();
        for (int r = paragraph.FirstRun; r < paragraph.FirstRun + paragraph.RunCount; r++)
        {
            var run = shaped.Runs[r];
            if (run.Start < end && run.Start + run.Length > start)
            {
                lineRuns.Add(run);
            }
        }

        BidiText.Reorder(lineRuns, run => run.Level);
        float pen = 0;
        foreach (var run in lineRuns)
        {
            float size = pixelSize * run.SizeFactor;
            float scale = run.Font.ScaleForPixelSize(size);
            for (int g = run.FirstGlyph; g < run.FirstGlyph + run.GlyphCount; g++)
            {
                var glyph = shaped.Glyphs[g];
                if (glyph.Cluster < start || glyph.Cluster >= end)
                {
                    continue;
                }

                placed.Add(new PositionedGlyph(run.Font, glyph.GlyphIndex, size, pen + (glyph.XOffset * scale), -glyph.YOffset * scale));
                pen += glyph.XAdvance * scale;
            }
        }

        return pen;
    }
}
