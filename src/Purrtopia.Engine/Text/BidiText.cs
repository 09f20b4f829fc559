using System.Globalization;
using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Puts one line of mixed right-to-left and left-to-right text into display order, a compact form of the Unicode
/// bidirectional algorithm without explicit embeddings: the first strong letter sets the line's direction, Arabic
/// runs read right to left, numbers and Latin runs keep reading left to right inside them, spaces and punctuation
/// take the direction of the text around them, and brackets in right-to-left runs are mirrored.
/// </summary>
public static class BidiText
{
    private enum Kind
    {
        LeftToRight,
        RightToLeft,
        Number,
        NumberSeparator,
        Mark,
        Neutral,
    }

    /// <summary>Shapes Arabic and returns the line in the order its characters are drawn, left to right.</summary>
    public static string ToVisual(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        string shaped = ArabicShaper.Shape(logical);
        if (!shaped.Any(ArabicShaper.IsArabicScript) && !shaped.Any(IsHebrew))
        {
            return shaped;
        }

        var kinds = shaped.Select(Classify).ToArray();
        int paragraphLevel = Array.FindIndex(kinds, k => k is Kind.LeftToRight or Kind.RightToLeft) is int first and >= 0
            && kinds[first] == Kind.RightToLeft ? 1 : 0;
        ResolveWeakTypes(kinds, paragraphLevel);
        ResolveNeutrals(kinds, paragraphLevel);
        var levels = kinds.Select(k => LevelOf(k, paragraphLevel)).ToArray();
        return Reorder(shaped, levels);
    }

    /// <summary>True when a line's first strong letter reads right to left, so it aligns from the right by default.</summary>
    public static bool IsRightToLeft(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (char c in text)
        {
            switch (Classify(c))
            {
                case Kind.RightToLeft:
                    return true;
                case Kind.LeftToRight:
                    return false;
            }
        }

        return false;
    }

    private static bool IsHebrew(char c) => c is >= '\u0590' and <= '\u05FF';

    private static Kind Classify(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9')
        {
            return Kind.Number;
        }

        if (c is '.' or ',' or ':' or '/' or '\u066B' or '\u066C')
        {
            return Kind.NumberSeparator;
        }

        if (IsMark(c))
        {
            return Kind.Mark;
        }

        if (ArabicShaper.IsArabicScript(c) || IsHebrew(c))
        {
            return Kind.RightToLeft;
        }

        return char.IsLetter(c) || char.IsSurrogate(c) ? Kind.LeftToRight : Kind.Neutral;
    }

    // Marks take the kind of what they sit on; a separator between two digits belongs to the number; a number
    // after Latin text (or at the start of a left-to-right line) reads as part of the Latin text.
    private static void ResolveWeakTypes(Kind[] kinds, int paragraphLevel)
    {
        var lineDirection = paragraphLevel == 1 ? Kind.RightToLeft : Kind.LeftToRight;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Mark)
            {
                kinds[i] = i > 0 ? kinds[i - 1] : lineDirection;
            }
        }

        for (int i = 1; i < kinds.Length - 1; i++)
        {
            if (kinds[i] == Kind.NumberSeparator && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number)
            {
                kinds[i] = Kind.Number;
            }
        }

        var lastStrong = lineDirection;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.LeftToRight or Kind.RightToLeft)
            {
                lastStrong = kinds[i];
            }
            else if (kinds[i] == Kind.Number && lastStrong == Kind.LeftToRight)
            {
                kinds[i] = Kind.LeftToRight;
            }
        }
    }

    // A run of neutrals between two strong sides of the same direction takes it (numbers count as right to left);
    // otherwise it takes the line's direction.
    private static void ResolveNeutrals(Kind[] kinds, int paragraphLevel)
    {
        var lineDirection = paragraphLevel == 1 ? Kind.RightToLeft : Kind.LeftToRight;
        int i = 0;
        while (i < kinds.Length)
        {
            if (kinds[i] is not (Kind.Neutral or Kind.NumberSeparator))
            {
                i++;
                continue;
            }

            int end = i;
            while (end < kinds.Length && kinds[end] is Kind.Neutral or Kind.NumberSeparator)
            {
                end++;
            }

            var left = i > 0 ? Strong(kinds[i - 1]) : lineDirection;
            var right = end < kinds.Length ? Strong(kinds[end]) : lineDirection;
            var resolved = left == right ? left : lineDirection;
            Array.Fill(kinds, resolved, i, end - i);
            i = end;
        }
    }

    private static Kind Strong(Kind kind) => kind == Kind.LeftToRight ? Kind.LeftToRight : Kind.RightToLeft;

    private static int LevelOf(Kind kind, int paragraphLevel) => (kind, paragraphLevel) switch
    {
        (Kind.RightToLeft, 0) => 1,
        (Kind.Number, 0) => 2,
        (Kind.LeftToRight, 1) => 2,
        (Kind.Number, 1) => 2,
        _ => paragraphLevel,
    };

    // From the highest level down to the lowest odd one, every maximal run at that level or above is reversed.
    // A letter and the marks on it move as one cluster, so each mark is still drawn right after its letter.
    private static string Reorder(string text, int[] levels)
    {
        var clusters = new List<(int Start, int Length)>();
        for (int i = 0; i < text.Length; i++)
        {
            bool attaches = clusters.Count > 0 && IsMark(text[i]);
            if (attaches)
            {
                clusters[^1] = (clusters[^1].Start, clusters[^1].Length + 1);
            }
            else
            {
                clusters.Add((i, 1));
            }
        }

        int highest = levels.Max();
        int lowestOdd = levels.Where(l => l % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (int level = highest; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < clusters.Count)
            {
                if (levels[clusters[i].Start] < level)
                {
                    i++;
                    continue;
                }

                int end = i;
                while (end < clusters.Count && levels[clusters[end].Start] >= level)
                {
                    end++;
                }

                clusters.Reverse(i, end - i);
                i = end;
            }
        }

        var visual = new StringBuilder(text.Length);
        foreach (var (start, length) in clusters)
        {
            bool mirrored = levels[start] % 2 == 1;
            for (int i = start; i < start + length; i++)
            {
                visual.Append(mirrored ? Mirror(text[i]) : text[i]);
            }
        }

        return visual.ToString();
    }

    private static bool IsMark(char c) =>
        ArabicShaper.IsTransparent(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
