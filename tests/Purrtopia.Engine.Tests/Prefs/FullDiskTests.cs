/*
 * Runs the SQLite store on a small disk of its own, to see what happens to values when space runs
 * out. The store keeps values in memory when the file cannot take them, reports the problem, and
 * writes them later or names them when it closes. Two of the tests reopen the folder with a new
 * store, so what they read at the end comes from the file and not from the first store's memory.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class FullDiskTests
{
    private const int Writes = 400;

    [SmallDiskFact]
    public void A_log_that_grows_into_the_free_space_is_folded_in_and_every_write_is_saved()
    {
        using var disk = new SmallDisk(1024);
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        using (var store = new SqlitePreferenceStore(data))
        {
            store.SetInt("Box_1", 1);
            // Half the disk is taken by other files; each write adds a page to the log until the rest is gone.
            File.WriteAllBytes(Path.Combine(disk.Path, "other"), new byte[600 * 1024]);
            for (var n = 0; n < Writes; n++)
            {
                store.SetInt($"Key_{n}", n);
                // Checked after each write, so a failure names the first write that was lost and
                // not just the final state.
                Assert.True(store.IsSaved, $"write {n} was not saved: {store.StoreProblem}");
            }
        }

        using var reopened = new SqlitePreferenceStore(data);
        // The default of -1 tells a missing key from Key_0, whose stored value is 0.
        Assert.Equal(Enumerable.Range(0, Writes), Enumerable.Range(0, Writes).Select(n => reopened.GetInt($"Key_{n}", -1)));
    }

    [SmallDiskFact]
    public void On_a_disk_with_no_byte_free_the_values_are_kept_told_and_saved_once_there_is_room()
    {
        using var disk = new SmallDisk(512);
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        using (var store = new SqlitePreferenceStore(data))
        {
            store.SetInt("Box_1", 1);
            // The path is kept because deleting this file is what makes room again later.
            var filler = disk.Fill();
            for (var n = 0; n < 50; n++)
            {
                using (store.Batch())
                {
                    store.SetFloat("TotalCoin", n * 1000f);
                    // Values the file itself must grow for: folding the log in cannot make room for them.
                    store.SetString($"Text_{n}", new string((char)('a' + (n % 26)), 8 * 1024));
                }
            }

            Assert.False(store.IsSaved);
            Assert.Equal(StoreProblemKind.DiskFull, store.ProblemKind);
            // The last round has n = 49, so the total is 49 * 1000, read from memory while the
            // disk still lacks it.
            Assert.Equal(49000f, store.GetFloat("TotalCoin"));

            File.Delete(filler);
            // No new value is set here, so the pending ones have to be written by this call alone.
            store.RetryUnsaved();
            Assert.True(store.IsSaved);
        }

        using var reopened = new SqlitePreferenceStore(data);
        Assert.Equal(49000f, reopened.GetFloat("TotalCoin"));
        // 49 % 26 is 23, and the letter 23 places after 'a' is 'x'.
        Assert.Equal(new string('x', 8 * 1024), reopened.GetString("Text_49"));
    }

    [SmallDiskFact]
    public void A_close_on_a_full_disk_saves_what_it_can_and_says_what_it_could_not()
    {
        using var disk = new SmallDisk(512);
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        // Not in a using statement, because the problem is read after the store has been disposed.
        var store = new SqlitePreferenceStore(data);
        store.SetInt("Box_1", 1);
        disk.Fill();
        store.SetString("Big", new string('x', 64 * 1024));

        store.Dispose();

        Assert.Equal(StoreProblemKind.LostAtClose, store.ProblemKind);
        Assert.Contains("Big", store.StoreProblem, StringComparison.Ordinal);
    }
}
