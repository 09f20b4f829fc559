using System.Globalization;
using System.Text;
using Purrtopia.Engine.Prefs;

/// <summary>The date texts a save holds: its stored moments and the days of its per-day keys, as written, for finding the culture that wrote them.</summary>
internal sealed class StoredDates
{
    // A moment whose numbers have two digits where they can, in the afternoon: its shape is that of every moment.
    private static readonly DateTime ShapeSample = new(2025, 11, 22, 13, 44, 55);

    private readonly List<string> moments = [];
    private readonly HashSet<string> days = new(StringComparer.Ordinal);

    /// <summary>The stored moments and per-day key days of the store.</summary>
    public static StoredDates Of(IPreferenceStore store)
    {
        var dates = new StoredDates();
        foreach (string key in store.Keys())
        {
            if (!SaveKeyTable.IsKnown(key, out SaveKey? entry))
            {
                continue;
            }

            if (entry.Kind == SaveKind.DateTimeText)
            {
                dates.moments.Add(store.GetString(key));
            }
            else if (entry.Form == SaveKeyForm.Dated)
            {
                dates.days.Add(key[entry.Name.Length..]);
            }
        }

        return dates;
    }

    /// <summary>True when the culture writes moments and days in the shape of the stored texts: the same separators and order of numbers and words.</summary>
    /// <remarks>Formatting is cheap and parsing is not, the first time in each culture: this picks the few cultures worth parsing in.</remarks>
    public bool FitsShapeOf(CultureInfo culture)
    {
        string moment = Shape(ShapeSample.ToString("G", culture));
        string day = Shape(ShapeSample.ToString("d", culture));
        return moments.All(text => Shape(text) == moment) && days.All(text => Shape(text) == day);
    }

    /// <summary>
    /// The moments and days as the culture reads them, one text, when it writes every one of them exactly as stored and
    /// reads none later than <paramref name="now"/>; otherwise null.
    /// </summary>
    public string? ReadingIn(CultureInfo culture, DateTime now)
    {
        var reading = new StringBuilder();
        foreach (string text in moments)
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out DateTime moment) || moment > now || !SameText(moment.ToString("G", culture), text))
            {
                return null;
            }

            reading.Append(moment.Ticks).Append(' ');
        }

        foreach (string text in days)
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out DateTime day) || day.Date > now.Date || !SameText(day.ToString("d", culture), text))
            {
                return null;
            }

            reading.Append(day.Ticks).Append(' ');
        }

        return reading.ToString();
    }

    // Runs of digits become one 9, runs of letters one a, and every kind of space a plain one.
    private static string Shape(string text)
    {
        var shape = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            char kind = char.IsDigit(c) ? '9' : char.IsLetter(c) ? 'a' : char.IsWhiteSpace(c) ? ' ' : c;
            if (shape.Length == 0 || kind != shape[^1] || kind is not ('9' or 'a'))
            {
                shape.Append(kind);
            }
        }

        return shape.ToString();
    }

    // Versions of the culture data differ in which space they put before "AM": a narrow, a no-break or a plain one.
    private static bool SameText(string written, string stored) =>
        string.Equals(Spaced(written), Spaced(stored), StringComparison.Ordinal);

    private static string Spaced(string text) => text.Replace('\u202F', ' ').Replace('\u00A0', ' ');
}
