/*
 * Checks that the store salvages a hand-edited prefs table row by row. One test writes mixed rows
 * through SqliteFile, opens the store over them, and checks which keys can be read and how the
 * others are reported. It then opens the same folder again, because the clean-up done by the first
 * open only shows on the second. Each test gets its own temp folder, deleted at dispose.
 */
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class RowSalvageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(SqlitePreferenceStore.FileName);

    /// <summary>
    /// The value column has no declared type, so SQLite keeps text, integers and reals as inserted.
    /// ' 7 ' and 6.0 still read as the ints 7 and 6, while 6.5 has a fraction and 4294967296 (2 to
    /// the 32nd) exceeds an int.
    /// </summary>
    [Fact]
    public void Rows_that_do_not_fit_their_kind_cost_only_their_own_key()
    {
        // The table as a hand edit makes it, without the store's own constraints.
        SqliteFile.Execute(SavePath, """
            CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value);
            INSERT INTO prefs VALUES
              ('Box_1', 'int', 5), ('TotalCoin', 'float', 12345.0), ('Box_2', 'int', 'abc'),
              ('Box_3', 'int', ' 7 '), ('Box_4', 'int', 6.0), ('Box_5', 'int', 6.5), ('Cat4', 'int', 4294967296),
              ('MaxLevel', 'float', 9), ('Coins', 'float', '2.5e3'), ('Voice', NULL, 1), (NULL, 'int', 3),
              ('Shock', 'bool', 1), ('Name', 'string', 'Tom'), ('Blob', 'string', x'00ff'), ('NaN', 'float', NULL)
            """);

        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            Assert.Equal(5, store.GetInt("Box_1"));
            Assert.Equal(12345f, store.GetFloat("TotalCoin"));
            Assert.Equal(7, store.GetInt("Box_3"));
            Assert.Equal(6, store.GetInt("Box_4"));
            Assert.Equal(9f, store.GetFloat("MaxLevel"));
            Assert.Equal(2500f, store.GetFloat("Coins"));
            Assert.Equal("Tom", store.GetString("Name"));
            // SQLite has no NaN and stores it as NULL, so a NULL float row reads back as NaN. The
            // fallback 1 would show if the row had been dropped.
            Assert.True(float.IsNaN(store.GetFloat("NaN", 1f)));
            foreach (var missing in new[] { "Box_2", "Box_5", "Cat4", "Voice", "Shock", "Blob" })
            {
                Assert.False(store.HasKey(missing), missing);
            }

            Assert.Equal(SqlitePreferenceStore.UnreadableValuesMessage, store.StoreProblem);
            // The six keys above plus the row whose key is NULL, which no HasKey call could find.
            Assert.Equal(7, store.UnreadableRows.Count);
            Assert.Contains("'Box_2' ('int' 'abc')", store.UnreadableRows);
            Assert.Contains("NULL ('int' 3)", store.UnreadableRows);
        }

        // Told once: the unreadable rows are gone from the save, and the start-up backup still has them.
        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Null(reopened.StoreProblem);
        Assert.Equal(5, reopened.GetInt("Box_1"));
        // Two opens have happened by now, so the state from before the first is in backup-2.
        Assert.Equal("abc", SqliteFile.QueryScalar(folder.File("prefs.db.backup-2"), "SELECT value FROM prefs WHERE key = 'Box_2'"));
    }
}
