using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Where lines may break: only between words and between CJK characters (not before closing punctuation), never
/// leaving one CJK character alone on a line.
/// </summary>
internal static class LineBreaking
{
    /// <summary>
    /// Greedy breaking of one paragraph in logical order at break opportunities only, <paramref name="advances"/> being
    /// each character's advance at one pixel per em; a word longer than the width keeps its own line. Ranges come back
    /// without the spaces at their ends.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, ReadOnlySpan<float> advances, float pixelSize, float maxWidth, List<(int Start, int End)> lines)
    {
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

            float advance = advances[i] * pixelSize;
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
                    width += advances[j] * pixelSize;
                }
            }

            width += advance;
        }

        lines.Add(Trim(text, lineStart, text.Length));
        KeepCjkCharactersCompany(text, lines);
    }

    /// <summary>Whether a line holds a single CJK character and nothing else but punctuation: what breaking never leaves.</summary>
    public static bool IsLoneCjkCharacter(ReadOnlySpan<char> line)
    {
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

    // A CJK character left alone on the last line takes the character before it along (a word of CJK text is rarely
    // shorter than two), where the line above keeps at least two and a break is allowed there.
    private static void KeepCjkCharactersCompany(ReadOnlySpan<char> text, List<(int Start, int End)> lines)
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

    private static (int Start, int End) Trim(ReadOnlySpan<char> text, int start, int end)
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

    private static bool CanBreakBefore(ReadOnlySpan<char> text, int index)
    {
        if (char.IsLowSurrogate(text[index]))
        {
            return false;
        }

        var current = RuneAt(text, index);
        var previous = RuneAt(text, char.IsLowSurrogate(text[index - 1]) && index >= 2 ? index - 2 : index - 1);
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

    private static Rune RuneAt(ReadOnlySpan<char> text, int index)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out _);
        return rune;
    }

    private static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    // Chinese typesetting keeps these at the end of a line rather than the start of the next.
    private static bool IsClosingPunctuation(Rune rune) => rune.Value is
        '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '》' or '…' or ',' or '.' or '!' or '?' or ')' or ':' or ';';
}
