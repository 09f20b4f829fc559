/*
 * Pins the text forms in which SavedState stores arrays, vectors and dates, and what it gives back
 * when a text is missing or damaged. The tests write through SavedState and look at the raw text
 * in the store, or put a damaged text there and read it through SavedState. Both sides share one
 * store, handed over in the constructor.
 */
using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Prefs;

public sealed class SavedStateTests
{
    private const string TaskList = "TaskList3/14/2025";
    private const string SofaList = "SofaList";

    private readonly MemoryPreferenceStore _store = new();

    public SavedStateTests()
    {
        // Set before the state starts, so the expected date texts do not depend on the machine's
        // own culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        GameHarness.StartState(_store);
    }

    [Fact]
    public void Int_arrays_are_stored_joined_by_bars_and_read_back()
    {
        Assert.True(SavedState.SetIntArray(TaskList, [0, 0, 1, 0, 0, 0]));
        Assert.Equal("0|0|1|0|0|0", _store.GetString(TaskList));
        Assert.Equal([0, 0, 1, 0, 0, 0], SavedState.GetIntArray(TaskList));

        // An empty array is refused and the earlier text stays.
        Assert.False(SavedState.SetIntArray(TaskList, []));
        Assert.Equal("0|0|1|0|0|0", _store.GetString(TaskList));
        Assert.Empty(SavedState.GetIntArray("TaskList3/15/2025"));
    }

    [Fact]
    public void String_arrays_keep_absent_elements_as_empty_pieces()
    {
        // Three elements make two line breaks, and a null comes back as an empty string.
        Assert.True(SavedState.SetStringArray(SofaList, [null, "Sofa2", null]));
        Assert.Equal("\nSofa2\n", _store.GetString(SofaList));
        Assert.Equal(["", "Sofa2", ""], SavedState.GetStringArray(SofaList, SaveKeyTable.HomeCategoryList));
        Assert.False(SavedState.SetStringArray("Other", []));
        Assert.False(_store.HasKey("Other"));
        Assert.Empty(SavedState.GetStringArray("MissingList", SaveKeyTable.HomeCategoryList));
    }

    [Theory]
    [InlineData("en-US", "12.5|-300|0")]
    [InlineData("de-DE", "12,5|-300|0")]
    public void Vectors_are_stored_in_the_current_cultures_number_form(string culture, string expected)
    {
        // Writing and reading both happen under this culture; the bar separator keeps the German
        // decimal comma unambiguous.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.True(SavedState.SetVector3("CatPosition", new Vector3(12.5f, -300f, 0f)));
        Assert.Equal(expected, _store.GetString("CatPosition"));
        Assert.Equal(new Vector3(12.5f, -300f, 0f), SavedState.GetVector3("CatPosition"));
    }

    /// <summary>
    /// A vector needs three readable numbers: "5|6" gives zero, not a vector with 5 and 6 in it.
    /// </summary>
    [Theory]
    [InlineData("5|6")]
    [InlineData("1|x|3")]
    [InlineData("")]
    public void Short_or_damaged_vectors_read_as_zero(string stored)
    {
        _store.SetString("CatPosition", stored);
        Assert.Equal(Vector3.Zero, SavedState.GetVector3("CatPosition"));
    }

    /// <summary>
    /// One bad piece spoils the whole array: "1|two|3" does not come back as 1 and 3.
    /// </summary>
    [Theory]
    [InlineData("1|two|3")]
    [InlineData("")]
    [InlineData("1||3")]
    public void Damaged_int_arrays_read_as_missing(string stored)
    {
        _store.SetString(TaskList, stored);
        Assert.Empty(SavedState.GetIntArray(TaskList));
    }

    [Fact]
    public void Date_times_round_trip_to_the_second_and_damaged_ones_read_as_missing()
    {
        var moment = new DateTime(2025, 3, 14, 21, 5, 9);
        SavedState.SetDateTime("signDate", moment);
        // Only the start is compared, because the space before the AM/PM marker varies with the
        // installed culture data.
        Assert.StartsWith("3/14/2025 9:05:09", _store.GetString("signDate"), StringComparison.Ordinal);
        Assert.Equal(moment, SavedState.GetDateTime("signDate"));
        Assert.Equal("3/14/2025", SavedState.ShortDateText(moment));

        _store.SetString("signDate", "yesterday-ish");
        Assert.Null(SavedState.GetDateTime("signDate"));
        Assert.Null(SavedState.GetDateTime("DailyBox"));
    }

    /// <summary>
    /// The fraction is cut off, so -10.9 gives -10, where rounding down would give -11.
    /// </summary>
    [Theory]
    [InlineData(10.9, 10)]
    [InlineData(-10.9, -10)]
    public void Differences_between_moments_are_whole_seconds_toward_zero(double seconds, int expected)
    {
        var earlier = new DateTime(2025, 3, 14, 12, 0, 0);
        Assert.Equal(expected, SavedState.SecondsBetween(earlier.AddSeconds(seconds), earlier));
    }
}
