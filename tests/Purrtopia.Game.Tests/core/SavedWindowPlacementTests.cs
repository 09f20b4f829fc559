/*
 * Checks that a window placement written through SavedWindowPlacement comes back equal, and that a
 * damaged stored value is read either in range or as no placement at all. Each test starts its own
 * state on an empty in-memory store.
 */
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;

public sealed class SavedWindowPlacementTests
{
    [Fact]
    public void The_placement_a_window_closes_with_is_the_one_the_next_start_reads()
    {
        GameHarness.StartState(new MemoryPreferenceStore());
        Assert.Null(SavedWindowPlacement.Read());

        SavedWindowPlacement.Write(new WindowPlacement(-1200, 40, 500, 890, true));

        Assert.Equal(new WindowPlacement(-1200, 40, 500, 890, true), SavedWindowPlacement.Read());
    }

    [Theory]
    [InlineData("WindowWidth", 0, null)] // no size: the window picks its own
    [InlineData("WindowWidth", -5, null)]
    [InlineData("WindowX", int.MinValue, "-1048576 40 500 890 False")] // brought into range, never an overflow later
    [InlineData("WindowHeight", int.MaxValue, "130 40 500 1048576 False")]
    [InlineData("WindowFullScreen", 7, "130 40 500 890 False")]
    public void Damaged_values_read_in_range_or_as_no_placement(string key, int stored, string? expected)
    {
        var store = new MemoryPreferenceStore();
        GameHarness.StartState(store);
        SavedWindowPlacement.Write(new WindowPlacement(130, 40, 500, 890, false));
        // A good placement is written first and one key overwritten after it, so the row's damage
        // is the only difference; full screen stored as 7 therefore reads as False.
        store.SetInt(key, stored);

        var read = SavedWindowPlacement.Read();

        Assert.Equal(expected, read is { } p ? $"{p.X} {p.Y} {p.Width} {p.Height} {p.FullScreen}" : null);
    }
}
