/*
 * Checks what happens to the saved game across whole runs of the built program: damaged rows, a
 * ruined file, unusable folders, a second instance, and export and import. Each test prepares
 * files in its own temporary folder, starts the game as a child process, and then reads the exit
 * code, the messages and the SQLite file. The Sql helper both prepares and inspects the save, and
 * is called only while no game has that save in use.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Purrtopia.Tests.Cli;

public sealed class SavedGameRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string Save => Path.Combine(Data, "prefs.db");

    [Fact]
    public void One_unreadable_row_is_reset_alone_named_in_the_log_and_shown_in_the_window()
    {
        Directory.CreateDirectory(Data);
        // Builds a save by hand before the first run. Box_2 claims to be an int but holds text,
        // which SQLite allows because the value column has no type.
        Sql(Save, """
            CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value);
            INSERT INTO prefs VALUES ('Box_1', 'int', 5), ('TotalCoin', 'float', 12345.0), ('Box_2', 'int', 'abc');
            """);
        var tree = Path.Combine(folder, "tree.json");

        var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "150", "--data-dir", Data, "--dump-tree", tree);

        Assert.Equal(0, exitCode);
        Assert.Contains("'Box_2' ('int' 'abc')", error, StringComparison.Ordinal);
        // SQLite integers come back as long, hence 5L.
        Assert.Equal(5L, Sql(Save, "SELECT value FROM prefs WHERE key = 'Box_1'"));
        // A range, because the total may rise while the game runs for 150 frames; a reset to zero
        // would still fail.
        Assert.InRange(Convert.ToDouble(Sql(Save, "SELECT value FROM prefs WHERE key = 'TotalCoin'")), 12345.0, 13000.0);
        using var dump = JsonDocument.Parse(File.ReadAllText(tree));
        // Single also fails if the notice appears twice in the tree.
        var notice = dump.RootElement.GetProperty("nodes").EnumerateArray()
            .Single(node => node.GetProperty("path").GetString()!.EndsWith("StoreNotice/Card/Text", StringComparison.Ordinal));
        Assert.Equal("Some saved values could not be read and were reset; the rest of your game is kept.", notice.GetProperty("text").GetString());
        Assert.True(notice.GetProperty("visible").GetBoolean());
    }

    [Fact]
    public void A_save_overwritten_with_random_bytes_after_a_clean_run_comes_back_from_its_backup()
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        // Puts a recognisable value into the save between runs. The next clean run has to carry it
        // into the backup, so finding 6 at the end shows that the backup was used and not a new,
        // empty save.
        Sql(Save, "INSERT OR REPLACE INTO prefs VALUES ('Box_1', 'int', 6)");
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        var noise = new byte[16384];
        // The fixed seed makes the same noise in each run of the test.
        new Random(19).NextBytes(noise);
        File.WriteAllBytes(Save, noise);

        var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data);

        Assert.Equal(0, exitCode);
        Assert.Contains("was restored", error, StringComparison.Ordinal);
        Assert.Equal(6L, Sql(Save, "SELECT value FROM prefs WHERE key = 'Box_1'"));
        // The ruined file is set aside under another name, not deleted.
        Assert.Single(Directory.GetFiles(Data, "prefs.db.damaged-*"));
    }

    [Theory]
    [InlineData("a folder named like the save", "is a folder, not a saved game")]
    [InlineData("below a file", "it cannot be created")]
    public void A_data_folder_that_cannot_hold_the_save_exits_2_with_one_line_naming_it(string kind, string reason)
    {
        // Two ways to block the save: prefs.db is a folder, or prefs.db is a file and the data
        // folder is asked for beneath it.
        string data = kind == "below a file" ? Path.Combine(Save, "deeper") : Data;
        if (kind == "below a file")
        {
            Directory.CreateDirectory(Data);
            File.WriteAllText(Save, "");
        }
        else
        {
            Directory.CreateDirectory(Save);
        }

        var (exitCode, _, error) = GameProcess.Run("--frames", "5", "--data-dir", data);

        Assert.Equal(2, exitCode);
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(data, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_and_exits_2_leaving_the_first_alone()
    {
        // So many frames that the game is still running when the second one starts; it ends only
        // by the Kill below.
        using var first = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", Data);
        try
        {
            var lockFile = Path.Combine(Data, "prefs.lock");
            // Waits up to 30 seconds (300 tries of 100 ms) for the save to appear, as starting the
            // second game too early could let it take the folder first.
            for (var tries = 0; tries < 300 && !File.Exists(Save); tries++)
            {
                Thread.Sleep(100);
            }

            Assert.True(File.Exists(lockFile), "the first game did not start");
            var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Data);

            Assert.Equal(2, exitCode);
            Assert.Contains("is already running on the data folder", Assert.Single(error.TrimEnd().Split('\n')), StringComparison.Ordinal);
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill();
            // Waits for the process to be gone, so that Dispose does not delete the folder while
            // the game still uses it.
            first.WaitForExit();
        }
    }

    [Fact]
    public void A_save_exported_from_one_folder_imports_into_another_and_a_bad_file_changes_nothing()
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        Sql(Save, "INSERT OR REPLACE INTO prefs VALUES ('Box_1', 'int', 9)");
        var carried = Path.Combine(folder, "carried.db");
        var other = Path.Combine(folder, "other");

        var export = GameProcess.Run("--data-dir", Data, "--export-save", carried);
        var import = GameProcess.Run("--data-dir", other, "--import-save", carried);
        File.WriteAllText(Path.Combine(folder, "junk.db"), "junk");
        // Runs after the good import on purpose: the 9 read at the end then proves both that the
        // import worked and that the refused file left it alone.
        var refused = GameProcess.Run("--data-dir", other, "--import-save", Path.Combine(folder, "junk.db"));

        Assert.Equal((0, $"Purrtopia: exported the saved game in {Data} to {carried}\n"), (export.ExitCode, export.Output));
        Assert.Equal(0, import.ExitCode);
        Assert.Equal(2, refused.ExitCode);
        Assert.EndsWith("nothing was changed", refused.Error.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(9L, Sql(Path.Combine(other, "prefs.db"), "SELECT value FROM prefs WHERE key = 'Box_1'"));
    }

    /// <summary>
    /// Runs the statement and returns the first column of the first row, or null when there is no
    /// row, as for an INSERT. The file is created if it does not exist.
    /// </summary>
    private static object? Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the game runs or the test overwrites it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
