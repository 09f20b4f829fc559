/*
 * Checks batches, which group writes so that they reach the file together or not at all. Batches
 * nest: an inner one that ends normally joins the one around it, only the end of the outermost
 * writes to disk, and an exception undoes the batch it leaves. Most tests run on the memory store
 * and the SQLite store alike, and for SQLite they also read the file directly, because the store's
 * own reads come from memory and would hide a missing or early write.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class PreferenceBatchTests : IDisposable
{
    private readonly OpenedStores stores = new();

    public static TheoryData<string> Stores => OpenedStores.Kinds;

    private string FilePath => stores.Folder.File(SqlitePreferenceStore.FileName);

    public void Dispose() => stores.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_batch_ended_twice_leaves_the_next_batch_open_and_saves_allocate_nothing_once_warm(string kind)
    {
        var store = Open(kind);
        // Warm: each kind of value written and a key removed once, in a batch and alone, as the coin total is every tick.
        var first = store.Batch();
        // A second handle on the same batch, to be ended again after that batch is over.
        var copy = first;
        store.SetInt("Box_1", 3);
        store.SetFloat("TotalCoin", 1.5f);
        store.SetString("Name", "Mia");
        store.SetInt("Gone", 1);
        store.SetInt("Cleared", 1);
        first.Dispose();
        store.SetFloat("TotalCoin", float.NaN);
        store.DeleteKey("Cleared");

        // Counts this thread's allocations only, so it measures the store's calls made here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = store.Batch();
        store.SetInt("Box_1", 4);
        store.SetFloat("TotalCoin", 2.5f);
        store.SetString("Name", "Miaow \u732b");
        store.DeleteKey("Gone");
        // Both handles belong to the finished batch, so these calls must not end the second one,
        // which has writes pending.
        copy.Dispose();
        first.Dispose();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Still open: a second batch inside it ending out of order is refused.
        var inner = store.Batch();
        // Outside the measured stretches, since the exception and the assertion allocate.
        Assert.Throws<InvalidOperationException>(second.Dispose);
        inner.Dispose();

        before = GC.GetAllocatedBytesForCurrentThread();
        // The refused attempt above left this batch open, so it can still end properly now that
        // the inner one has.
        second.Dispose();
        store.SetFloat("TotalCoin", 3.5f);
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 4), (allocated, store.GetInt("Box_1")));
        if (kind == "sqlite")
        {
            // Gone and Cleared were deleted, one in a batch and one alone, so neither may appear.
            Assert.Equal(["Box_1=4", "Name=Miaow \u732b", "TotalCoin=3.5"], KeysOnDisk().Order(StringComparer.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reads_inside_a_batch_see_its_writes_and_nested_batches_commit_with_the_outermost(string kind)
    {
        var store = Open(kind);
        store.SetInt("Box_1", 3);

        using (store.Batch())
        {
            store.SetInt("Box_1", 0);
            using (store.Batch())
            {
                store.SetInt("Box_2", 4);
                // Deleting a key that was never written is allowed and leaves nothing to save.
                store.DeleteKey("Box_3");
            }

            // The default of -1 tells the stored 0 from a missing key.
            Assert.Equal(0, store.GetInt("Box_1", -1));
            Assert.Equal(4, store.GetInt("Box_2"));
            if (kind == "sqlite")
            {
                // The inner batch has ended, yet the file still shows 3, because the outer one is
                // open.
                Assert.Equal(["Box_1=3"], KeysOnDisk());
            }
        }

        Assert.Equal(0, store.GetInt("Box_1", -1));
        Assert.Equal(4, store.GetInt("Box_2"));
        if (kind == "sqlite")
        {
            Assert.Equal(["Box_1=0", "Box_2=4"], KeysOnDisk());
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_batch_whose_body_throws_leaves_memory_and_file_as_they_were(string kind)
    {
        var store = Open(kind);
        store.SetInt("Box_1", 3);
        store.SetFloat("TotalCoin", 500f);

        // The body always throws, so the lambda would fit more than one overload of Throws. The
        // explicit void return type settles on the Action one.
        Assert.Throws<InvalidOperationException>(void () =>
        {
            using (store.Batch())
            {
                store.SetInt("Box_1", 0);
                store.SetInt("Box_2", 4);
                store.DeleteKey("TotalCoin");
                // This batch ends normally, but its write is undone along with the outer one.
                using (store.Batch())
                {
                    store.SetInt("Box_1", 9);
                }

                throw new InvalidOperationException("killed mid-action");
            }
        });

        Assert.Equal(3, store.GetInt("Box_1"));
        Assert.False(store.HasKey("Box_2"));
        Assert.Equal(500f, store.GetFloat("TotalCoin"));
        if (kind == "sqlite")
        {
            // The deleted TotalCoin is back with its old value, so the undo covers removals as
            // well as writes.
            Assert.Equal(["Box_1=3", "TotalCoin=500"], KeysOnDisk());
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_inner_batch_that_throws_is_undone_alone_when_the_outer_body_handles_it(string kind)
    {
        var store = Open(kind);

        using (store.Batch())
        {
            store.SetInt("Box_1", 1);
            try
            {
                using (store.Batch())
                {
                    // Undoing this must bring back the outer batch's 1, not the state before both
                    // batches, in which the key was missing.
                    store.SetInt("Box_1", 2);
                    store.SetInt("Box_2", 2);
                    throw new InvalidOperationException("inner fails");
                }
            }
            catch (InvalidOperationException)
            {
                // A batch opened and ended inside a handler is not mistaken for an unwinding one.
                using (store.Batch())
                {
                    store.SetInt("Box_3", 3);
                }
            }
        }

        Assert.Equal(1, store.GetInt("Box_1"));
        Assert.False(store.HasKey("Box_2"));
        Assert.Equal(3, store.GetInt("Box_3"));
        if (kind == "sqlite")
        {
            Assert.Equal(["Box_1=1", "Box_3=3"], KeysOnDisk());
        }
    }

    [Fact]
    public void A_batch_the_disk_refuses_lands_on_disk_whole_once_the_disk_works_again()
    {
        using var store = new SqlitePreferenceStore(stores.Folder.Path);
        store.SetInt("Box_1", 3);
        // Added after the store has opened, because opening a save with a trigger would repair it.
        // It refuses Box_2 alone.
        Execute("CREATE TRIGGER refuse_box_2 BEFORE INSERT ON prefs WHEN NEW.key = 'Box_2' BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        using (store.Batch())
        {
            store.SetInt("Box_1", 0);
            store.SetInt("Box_2", 4);
        }

        // Box_1 could have been written by itself, but the batch fails as a whole, so the file
        // keeps 3.
        Assert.Equal(["Box_1=3"], KeysOnDisk());
        Assert.Equal(4, store.GetInt("Box_2"));
        Assert.False(store.IsSaved);

        Execute("DROP TRIGGER refuse_box_2");
        // An ordinary write is enough to carry the waiting batch along; nothing asks for a retry.
        store.SetInt("Box_3", 1);

        Assert.True(store.IsSaved);
        Assert.Equal(["Box_1=0", "Box_2=4", "Box_3=1"], KeysOnDisk());
    }

    [Fact]
    public void Batches_that_end_out_of_order_are_refused()
    {
        var store = new MemoryPreferenceStore();
        var outer = store.Batch();
        // Left open on purpose, so that the outer batch is not the innermost when it ends.
        store.Batch();

        Assert.Throws<InvalidOperationException>(outer.Dispose);
    }

    private PreferenceStore Open(string kind) => stores.Open(kind);

    // Rows on disk as "key=value".
    private List<string> KeysOnDisk() =>
        [.. SqliteFile.ReadRows(FilePath).Select(row => $"{row.Key}={Convert.ToString(row.Value, System.Globalization.CultureInfo.InvariantCulture)}")];

    /// <summary>
    /// Changes the file from outside the store, which is not told about it.
    /// </summary>
    private void Execute(string sql) => SqliteFile.Execute(FilePath, sql);
}
