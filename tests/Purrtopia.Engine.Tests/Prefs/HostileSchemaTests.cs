/*
 * Opens and imports saves whose tables look right but carry triggers, constraints or collations
 * that would distort later writes. The store is expected to move the readable rows into a file
 * with its own plain schema and to keep the odd file under a damaged name, while an import copies
 * rows only. WriteSave builds such files in two stages, so that the starting value is in place
 * before the extra schema can act on it. The last test covers a write-ahead log that belongs to a
 * different database.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class HostileSchemaTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(SqlitePreferenceStore.FileName);

    // Each makes a save with Box_1 = 5 whose schema would change, refuse or lose later writes.
    public static TheoryData<string, string> Schemas => new()
    {
        { "a trigger", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); CREATE TRIGGER forty AFTER INSERT ON prefs BEGIN UPDATE prefs SET value = 40 WHERE key = NEW.key; END" },
        { "an aborting trigger", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key <> 'Box_1' BEGIN SELECT RAISE(ABORT, 'no'); END" },
        { "a CHECK", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value CHECK (value < 6))" },
        { "an INTEGER key", "CREATE TABLE prefs (key INTEGER PRIMARY KEY, kind TEXT, value); INSERT INTO prefs VALUES (7, 'int', 3)" },
        { "COLLATE NOCASE", "CREATE TABLE prefs (key TEXT PRIMARY KEY COLLATE NOCASE, kind TEXT, value)" },
        { "a NOCASE index", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); CREATE UNIQUE INDEX folded ON prefs (key COLLATE NOCASE)" },
        { "a view", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); CREATE VIEW everything AS SELECT * FROM prefs" },
        { "another table", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); CREATE TABLE log (line TEXT); CREATE TRIGGER copy AFTER UPDATE ON prefs BEGIN INSERT INTO log VALUES (NEW.key); END" },
        { "WITHOUT ROWID", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value) WITHOUT ROWID" },
        { "a NUMERIC value", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value NUMERIC)" },
        { "a default", "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value DEFAULT 40)" },
    };

    [Theory]
    [MemberData(nameof(Schemas))]
    public void A_save_with_a_schema_of_another_making_keeps_its_values_in_a_clean_file_and_takes_every_later_write(string hostile, string sql)
    {
        WriteSave(SavePath, sql);

        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            Assert.Equal(StoreProblemKind.Repaired, store.ProblemKind);
            // An integer key cannot hold a name: that file's rows are unreadable, and left out.
            Assert.Equal(hostile == "an INTEGER key" ? 0 : 5, store.GetInt("Box_1"));
            // 7 breaks the CHECK of value < 6, so this write lands only if the constraint is gone.
            store.SetInt("Box_1", 7);
            // These two keys differ only in case, so a NOCASE key or index would treat them as
            // one.
            store.SetInt("Cat_2", 1);
            store.SetInt("cat_2", 2);
            // Digits as text: a NUMERIC column would store the number 12, and the value would lose
            // its kind.
            store.SetString("Box_3", "12");
            Assert.True(store.IsSaved, hostile);
        }

        // The index is the one SQLite makes itself for a text primary key. A leftover trigger,
        // view, extra table or named index would add an entry.
        Assert.Equal(["index sqlite_autoindex_prefs_1", "table prefs"], RestoreTests.Schema(SavePath));
        // The same rows hold for every schema, the INTEGER key included, because its row with key
        // 7 is dropped and Box_1 is written again above.
        Assert.Equal(
            [("Box_1", "int", "INTEGER", 7L), ("Box_3", "string", "TEXT", "12"), ("Cat_2", "int", "INTEGER", 1L), ("cat_2", "int", "INTEGER", 2L)],
            SqliteFile.ReadRows(SavePath));
        // One set-aside save is expected. Its log and shared-memory companions may lie beside it
        // under the same prefix and are not counted.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"), kept => !kept.EndsWith("-wal", StringComparison.Ordinal) && !kept.EndsWith("-shm", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a trigger")]
    [InlineData("a CHECK")]
    public void An_imported_file_brings_its_rows_and_nothing_else(string hostile)
    {
        var imported = folder.File("hostile.db");
        WriteSave(imported, (string)Schemas.Single(row => (string)row[0] == hostile)[1]);
        // A folder without a save, so that whatever the store finds there came from the import.
        var data = Directory.CreateDirectory(folder.File("data")).FullName;

        SaveTransfer.Import(data, imported);

        Assert.Equal(["index sqlite_autoindex_prefs_1", "table prefs"], RestoreTests.Schema(Path.Combine(data, SqlitePreferenceStore.FileName)));
        using var store = new SqlitePreferenceStore(data);
        // Null here, unlike Repaired above, shows that the import already wrote a plain file and
        // left the store nothing to mend.
        Assert.Null(store.ProblemKind);
        // 9 would fail the CHECK of value < 6 had the constraint come along with the rows.
        store.SetInt("Box_2", 9);
        Assert.True(store.IsSaved);
        Assert.Equal(5, store.GetInt("Box_1"));
    }

    // The table and Box_1 = 5 first, then whatever else the schema holds, as another program would have left it.
    private static void WriteSave(string path, string sql)
    {
        // Splits at the first separator only, because a trigger's body contains "; " as well and
        // must stay in one piece.
        var statements = sql.Split("; ", 2);
        SqliteFile.Execute(path, statements[0]);
        // SQLite refuses a text key in an INTEGER PRIMARY KEY column, so that schema brings a row
        // of its own in its second part.
        if (!sql.Contains("INTEGER PRIMARY KEY", StringComparison.Ordinal))
        {
            SqliteFile.Execute(path, "INSERT INTO prefs VALUES ('Box_1', 'int', 5)");
        }

        // Runs after the insert; with the trigger in place earlier, the starting value would be 40
        // and not 5. A schema of one statement leaves nothing to run here.
        statements.Skip(1).ToList().ForEach(statement => SqliteFile.Execute(path, statement));
    }

    [Fact]
    public void A_log_of_another_database_beside_a_copied_backup_is_set_aside_not_applied()
    {
        var other = Directory.CreateDirectory(folder.File("other")).FullName;
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("Box_1", 5);
        }

        // A backup copied back by hand keeps no log; a log of another game is left beside it.
        File.Copy(folder.File("prefs.db.backup-1"), SavePath, overwrite: true);
        // Stays open during the copy, since SQLite removes the log when the last connection closes
        // cleanly.
        using var otherStore = new SqlitePreferenceStore(other);
        otherStore.SetInt("Box_1", 40);
        otherStore.SetInt("TotalCoin", 1000000);
        File.Copy(Path.Combine(other, "prefs.db-wal"), SavePath + "-wal");

        using var reopened = new SqlitePreferenceStore(folder.Path);

        Assert.Equal(5, reopened.GetInt("Box_1"));
        // TotalCoin was written only in the other game, so its presence would mean that the
        // foreign log had been applied.
        Assert.False(reopened.HasKey("TotalCoin"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db-wal.damaged-*"));
    }
}
