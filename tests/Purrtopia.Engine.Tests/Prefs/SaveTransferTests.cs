/*
 * Tests carrying a save between folders through SaveTransfer.Export and SaveTransfer.Import. Saves
 * are made with the real store or with raw SQL, imported into a data folder, and judged by
 * reopening that folder with the store. The refusal tests check the other side: a bad source
 * raises SaveTransferException and leaves the data folder as it was.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class SaveTransferTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_exported_save_imports_into_another_folder_and_the_save_it_replaces_is_kept()
    {
        var home = folder.File("home");
        var other = folder.File("other");
        using (var store = new SqlitePreferenceStore(home))
        {
            store.SetInt("Box_1", 7);
            // Exported while the game still has it open: the copy is what is committed.
            SaveTransfer.Export(home, folder.File("carried.db"));
        }

        // Gives the target folder a different value for the same key, so the checks below can tell
        // the imported save (7) from the replaced one (2).
        using (var store = new SqlitePreferenceStore(other))
        {
            store.SetInt("Box_1", 2);
        }

        // The target store is closed by now; the import swaps the save in a folder that no store
        // has open.
        var said = SaveTransfer.Import(other, folder.File("carried.db"));

        Assert.Equal($"imported {folder.File("carried.db")}; the previous save was kept as {Path.Combine(other, "prefs.db.backup-1")}", said);
        // SQLite hands integers back as long, hence 2L rather than 2.
        Assert.Equal(2L, SqliteFile.QueryScalar(Path.Combine(other, "prefs.db.backup-1"), "SELECT value FROM prefs WHERE key = 'Box_1'"));
        using var imported = new SqlitePreferenceStore(other);
        Assert.Equal(7, imported.GetInt("Box_1"));
    }

    [Fact]
    public void A_file_that_is_not_a_save_changes_nothing()
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_1", 4);
        }

        // Taken after the store has closed and before the bad sources are written to the same
        // folder. Those are deleted again before the comparison, so a leftover file, a changed
        // byte or a missing.db created by the attempt would show.
        var before = Directory.GetFiles(folder.Path).Order().Select(File.ReadAllBytes).ToList();
        File.WriteAllText(folder.File("notes.txt"), "not a save");
        SqliteFile.Execute(folder.File("other.db"), "CREATE TABLE scores (name TEXT)");

        foreach (var bad in new[] { "notes.txt", "other.db", "missing.db" })
        {
            var error = Assert.Throws<SaveTransferException>(() => SaveTransfer.Import(folder.Path, folder.File(bad)));
            Assert.EndsWith("nothing was changed", error.Message, StringComparison.Ordinal);
        }

        File.Delete(folder.File("notes.txt"));
        File.Delete(folder.File("other.db"));
        Assert.Equal(before, Directory.GetFiles(folder.Path).Order().Select(File.ReadAllBytes).ToList());
        // The folder named here does not exist, so there is no save to export.
        Assert.Throws<SaveTransferException>(() => SaveTransfer.Export(folder.File("empty"), folder.File("out.db")));
    }

    /// <summary>
    /// Rows committed in WAL mode sit in the -wal file beside the database until a checkpoint moves
    /// them. An import that copied live.db alone would lose them.
    /// </summary>
    [Fact]
    public void A_save_whose_rows_are_still_in_its_log_imports_whole()
    {
        var source = folder.File("live.db");
        // Stays open until the test ends, because closing the last connection would checkpoint the
        // log into the main file and remove the case under test.
        using var live = SqliteFile.Connect(source);
        using (var command = live.CreateCommand())
        {
            command.CommandText = """
                PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value);
                INSERT INTO prefs VALUES ('Box_1', 'int', 7), ('TotalCoin', 'float', 500.0);
                """;
            command.ExecuteNonQuery();
        }

        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        SaveTransfer.Import(data, source);

        using var store = new SqlitePreferenceStore(data);
        Assert.Equal(7, store.GetInt("Box_1"));
        Assert.Equal(500f, store.GetFloat("TotalCoin"));
    }

    /// <summary>
    /// Opening a pipe for reading blocks until a writer appears, so that source has to be refused
    /// before it is opened, or the test would hang.
    /// </summary>
    [Theory]
    [InlineData("missing", "there is no file")]
    [InlineData("pipe", "not a regular file")]
    [InlineData("huge", "far larger than any save")]
    public void A_file_that_cannot_be_a_save_is_refused_at_once_with_the_reason(string kind, string reason)
    {
        var source = folder.File("source.db");
        // There is no case for "missing": the source path is simply never created.
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", source))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "huge":
                using (var file = File.Create(source))
                {
                    // One byte past the limit, made by setting the length without writing any
                    // content.
                    file.SetLength(SaveTransfer.MaxImportBytes + 1);
                }

                break;
        }

        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var refused = Assert.Throws<SaveTransferException>(() => SaveTransfer.Import(data, source));
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        // A refusal must come before anything is written, so not even a temporary file or a backup
        // may remain.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }
}
