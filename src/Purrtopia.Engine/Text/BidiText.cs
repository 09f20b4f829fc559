using System.Globalization;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Embedding levels for mixed right-to-left and left-to-right text, a compact form of the Unicode bidirectional
/// algorithm without explicit embeddings: the first strong letter sets the paragraph's direction, Arabic runs read
/// right to left, numbers and Latin runs keep reading left to right inside them, and spaces and punctuation take the
/// direction of the text around them. The shaper draws each run in its direction; <see cref="Reorder{T}"/> puts a
/// line's runs in display order.
/// </summary>
public static class BidiText
{
    internal enum Kind
    {
        LeftToRight,
        RightToLeft,
        Number,
        NumberSeparator,
        Mark,
        Neutral,
    }

    /// <summary>The embedding level of every UTF-16 character of a paragraph: even reads left to right, odd right to left.</summary>
    public static int[] Levels(string paragraph)
    {
        ArgumentNullException.ThrowIfNull(paragraph);
        var levels = new int[paragraph.Length];
        Levels(paragraph, levels, new Kind[paragraph.Length]);
        return levels;
    }

    /// <summary>
    /// Writes the embedding level of every character of <paramref name="paragraph"/> into <paramref name="levels"/>,
    /// with <paramref name="kinds"/> as scratch; both at least as long as the paragraph.
    /// </summary>
    internal static void Levels(ReadOnlySpan<char> paragraph, Span<int> levels, Span<Kind> kinds)
    {
        levels = levels[..paragraph.Length];
        if (!HasRightToLeftScript(paragraph))
        {
            levels.Clear();
            return;
        }

        kinds = kinds[..paragraph.Length];
        for (int i = 0; i < paragraph.Length; i++)
        {
            kinds[i] = Classify(paragraph[i]);
        }

        int first = FirstStrong(kinds);
        int paragraphLevel = first >= 0 && kinds[first] == Kind.RightToLeft ? 1 : 0;
        ResolveWeakTypes(kinds, paragraphLevel);
        ResolveNeutrals(kinds, paragraphLevel);
        for (int i = 0; i < kinds.Length; i++)
        {
            levels[i] = LevelOf(kinds[i], paragraphLevel);
        }
    }

    /// <summary>
    /// Puts the runs of one line, given in logical order, into display order: from the highest level down to the
    /// lowest odd one, every maximal sequence of runs at that level or above is reversed.
    /// </summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(levelOf);
        if (runs.Count < 2)
        {
            return;
        }

        // Loops rather than LINQ: lines are laid out on the frame that shows a changed text.
        int highest = int.MinValue;
        int lowestOdd = int.MaxValue;
        foreach (var run in runs)
        {
            int level = levelOf(run);
            highest = Math.Max(highest, level);
            lowestOdd = level % 2 == 1 ? Math.Min(lowestOdd, level) : lowestOdd;
        }

        lowestOdd = lowestOdd == int.MaxValue ? highest + 1 : lowestOdd;
        for (int level = highest; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < runs.Count)
            {
                if (levelOf(runs[i]) < level)
                {
                    i++;
                    continue;
                }

                int end = i;
                while (end < runs.Count && levelOf(runs[end]) >= level)
                {
                    end++;
                }

                runs.Reverse(i, end - i);
                i = end;
            }
        }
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

    private static bool HasRightToLeftScript(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsRightToLeftScript(c))
            {
                return true;
            }
        }

        return false;
    }

    private static int FirstStrong(ReadOnlySpan<Kind> kinds)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.LeftToRight or Kind.RightToLeft)
            {
                return i;
            }
        }

        return -1;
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

        if (IsRightToLeftScript(c))
        {
            return Kind.RightToLeft;
        }

        return char.IsLetter(c) || char.IsSurrogate(c) ? Kind.LeftToRight : Kind.Neutral;
    }

    // Marks take the kind of what they sit on; a separator between two digits belongs to the number; a number
    // after Latin text (or at the start of a left-to-right line) reads as part of the Latin text.
    private static void ResolveWeakTypes(Span<Kind> kinds, int paragraphLevel)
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
    private static void ResolveNeutrals(Span<Kind> kinds, int paragraphLevel)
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
            kinds[i..end].Fill(resolved);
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

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    private static bool IsRightToLeftScript(char c) => IsArabicScript(c) || IsHebrew(c);

    // Letters, digits, signs and presentation forms of the Arabic script.
    private static bool IsArabicScript(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');
}
