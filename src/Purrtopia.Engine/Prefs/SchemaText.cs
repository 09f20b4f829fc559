using System.Text;

namespace Purrtopia.Engine.Prefs;

/// <summary>The form of a schema statement that is compared: case and spacing do not change what it declares; every other character does.</summary>
internal static class SchemaText
{
    /// <summary>The statement in lower case, each run of white space one space, and no space beside a parenthesis or comma, nor at either end.</summary>
    public static string Normalized(string? sql)
    {
        var lower = (sql ?? "").ToLowerInvariant();
        var collapsed = new StringBuilder(lower.Length);
        foreach (var c in lower)
        {
            if (!char.IsWhiteSpace(c))
            {
                collapsed.Append(c);
            }
            else if (collapsed.Length == 0 || collapsed[^1] != ' ')
            {
                collapsed.Append(' ');
            }
        }

        var normalized = new StringBuilder(collapsed.Length);
        for (var i = 0; i < collapsed.Length; i++)
        {
            var besidePunctuation = (i > 0 && IsPunctuation(collapsed[i - 1])) || (i + 1 < collapsed.Length && IsPunctuation(collapsed[i + 1]));
            if (collapsed[i] != ' ' || !besidePunctuation)
            {
                normalized.Append(collapsed[i]);
            }
        }

        return normalized.ToString().Trim();
    }

    private static bool IsPunctuation(char c) => c is '(' or ')' or ',';
}
