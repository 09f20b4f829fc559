/*
 * Seeds a store with per-day keys of several ages, starts a game on it and merges two boxes, which
 * writes the day's first task key. One test checks which keys remain. The other repeats the merge
 * on a fresh save with a failure placed at each write in turn, and compares snapshots to show that
 * the store holds all of the action or none of it.
 */
using System.Globalization;
using Purrtopia.Engine.Prefs;

/// <summary>Per-day keys do not pile up: a day's first key clears the days before yesterday, in the same batch as the action.</summary>
public sealed class DailyKeysTests
{
    private static readonly DateTime Today = GameHarness.DefaultStart;
    private static readonly CultureInfo Format = CultureInfo.GetCultureInfo("en-US");

    [Fact]
    public void A_days_first_key_removes_the_days_before_yesterday_and_keeps_yesterday_and_later_days()
    {
        MemoryPreferenceStore save = SaveWithOldDays();
        GameHarness game = GameHarness.Start(save);
        Merge(game);

        // The count starts at 1 because the stored 3 belongs to the key of five days ago.
        Assert.Equal(1, save.GetInt(Key(TaskNames.MergeTask, 0)));
        Assert.All(
            [Key(TaskNames.MergeTask, -5), Key(SaveKeys.UpgradeCount, -2), Key(SaveKeys.TaskList, -3), TaskNames.BuyTask + "14.03.2025"],
            key => Assert.False(save.HasKey(key), key + " is still stored"));
        // SignDate holds a date as its value, not in its key, so the clearing leaves it alone.
        Assert.All(
            [Key(TaskNames.GetTask, -1), Key(SaveKeys.DailyBoxTaken, 3), SaveKeys.SignDate],
            key => Assert.True(save.HasKey(key), key + " was removed"));
    }

    [Fact]
    public void The_old_days_go_in_the_batch_of_the_action_that_writes_the_days_first_key()
    {
        (Dictionary<string, string> before, Dictionary<string, string> after, int writes) = Merged(failAt: null);
        // Too few writes would leave the loop below with hardly any place to fail, and it would
        // prove little.
        Assert.True(writes >= 4, $"the merge wrote {writes} key(s)");

        for (int n = 1; n <= writes; n++)
        {
            (_, Dictionary<string, string> saved, _) = Merged(n);
            Assert.True(Same(saved, before) || Same(saved, after), $"failing at write {n} of {writes} saved a mix of {string.Join(", ", saved.Keys)}");
        }
    }

    private static MemoryPreferenceStore SaveWithOldDays()
    {
        MemoryPreferenceStore save = GameHarness.StoreWithBoxes((1, 2), (2, 2));
        save.SetString(SaveKeys.SaveCulture, Format.Name);
        save.SetString(SaveKeys.SignDate, Today.ToString("G", Format));
        save.SetInt(Key(TaskNames.MergeTask, -5), 3);
        save.SetInt(Key(SaveKeys.UpgradeCount, -2), 4);
        save.SetString(Key(SaveKeys.TaskList, -3), "0|1|0|0|0|0");
        save.SetInt(TaskNames.BuyTask + "14.03.2025", 2); // written by another format before the save recorded its own
        save.SetInt(Key(TaskNames.GetTask, -1), 2);
        save.SetInt(Key(SaveKeys.DailyBoxTaken, 3), 1); // a later day, visited with the clock set ahead
        return save;
    }

    /// <summary>
    /// Snapshots the store around one merge and counts its writes; a null failAt lets the merge run
    /// through.
    /// </summary>
    private static (Dictionary<string, string> Before, Dictionary<string, string> After, int Writes) Merged(int? failAt)
    {
        FailingStore front = null!;
        // The harness builds the store and hands it to this callback, so front is set only once
        // Start has run.
        GameHarness game = GameHarness.Start(SaveWithOldDays(), storeInFront: store => front = new FailingStore(store));
        Dictionary<string, string> before = Snapshot(game.Store);
        // Writes made while the game starts are subtracted, so the count covers the merge alone.
        int start = front.Writes;
        if (failAt is int n)
        {
            front.FailAtWrite(n);
        }

        try
        {
            Merge(game);
        }
        catch (IOException) when (failAt is not null)
        {
            // The failed write stands for the process being killed there: what counts is what was saved.
        }

        return (before, Snapshot(game.Store), front.Writes - start);
    }

    private static void Merge(GameHarness game) => game.Drag(GameHarness.PointOf(game.Box(1)), GameHarness.PointOf(game.Box(2)));

    private static string Key(string family, int days) => family + Today.AddDays(days).ToString("d", Format);

    /// <summary>
    /// Each key is read as all three kinds, so the comparison needs no knowledge of which kind it
    /// holds.
    /// </summary>
    private static Dictionary<string, string> Snapshot(MemoryPreferenceStore store) =>
        store.Keys().ToDictionary(key => key, key => $"{store.GetInt(key)}/{store.GetFloat(key)}/{store.GetString(key)}");

    /// <summary>
    /// With equal counts, finding every pair of one in the other is enough to prove them equal.
    /// </summary>
    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out string? value) && value == pair.Value);
}
