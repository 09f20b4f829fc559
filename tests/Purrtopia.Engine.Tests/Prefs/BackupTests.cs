/*
 * Runs the SQLite store against a temporary folder and checks the copies it keeps beside the save:
 * how they rotate through numbered slots, and how a damaged save is replaced by the newest
 * readable one at the next start. Slot 1 is the newest, and closing the store adds a copy too,
 * which shifts the earlier ones up.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class BackupTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(SqlitePreferenceStore.FileName);

    [Fact]
    public void Three_copies_are_kept_newest_first()
    {
        using var store = new SqlitePreferenceStore(folder.Path);
        for (var coins = 1; coins <= 4; coins++)
        {
            store.SetInt("Coins", coins);
            // The periodic copy runs beside play; the next copy waits for it, so the order holds.
            Assert.True(coins % 2 == 0 ? store.BackUp() : store.BackUpInBackground());
        }

        // Four copies went through three slots, so slots 1 to 3 hold 4, 3 and 2, and the copy with
        // 1 is gone.
        Assert.Equal(4L, SqliteFile.QueryScalar(folder.File("prefs.db.backup-1"), "SELECT value FROM prefs"));
        Assert.Equal(2L, SqliteFile.QueryScalar(folder.File("prefs.db.backup-3"), "SELECT value FROM prefs"));
        Assert.False(File.Exists(folder.File("prefs.db.backup-4")));
        // Rollback mode means the copy is one whole file that needs no log beside it.
        Assert.Equal("delete", SqliteFile.QueryScalar(folder.File("prefs.db.backup-1"), "PRAGMA journal_mode"));
    }

    [Fact]
    public void A_save_overwritten_with_garbage_comes_back_from_the_newest_good_backup()
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_1", 5);
            store.BackUp();
            store.SetInt("Box_1", 6);
        }

        // The clean close made the newest copy; spoil it too, so that the one before it is the newest good one.
        File.WriteAllBytes(folder.File("prefs.db.backup-1"), new byte[4096]);
        var garbage = new byte[12288];
        new Random(19).NextBytes(garbage);
        File.WriteAllBytes(SavePath, garbage);
        // Taken before the store reopens, because restoring may touch the backup slots.
        var backupTime = File.GetLastWriteTime(folder.File("prefs.db.backup-2"));

        using var restored = new SqlitePreferenceStore(folder.Path, new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero)));

        // The explicit copy held 5 and moved to slot 2 when the close put 6 into slot 1.
        Assert.Equal(5, restored.GetInt("Box_1"));
        var keptAs = folder.File("prefs.db.damaged-20250304-050607");
        Assert.Equal(garbage, File.ReadAllBytes(keptAs));
        Assert.Equal(StoreProblemKind.RestoredFromBackup, restored.ProblemKind);
        Assert.Contains($"it was kept as {keptAs} and your backup from {backupTime:g} was restored", restored.StoreProblem, StringComparison.Ordinal);
        restored.SetInt("Box_2", 3);
        Assert.True(restored.IsSaved);
    }
}
