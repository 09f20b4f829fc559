/*
 * Tests SqlitePreferenceStore against real files in a temp folder. Most tests write through the
 * store, then either reopen the folder or look at the file through SqliteFile's separate
 * connection, which sees only committed data. The others start from a damaged file, or make writes
 * fail while the store is open, and check StoreProblem, IsSaved and the rows that end up on disk.
 * Where file names carry a time, a fixed clock makes them predictable.
 */
using Microsoft.Data.Sqlite;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        // Quotes and SQL in the text would break a statement built by joining strings, and the
        // empty string must stay distinct from a missing key.
        string[] texts = ["it's \"quoted\"; DROP TABLE prefs; --", "Ünïcødé 猫 😺 مرحبا", "a\nb", "", string.Concat(Enumerable.Repeat("猫😺", 300))];
        // Covers values that a detour through text or rounding would damage: negative zero, the
        // smallest and largest floats, NaN and an infinity.
        float[] floats = [0.1f, 1234567.9f, -0.0f, float.MaxValue, float.Epsilon, 3.4e30f, float.NaN, float.NegativeInfinity];
        int[] ints = [0, -1, int.MaxValue, int.MinValue];

        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            for (var i = 0; i < texts.Length; i++)
            {
                store.SetString($"s{i}", texts[i]);
            }

            for (var i = 0; i < floats.Length; i++)
            {
                store.SetFloat($"f{i}", floats[i]);
            }

            for (var i = 0; i < ints.Length; i++)
            {
                store.SetInt($"i{i}", ints[i]);
            }

            // A deletion has to reach the file too, or the key would return on reopening.
            store.SetInt("deleted", 5);
            store.DeleteKey("deleted");
        }

        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Null(reopened.StoreProblem);
        Assert.Equal(texts, texts.Select((_, i) => reopened.GetString($"s{i}", "missing")));
        // Compared by bits, because -0 equals 0 as a number and would hide a lost sign. The
        // fallbacks (99, "missing") are not among the saved values, so a lost row cannot pass.
        Assert.Equal(
            floats.Select(BitConverter.SingleToInt32Bits),
            floats.Select((_, i) => BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}", 99f))));
        Assert.Equal(ints, ints.Select((_, i) => reopened.GetInt($"i{i}", 99)));
        Assert.False(reopened.HasKey("deleted"));
    }

    [Fact]
    public void Every_write_is_in_the_file_while_the_store_is_still_open()
    {
        using var store = new SqlitePreferenceStore(folder.Path);
        store.SetInt("MaxLevel", 9);
        store.SetFloat("TotalCoin", 0.1f);
        store.SetString("LanguageType", "Arabic");

        // Rows are sorted by key. The float is widened to double for storage, so the file holds
        // (double)0.1f, about 0.100000001, and not the double 0.1.
        Assert.Equal(
            [("LanguageType", "string", "TEXT", "Arabic"), ("MaxLevel", "int", "INTEGER", 9L), ("TotalCoin", "float", "REAL", (double)0.1f)],
            SqliteFile.ReadRows(folder.File(SqlitePreferenceStore.FileName)));
        // The journal mode is recorded in the database file, so a second connection can see that
        // the store chose WAL.
        Assert.Equal("wal", SqliteFile.QueryScalar(folder.File(SqlitePreferenceStore.FileName), "PRAGMA journal_mode"));
    }

    /// <summary>
    /// Each entry pairs a label, shown when an assertion fails, with an action that writes the
    /// damaged file. They range from no SQLite file at all to valid databases with the wrong
    /// tables.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "this is not a database, just a cat's diary") },
        { "another program's database", path => SqliteFile.Execute(path, "CREATE TABLE scores (name TEXT, points INTEGER)") },
        { "prefs table with other columns", path => SqliteFile.Execute(path, "CREATE TABLE prefs (name TEXT, data BLOB)") },
        { "cut short", TruncatedDatabase },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_without_a_backup_is_set_aside_and_the_store_starts_empty(string damage, Action<string> makeDamagedFile)
    {
        var path = folder.File(SqlitePreferenceStore.FileName);
        makeDamagedFile(path);
        // Read before the store opens, since the store moves this file away; the kept copy must
        // match it byte for byte.
        var damagedBytes = File.ReadAllBytes(path);
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));

        using (var store = new SqlitePreferenceStore(folder.Path, clock))
        {
            var keptAs = folder.File("prefs.db.damaged-20250304-050607");
            Assert.Equal(damagedBytes, File.ReadAllBytes(keptAs));
            Assert.Equal(StoreProblemKind.NewGame, store.ProblemKind);
            Assert.Contains($"it was kept as {keptAs}", store.StoreProblem, StringComparison.Ordinal);
            Assert.False(store.HasKey("TotalCoin"), damage);
            // The replacement must be a working save, not just an empty result in memory; the
            // reopening below proves that this value reached it.
            store.SetInt("MaxLevel", 5);
        }

        using var reopened = new SqlitePreferenceStore(folder.Path, clock);
        Assert.Null(reopened.StoreProblem);
        Assert.Equal(5, reopened.GetInt("MaxLevel"));
    }

    /// <summary>
    /// Both files are set aside under the same clock reading, so the names collide and the second
    /// gets the suffix -2.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        var path = folder.File(SqlitePreferenceStore.FileName);
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));
        File.WriteAllText(path, "first");
        new SqlitePreferenceStore(folder.Path, clock).Dispose();
        // The first open left a new, valid save at this path; it has to go so that the second
        // damaged file can take its place.
        File.Delete(path);
        File.WriteAllText(path, "second");

        using var store = new SqlitePreferenceStore(folder.Path, clock);

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.db.damaged-20250304-050607")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.db.damaged-20250304-050607-2")));
    }

    [Fact]
    public void A_failing_write_keeps_the_value_reports_once_and_is_saved_when_the_disk_works_again()
    {
        var path = folder.File(SqlitePreferenceStore.FileName);
        var reported = new List<string>();
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.StoreProblemRaised += reported.Add;
            // Makes each insert into prefs fail with the message "disk full" while reads still
            // work. It is added through another connection after the store has opened.
            SqliteFile.Execute(path, "CREATE TRIGGER full_disk BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'disk full'); END");

            store.SetFloat("TotalCoin", 250f);
            store.SetInt("Box_1", 3);

            Assert.Equal(250f, store.GetFloat("TotalCoin"));
            Assert.False(store.IsSaved);
            // Two writes failed, but only the first is reported.
            Assert.Single(reported);
            Assert.Contains("disk full", store.StoreProblem, StringComparison.Ordinal);

            SqliteFile.Execute(path, "DROP TRIGGER full_disk");
            // Only Box_2 is set here, yet its write also carries the two values that failed
            // earlier, as the three rows below show.
            store.SetInt("Box_2", 4);

            Assert.True(store.IsSaved);
            Assert.Equal([("Box_1", "int", "INTEGER", 3L), ("Box_2", "int", "INTEGER", 4L), ("TotalCoin", "float", "REAL", 250.0)], SqliteFile.ReadRows(path));
        }

        // Checked again after closing, so neither the recovery nor the dispose may report a second
        // time.
        Assert.Single(reported);
    }

    [Fact]
    public void A_write_while_another_program_holds_the_file_does_not_wait_and_is_saved_on_a_later_try()
    {
        var path = folder.File(SqlitePreferenceStore.FileName);
        using var store = new SqlitePreferenceStore(folder.Path);
        store.SetInt("Box_1", 1);
        using (var other = SqliteFile.Connect(path))
        {
            using var hold = other.CreateCommand();
            // Takes the write lock at once, rather than at the first write as a plain BEGIN would.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            var started = System.Diagnostics.Stopwatch.StartNew();
            store.SetInt("Box_1", 5);
            // A retry under the lock must also fail quickly; the stopwatch covers both attempts
            // together.
            store.RetryUnsaved();

            // The driver's own busy wait would take two seconds here.
            Assert.InRange(started.ElapsedMilliseconds, 0, 1000);
            Assert.False(store.IsSaved);
            Assert.Equal(5, store.GetInt("Box_1"));
            Assert.StartsWith("Another program is holding your saved game", store.StoreProblem, StringComparison.Ordinal);
        }

        // The other connection was closed at the end of the block, which rolls back its
        // transaction and frees the lock.
        store.RetryUnsaved();

        Assert.True(store.IsSaved);
        Assert.Equal(5L, SqliteFile.QueryScalar(path, "SELECT value FROM prefs WHERE key = 'Box_1'"));
    }

    [Fact]
    public void A_missing_data_folder_is_created()
    {
        // Neither "a" nor "b" exists, so the parent has to be created as well.
        var nested = Path.Combine(folder.Path, "a", "b");

        using var store = new SqlitePreferenceStore(nested);
        store.SetInt("BoxCount", 9);

        Assert.True(File.Exists(Path.Combine(nested, SqlitePreferenceStore.FileName)));
        Assert.Null(store.StoreProblem);
    }

    /// <summary>
    /// Builds a valid prefs table of 2000 rows with 100 characters each, over 200,000 bytes and so
    /// many pages, then keeps the first half. The header and the start of the table survive, so the
    /// file still looks like a database until the lost pages are missed.
    /// </summary>
    private static void TruncatedDatabase(string path)
    {
        SqliteFile.Execute(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value)");
        using (var connection = SqliteFile.Connect(path))
        {
            // One transaction for the whole loop; without it each insert would commit, and wait
            // for the disk, on its own.
            using var transaction = connection.BeginTransaction();
            for (var i = 0; i < 2000; i++)
            {
                using var insert = connection.CreateCommand();
                insert.CommandText = "INSERT INTO prefs VALUES ($key, 'string', $value)";
                insert.Parameters.AddWithValue("$key", $"key{i}");
                insert.Parameters.AddWithValue("$value", new string('x', 100));
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        // The connection is closed by now, so the file is complete before it is cut.
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }
}
