/*
 * Checks that a stored date text is still read under a culture that writes dates differently, and
 * that unreadable text gives null. The culture found at construction is kept in a field and
 * Dispose puts it back, since the test overwrites it.
 */
using System.Globalization;
using Purrtopia.Engine.Prefs;

public sealed class StoredDateTimeTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// There is no month 14, so each date row parses in only one of day-first and month-first
    /// order.
    /// </summary>
    [Theory]
    [InlineData("3/14/2025 3:00:00 PM", "de-DE", true)]
    [InlineData("14.03.2025 15:00:00", "de-DE", true)]
    [InlineData("03/14/2025 15:00:00", "fr-FR", true)]
    [InlineData("not a date", "en-US", false)]
    public void A_date_text_from_another_date_format_is_read_in_the_invariant_form_or_else_as_missing(string stored, string cultureNow, bool readable)
    {
        GameHarness.StartState(new MemoryPreferenceStore());
        SavedState.Store.SetString(SaveKeys.SignDate, stored);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureNow);

        DateTime? read = SavedState.GetDateTime(SaveKeys.SignDate);

        Assert.Equal(readable ? new DateTime(2025, 3, 14, 15, 0, 0) : null, read);
    }
}
