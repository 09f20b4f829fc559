using System.Globalization;
using System.Text;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Purrtopia.Engine.Text;

/// <summary>
/// A text split into paragraphs at '\n', each paragraph into runs of one font and one direction, each run shaped by
/// HarfBuzz, with the advance of every character at an em size of one pixel, so that lines can be broken and laid out
/// at any size without shaping again. Shaping another text reuses every buffer; one instance serves one thread.
/// </summary>
internal sealed class ShapedText : IDisposable
{
    private readonly HbBuffer buffer = new();
    private readonly List<ShapedParagraph> paragraphs = [];
    private readonly List<ShapedRun> runs = [];
    private readonly List<ShapedGlyph> glyphs = [];
    private float[] advances = [];
    private int[] levels = [];
    private BidiText.Kind[] kinds = [];

    /// <summary>The paragraphs in order.</summary>
    public IReadOnlyList<ShapedParagraph> Paragraphs => paragraphs;

    /// <summary>Every paragraph's runs, paragraph after paragraph.</summary>
    public IReadOnlyList<ShapedRun> Runs => runs;

    /// <summary>Every run's glyphs, run after run.</summary>
    public IReadOnlyList<ShapedGlyph> Glyphs => glyphs;

    /// <summary>Per UTF-16 character of the paragraph, its share of the pen's advance at one pixel per em (a ligature's whole advance sits on its first character).</summary>
    public ReadOnlySpan<float> AdvancesOf(ShapedParagraph paragraph) => advances.AsSpan(paragraph.Start, paragraph.Length);

    /// <summary>Shapes <paramref name="text"/>, forgetting the text shaped before.</summary>
    public void Shape(ReadOnlySpan<char> text, FontSet fonts)
    {
        paragraphs.Clear();
        runs.Clear();
        glyphs.Clear();
        Grow(ref advances, text.Length);
        advances.AsSpan(0, text.Length).Clear();
        int start = 0;
        while (true)
        {
            int end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            ShapeParagraph(text, start, end - start, fonts);
            if (end == text.Length)
            {
                return;
            }

            start = end + 1;
        }
    }

    /// <inheritdoc />
    public void Dispose() => buffer.Dispose();

    // Splits one paragraph into runs by font and direction and shapes each run, the paragraph being its context.
    private void ShapeParagraph(ReadOnlySpan<char> text, int paragraphStart, int length, FontSet fonts)
    {
        var paragraph = text.Slice(paragraphStart, length);
        Grow(ref levels, length);
        Grow(ref kinds, length);
        BidiText.Levels(paragraph, levels, kinds);
        var paragraphAdvances = advances.AsSpan(paragraphStart, length);
        int firstRun = runs.Count;
        int start = 0;
        ResolvedGlyph current = default;
        for (int i = 0; i < paragraph.Length; i += i + 1 < paragraph.Length && char.IsSurrogatePair(paragraph[i], paragraph[i + 1]) ? 2 : 1)
        {
            var resolved = FontOf(paragraph, i, fonts, i > start ? current : null);
            if (i > start && (resolved.Font != current.Font || levels[i] != levels[start]))
            {
                AddRun(paragraph, current, levels[start], start, i - start, paragraphAdvances);
                start = i;
            }

            current = resolved;
        }

        if (paragraph.Length > start)
        {
            AddRun(paragraph, current, levels[start], start, paragraph.Length - start, paragraphAdvances);
        }

        paragraphs.Add(new ShapedParagraph(paragraphStart, length, firstRun, runs.Count - firstRun));
    }

    // Spaces, marks and joiners stay in the font of the text around them, so a run is not cut where the shaper needs context.
    private static ResolvedGlyph FontOf(ReadOnlySpan<char> text, int index, FontSet fonts, ResolvedGlyph? previous)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out _);
        if (previous is { } run && FollowsNeighbour(rune) && run.Font.HasGlyph(rune.Value))
        {
            return run;
        }

        return fonts.Resolve(rune.Value);
    }

    private static bool FollowsNeighbour(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    private void AddRun(ReadOnlySpan<char> paragraph, ResolvedGlyph font, int level, int start, int length, Span<float> paragraphAdvances)
    {
        int first = glyphs.Count;
        font.Font.Shaper.Shape(paragraph, start, length, level % 2 == 1, buffer, glyphs);
        float perUnit = font.SizeFactor / font.Font.UnitsPerEm;
        for (int g = first; g < glyphs.Count; g++)
        {
            paragraphAdvances[glyphs[g].Cluster] += glyphs[g].XAdvance * perUnit;
        }

        runs.Add(new ShapedRun(font.Font, font.SizeFactor, level, start, length, first, glyphs.Count - first));
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[Math.Max(length, array.Length * 2)];
        }
    }
}
