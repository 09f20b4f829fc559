using System.Globalization;
using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// One paragraph split into runs of one font and one direction, each shaped by HarfBuzz, with the advance of every
/// character at an em size of one pixel, so that lines can be broken and laid out at any size without shaping again.
/// </summary>
internal sealed class ShapedParagraph
{
    private ShapedParagraph(string text, List<ShapedRun> runs, float[] advances)
    {
        Text = text;
        Runs = runs;
        Advances = advances;
    }

    /// <summary>The paragraph's characters in logical order.</summary>
    public string Text { get; }

    /// <summary>The runs in logical order.</summary>
    public IReadOnlyList<ShapedRun> Runs { get; }

    /// <summary>Per UTF-16 character, its share of the pen's advance at one pixel per em (a ligature's whole advance sits on its first character).</summary>
    public float[] Advances { get; }

    /// <summary>Splits <paramref name="paragraph"/> into runs by font and direction and shapes each run.</summary>
    public static ShapedParagraph Shape(string paragraph, FontSet fonts)
    {
        int[] levels = BidiText.Levels(paragraph);
        var advances = new float[paragraph.Length];
        var runs = new List<ShapedRun>();
        int start = 0;
        ResolvedGlyph current = default;
        for (int i = 0; i < paragraph.Length; i += char.IsSurrogatePair(paragraph, i) ? 2 : 1)
        {
            var resolved = FontOf(paragraph, i, fonts, i > start ? current : null);
            if (i > start && (resolved.Font != current.Font || levels[i] != levels[start]))
            {
                runs.Add(ShapeRun(paragraph, current, levels[start], start, i - start, advances));
                start = i;
            }

            current = resolved;
        }

        if (paragraph.Length > start)
        {
            runs.Add(ShapeRun(paragraph, current, levels[start], start, paragraph.Length - start, advances));
        }

        return new ShapedParagraph(paragraph, runs, advances);
    }

    // Spaces, marks and joiners stay in the font of the text around them, so a run is not cut where the shaper needs context.
    private static ResolvedGlyph FontOf(string text, int index, FontSet fonts, ResolvedGlyph? previous)
    {
        var rune = Rune.GetRuneAt(text, index);
        if (previous is { } run && FollowsNeighbour(rune) && run.Font.HasGlyph(rune.Value))
        {
            return run;
        }

        return fonts.Resolve(rune.Value);
    }

    private static bool FollowsNeighbour(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    private static ShapedRun ShapeRun(string text, ResolvedGlyph font, int level, int start, int length, float[] advances)
    {
        var glyphs = new List<ShapedGlyph>(length);
        font.Font.Shaper.Shape(text, start, length, level % 2 == 1, glyphs);
        float perUnit = font.SizeFactor / font.Font.UnitsPerEm;
        foreach (var glyph in glyphs)
        {
            advances[glyph.Cluster] += glyph.XAdvance * perUnit;
        }

        return new ShapedRun(font.Font, font.SizeFactor, level, start, length, glyphs);
    }
}
