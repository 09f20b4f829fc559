using System.Globalization;
using Purrtopia.Engine.Prefs;

/// <summary>
/// The culture a save writes its moments, its per-day keys and its numbers in: recorded under "SaveCulture" at the
/// save's first start and used from then on, whatever the desktop's format is, so that the save reads the same on every computer.
/// </summary>
/// <remarks>
/// A save from before the record was kept was written in the culture of the computer that made it. There the current
/// culture writes exactly its stored texts and reads them as past moments, and is taken, so nothing reads differently
/// on that computer. A save carried to a computer of another date format is recognised by the cultures that write
/// exactly its texts and read them all as past moments; when those disagree, or none does, the current culture is taken.
/// </remarks>
public static class SaveCulture
{
    /// <summary>The save's recorded culture; a save without one is given the culture it was written in, and that is recorded.</summary>
    public static CultureInfo Establish(IPreferenceStore store, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(SaveKeys.SaveCulture))
        {
            CultureInfo found = WrittenIn(store, now);
            store.SetString(SaveKeys.SaveCulture, found.Name);
            return found;
        }

        // A name this computer does not know stays recorded for the computers that know it; here the save reads as best it can.
        return Known(store.GetString(SaveKeys.SaveCulture)) ?? WrittenIn(store, now);
    }

    /// <summary>The culture in which the save's stored texts were written, judged by its moments and per-day keys at <paramref name="now"/>.</summary>
    public static CultureInfo WrittenIn(IPreferenceStore store, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(store);
        StoredDates dates = StoredDates.Of(store);
        CultureInfo current = CultureInfo.CurrentCulture;
        if (dates.ReadingIn(current, now) is not null)
        {
            return current;
        }

        var byReading = new Dictionary<string, CultureInfo>(StringComparer.Ordinal);
        foreach (CultureInfo culture in Candidates(current))
        {
            if (dates.ReadingIn(culture, now) is string reading)
            {
                byReading.TryAdd(reading, culture);
            }
        }

        return byReading.Count == 1 ? byReading.Values.Single() : current;
    }

    // Cultures of the desktop's language first: of several that write the same texts, the nearest is recorded.
    private static IEnumerable<CultureInfo> Candidates(CultureInfo current) =>
        CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .OrderBy(culture => culture.TwoLetterISOLanguageName == current.TwoLetterISOLanguageName ? 0 : 1)
            .ThenBy(culture => culture.Name, StringComparer.Ordinal);

    private static CultureInfo? Known(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
