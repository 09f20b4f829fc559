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

        using (var store = new SqlitePreferenceStore(other))
        {
            store.SetInt("Box_1", 2);
        }

        var said = SaveTransfer.Import(other, folder.File("carried.db"));

        Assert.Equal($"imported {folder.File("carried.db")}; the previous save was kept as {Path.Combine(other, "prefs.db.backup-1")}", said);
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
        Assert.Throws<SaveTransferException>(() => SaveTransfer.Export(folder.File("empty"), folder.File("out.db")));
    }
}
