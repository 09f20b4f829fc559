/*
 * Damages, empties or removes the save and checks that the next start brings the game back from
 * its backups, or starts a new one while keeping what was there. SaveWithBackup prepares 5 in the
 * newest backup and 6 in the save, so the value read afterwards tells which file it came from. The
 * store's constructor does the restoring, and a callback passed to it lets a test stop after a
 * chosen step and start again. A fixed clock makes the names of the kept files predictable.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class RestoreTests : IDisposable
{
    private static readonly FixedClock Clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(SqlitePreferenceStore.FileName);

    public static TheoryData<string> Losses => ["garbage", "empty", "missing"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_save_beside_backups_comes_back_from_the_newest_one_and_the_player_is_told(string loss)
    {
        SaveWithBackup();
        var lost = Lose(loss);

        using var store = new SqlitePreferenceStore(folder.Path, Clock);

        Assert.Equal(5, store.GetInt("Box_1"));
        // A missing save is reported differently from an unreadable one, although both come back
        // from the same backup.
        Assert.Equal(loss == "missing" ? StoreProblemKind.RestoredMissing : StoreProblemKind.RestoredFromBackup, store.ProblemKind);
        // An empty save still counts as a file to keep: its bytes are an empty array, not null.
        if (lost is not null)
        {
            Assert.Equal(lost, File.ReadAllBytes(folder.File("prefs.db.damaged-20250304-050607")));
        }
    }

    public static TheoryData<string, string> KillsDuringRestores()
    {
        var data = new TheoryData<string, string>();
        // The trigger case is not among Losses, since its save is readable and gets repaired from
        // its own rows.
        foreach (var loss in new[] { "garbage", "empty", "missing", "trigger" })
        {
            // The names come from the store itself, so a step added to that list is tested with no
            // change here.
            foreach (var step in SqlitePreferenceStore.RestoreSteps)
            {
                data.Add(loss, step);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KillsDuringRestores))]
    public void A_restore_stopped_after_any_step_is_finished_or_done_again_at_the_next_start(string loss, string step)
    {
        SaveWithBackup();
        var lost = loss == "trigger" ? AddTrigger() : Lose(loss);

        // The callback runs after each finished step, and throwing from it ends the constructor
        // there, as a kill would.
        Assert.Throws<StoppedHere>(() => new SqlitePreferenceStore(folder.Path, Clock, done => { if (done == step) throw new StoppedHere(); }));
        using var store = new SqlitePreferenceStore(folder.Path, Clock);

        // With the trigger the save's own 6 is kept; in the other cases only the backup's 5 is
        // left.
        Assert.Equal(loss == "trigger" ? 6 : 5, store.GetInt("Box_1"));
        Assert.False(File.Exists(folder.File("prefs.db.restoring")));
        Assert.Equal(["index sqlite_autoindex_prefs_1", "table prefs"], Schema(SavePath));
        if (lost is not null)
        {
            // Any one match will do, because a restore that was begun twice may set aside more
            // than one file.
            Assert.Contains(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"), kept => File.ReadAllBytes(kept).SequenceEqual(lost));
        }

        store.SetInt("Box_2", 1);
        Assert.True(store.IsSaved);
    }

    [Fact]
    public void A_new_game_keeps_the_backups_of_the_game_before_it_under_names_of_their_own()
    {
        SaveWithBackup();
        var spoiled = new byte[4096];
        new Random(3).NextBytes(spoiled);
        // With each slot unreadable there is nothing to restore, which forces a new game.
        foreach (var slot in Directory.GetFiles(folder.Path, "prefs.db.backup-*"))
        {
            File.WriteAllBytes(slot, spoiled);
        }

        Lose("garbage");
        using (var store = new SqlitePreferenceStore(folder.Path, Clock))
        {
            Assert.Equal(StoreProblemKind.NewGame, store.ProblemKind);
        }

        var keptBackups = Directory.GetFiles(folder.Path, "prefs.db.backup-*.damaged-*");
        // Guards the check at the end, which would pass on an empty list without testing anything.
        Assert.NotEmpty(keptBackups);
        // Four sessions with a copy each go beyond the three slots, so a kept file still under a
        // slot's name would be overwritten.
        for (var session = 1; session <= 4; session++)
        {
            using var store = new SqlitePreferenceStore(folder.Path, Clock);
            store.SetInt("Box_1", session);
            store.BackUp();
        }

        Assert.All(keptBackups, kept => Assert.Equal(spoiled, File.ReadAllBytes(kept)));
    }

    // A save with Box_1 = 5 in its backups, and 6 in the file itself.
    private void SaveWithBackup()
    {
        // After this block slot 1 holds 6 from the close and slot 2 holds 5 from the explicit
        // copy.
        using (var store = new SqlitePreferenceStore(folder.Path, Clock))
        {
            store.SetInt("Box_1", 5);
            store.BackUp();
            store.SetInt("Box_1", 6);
        }

        // The close made a copy with 6; the one with 5 is the newest left.
        File.Delete(folder.File("prefs.db.backup-1"));
        // Moves the copy with 5 into the first slot, so that no gap is left in the numbering.
        File.Move(folder.File("prefs.db.backup-2"), folder.File("prefs.db.backup-1"));
    }

    // Returns the bytes of the lost file that must be kept, or null when there is none.
    private byte[]? Lose(string loss)
    {
        switch (loss)
        {
            case "garbage":
                var garbage = new byte[8192];
                // The fixed seed gives the same bytes on each run.
                new Random(11).NextBytes(garbage);
                File.WriteAllBytes(SavePath, garbage);
                return garbage;
            case "empty":
                File.WriteAllBytes(SavePath, []);
                return [];
            default:
                File.Delete(SavePath);
                return null;
        }
    }

    private byte[] AddTrigger()
    {
        SqliteFile.Execute(SavePath, "CREATE TRIGGER forty AFTER INSERT ON prefs BEGIN UPDATE prefs SET value = 40 WHERE key = NEW.key; END");
        // Leaving write-ahead mode folds the log into the file, so the bytes read next are the
        // complete save.
        SqliteFile.Execute(SavePath, "PRAGMA journal_mode = DELETE");
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>
    /// Lists a file's schema objects as "type name". Other tests compare against it too, to show
    /// that a save holds the plain table and its index only.
    /// </summary>
    internal static List<string> Schema(string path)
    {
        using var connection = SqliteFile.Connect(path);
        using var command = connection.CreateCommand();
        // Sorted by the combined text, so the index comes before the table whatever order they
        // were created in.
        command.CommandText = "SELECT type || ' ' || name FROM sqlite_schema ORDER BY 1";
        using var reader = command.ExecuteReader();
        var objects = new List<string>();
        while (reader.Read())
        {
            objects.Add(reader.GetString(0));
        }

        return objects;
    }

    /// <summary>
    /// A type of its own, because Assert.Throws wants the exact type and so cannot mistake a real
    /// failure for the planned stop.
    /// </summary>
    private sealed class StoppedHere : Exception;
}
