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
    /// <summary>The culture recorded in the save, when this computer knows it; null for a save that records none, or an unknown one.</summary>
    public static CultureInfo? Recorded(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(SaveKeys.SaveCulture) ? Known(store.GetString(SaveKeys.SaveCulture)) : null;
    }

    /// <summary>
    /// The culture in which the save's stored texts were written, judged at <paramref name="now"/>, to be worked out later
    /// and on any thread: the texts and the desktop's culture are taken now, the store is not read again.
    /// </summary>
    /// <remarks>Looking through every culture the computer knows takes about a second the first time, so the loading screen does it.</remarks>
    public static Lazy<CultureInfo> Settling(IPreferenceStore store, DateTime now)
    {
        StoredDates dates = StoredDates.Of(store);
        CultureInfo current = CultureInfo.CurrentCulture;
        return new Lazy<CultureInfo>(() => WrittenIn(dates, current, now), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Records the culture in a save that records none; a name this computer does not know stays recorded for the computers that know it.</summary>
    public static void Record(IPreferenceStore store, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(culture);
        if (!store.HasKey(SaveKeys.SaveCulture))
        {
            store.SetString(SaveKeys.SaveCulture, culture.Name);
        }
    }

    /// <summary>The culture in which the save's stored texts were written, judged by its moments and per-day keys at <paramref name="now"/>.</summary>
    public static CultureInfo WrittenIn(IPreferenceStore store, DateTime now) => WrittenIn(StoredDates.Of(store), CultureInfo.CurrentCulture, now);

    private static CultureInfo WrittenIn(StoredDates dates, CultureInfo current, DateTime now)
    {
        if (dates.ReadingIn(current, now) is not null)
        {
            return current;
        }

        // Many cultures share their date forms; each set of forms is read once, the first culture of a set standing for it.
        var byReading = new Dictionary<string, CultureInfo>(StringComparer.Ordinal);
        var formsRead = new HashSet<string>(StringComparer.Ordinal);
        foreach (CultureInfo culture in Candidates(current))
        {
            if (dates.FitsShapeOf(culture) && formsRead.Add(DateForms(culture)) && dates.ReadingIn(culture, now) is string reading)
            {
                byReading.TryAdd(reading, culture);
            }
        }

        return byReading.Count == 1 ? byReading.Values.Single() : current;
    }

    // Cultures of the desktop's language first, countries before regions ("en-GB" before "en-150"): of several that
    // write the same texts, the nearest is recorded.
    private static IEnumerable<CultureInfo> Candidates(CultureInfo current) =>
        CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .OrderBy(culture => culture.TwoLetterISOLanguageName == current.TwoLetterISOLanguageName ? 0 : 1)
            .ThenBy(culture => culture.Name.Any(char.IsAsciiDigit) ? 1 : 0)
            .ThenBy(culture => culture.Name, StringComparer.Ordinal);

    private static string DateForms(CultureInfo culture)
    {
        DateTimeFormatInfo forms = culture.DateTimeFormat;
        return string.Join(
            '\n',
            forms.ShortDatePattern,
            forms.LongTimePattern,
            forms.AMDesignator,
            forms.PMDesignator,
            forms.Calendar.GetType().Name,
            string.Concat(forms.AbbreviatedMonthNames));
    }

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
