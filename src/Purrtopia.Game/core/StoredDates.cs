using System.Globalization;
using System.Text;
using Purrtopia.Engine.Prefs;

/// <summary>The date texts a save holds: its stored moments and the days of its per-day keys, as written, for finding the culture that wrote them.</summary>
internal sealed class StoredDates
{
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

    // Versions of the culture data differ in which space they put before "AM": a narrow, a no-break or a plain one.
    private static bool SameText(string written, string stored) =>
        string.Equals(Spaced(written), Spaced(stored), StringComparison.Ordinal);

    private static string Spaced(string text) => text.Replace('\u202F', ' ').Replace('\u00A0', ' ');
}
