using System.Text;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Contextual joining of Arabic letters: each letter becomes its isolated, initial, medial or final presentation
/// form (Unicode Presentation Forms-B), lam followed by alef becomes one ligature, and diacritics pass through
/// without breaking the join. Text stays in logical order; <see cref="BidiText"/> puts it in display order.
/// </summary>
public static class ArabicShaper
{
    private const char Lam = '\u0644';

    // For U+0621..U+064A: the isolated presentation form, followed in the block by final, initial, medial.
    // Right-joining letters have two forms (isolated, final); dual-joining letters have four; 0 means the
    // character has no presentation forms.
    private static readonly (char Isolated, byte Forms)[] Letters =
    [
        ('\uFE80', 1), ('\uFE81', 2), ('\uFE83', 2), ('\uFE85', 2), ('\uFE87', 2), ('\uFE89', 4), ('\uFE8D', 2), // 0621-0627
        ('\uFE8F', 4), ('\uFE93', 2), ('\uFE95', 4), ('\uFE99', 4), ('\uFE9D', 4), ('\uFEA1', 4), ('\uFEA5', 4), // 0628-062E
        ('\uFEA9', 2), ('\uFEAB', 2), ('\uFEAD', 2), ('\uFEAF', 2), ('\uFEB1', 4), ('\uFEB5', 4), ('\uFEB9', 4), // 062F-0635
        ('\uFEBD', 4), ('\uFEC1', 4), ('\uFEC5', 4), ('\uFEC9', 4), ('\uFECD', 4), // 0636-063A
        ('\0', 0), ('\0', 0), ('\0', 0), ('\0', 0), ('\0', 0), // 063B-063F
        ('\0', 0), // 0640 tatweel: joins on both sides but keeps its own shape
        ('\uFED1', 4), ('\uFED5', 4), ('\uFED9', 4), ('\uFEDD', 4), ('\uFEE1', 4), ('\uFEE5', 4), ('\uFEE9', 4), // 0641-0647
        ('\uFEED', 2), ('\uFEEF', 2), ('\uFEF1', 4), // 0648-064A
    ];

    /// <summary>Replaces Arabic letters by their joined presentation forms, keeping logical order.</summary>
    public static string Shape(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (!logical.Any(IsArabicLetter))
        {
            return logical;
        }

        var shaped = new StringBuilder(logical.Length);
        for (int i = 0; i < logical.Length; i++)
        {
            char c = logical[i];
            if (!IsArabicLetter(c))
            {
                shaped.Append(c);
                continue;
            }

            bool joinsBefore = JoinsForward(Previous(logical, i));
            int next = NextIndex(logical, i);
            if (c == Lam && next >= 0 && LamAlefLigature(logical[next]) is { } ligature)
            {
                shaped.Append((char)(ligature + (joinsBefore ? 1 : 0)));
                shaped.Append(logical, i + 1, next - i - 1);
                i = next;
                continue;
            }

            bool joinsAfter = JoinsForward(c) && next >= 0 && JoinsBackward(logical[next]);
            shaped.Append(Form(c, joinsBefore, joinsAfter));
        }

        return shaped.ToString();
    }

    /// <summary>True for characters of the Arabic script, shaped or not (letters, digits, signs, presentation forms).</summary>
    public static bool IsArabicScript(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>True for combining marks that sit on the letter before them and take no part in joining.</summary>
    public static bool IsTransparent(char c) =>
        c is (>= '\u064B' and <= '\u065F') or '\u0670' or (>= '\u06D6' and <= '\u06DC') or (>= '\u06DF' and <= '\u06E4')
            or '\u06E7' or '\u06E8' or (>= '\u06EA' and <= '\u06ED');

    private static bool IsArabicLetter(char c) => c is >= '\u0621' and <= '\u064A' && (Letters[c - 0x0621].Forms > 0 || c == '\u0640');

    private static int FormCount(char c) => c is >= '\u0621' and <= '\u064A' ? Letters[c - 0x0621].Forms : 0;

    private static bool IsTatweel(char c) => c == '\u0640';

    // Connects to the letter that follows it in logical order (dual-joining letters and tatweel).
    private static bool JoinsForward(char? c) => c is { } letter && (FormCount(letter) == 4 || IsTatweel(letter));

    // Connects to the letter before it (right- and dual-joining letters and tatweel).
    private static bool JoinsBackward(char c) => FormCount(c) >= 2 || IsTatweel(c);

    private static char Form(char c, bool joinsBefore, bool joinsAfter)
    {
        var (isolated, forms) = Letters[c - 0x0621];
        if (forms == 0)
        {
            return c;
        }

        int form = (joinsBefore, joinsAfter && forms == 4) switch
        {
            (false, false) => 0,
            (true, false) => forms >= 2 ? 1 : 0,
            (false, true) => 2,
            (true, true) => 3,
        };
        return (char)(isolated + form);
    }

    private static char? LamAlefLigature(char next) => next switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => null,
    };

    private static char? Previous(string text, int index)
    {
        for (int i = index - 1; i >= 0; i--)
        {
            if (!IsTransparent(text[i]))
            {
                return text[i];
            }
        }

        return null;
    }

    private static int NextIndex(string text, int index)
    {
        for (int i = index + 1; i < text.Length; i++)
        {
            if (!IsTransparent(text[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
