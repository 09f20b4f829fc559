using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Purrtopia.Tests.Cli;
using Purrtopia.Tests.Window;

namespace Purrtopia.Tests.Reliability;

public sealed class SaveEdgeRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-edges-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string Save => Path.Combine(Data, "prefs.db");

    // Signalled once the save holds the row: a first start writes its language at once, while it loads, and the board
    // its sign-in date two seconds in, once it is built and its frames run.
    [Theory]
    [InlineData("TERM", "signDate")]
    [InlineData("INT", "signDate")]
    [InlineData("INT", "LanguageType")]
    public void A_signal_to_stop_closes_the_game_as_its_close_button_does(string signal, string writtenFirst)
    {
        using var game = StartLongGame();
        try
        {
            WaitForRow(game, writtenFirst);

            var signalled = DateTime.Now;
            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            // Only a guard against a game that never ends: a headless run makes its pictures inside the one frame that
            // lets the board in, and a signal is answered when that frame ends, which on a busy machine takes seconds.
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), $"the game was still running a minute after SIG{signal}");
            Assert.Equal(0, game.ExitCode);
            Assert.False(File.Exists(Save + "-wal"), "the log was left beside the save");
            Assert.True(File.GetLastWriteTime(Save + ".backup-1") >= signalled.AddSeconds(-1), "no close-time backup");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }
        }
    }

    [Theory]
    [InlineData("--dump-tree", "prefs.db")]
    [InlineData("--dump-tree", "prefs.db.backup-1")]
    [InlineData("--screenshot", "prefs.lock")]
    [InlineData("--screenshot", "prefs.db")]
    public void An_output_aimed_at_the_saves_own_files_is_refused_and_they_are_left_alone(string option, string name)
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "150", "--data-dir", Data).ExitCode);
        var target = Path.Combine(Data, name);
        File.AppendAllText(Path.Combine(Data, "prefs.lock"), "");
        var before = File.ReadAllBytes(target);
        // Through a link to the folder, too: where the write would land is what counts.
        var linked = Path.Combine(folder, "linked");
        Directory.CreateSymbolicLink(linked, Data);

        foreach (var path in new[] { target, Path.Combine(linked, name) })
        {
            var (exitCode, _, error) = GameProcess.Run(option == "--dump-tree" ? ["--headless", "--frames", "5", "--data-dir", Data, option, path] : ["--frames", "5", "--data-dir", Data, option, path]);
            Assert.Equal(2, exitCode);
            // A screenshot's name must end in a picture's extension, which no file of the save has; that refuses it first.
            Assert.Contains(option == "--dump-tree" ? "would overwrite the saved game's files" : "--screenshot", error, StringComparison.Ordinal);
        }

        Assert.Equal(before, File.ReadAllBytes(target));
    }

    [Fact]
    public void An_import_while_a_game_runs_says_so_on_the_console_and_opens_no_window()
    {
        using var game = StartLongGame();
        try
        {
            var source = Path.Combine(folder, "source.db");
            File.WriteAllBytes(source, File.ReadAllBytes(Save));
            var watch = Stopwatch.StartNew();

            var (exitCode, _, error) = GameProcess.Run("--data-dir", Data, "--import-save", source);

            Assert.Equal(2, exitCode);
            Assert.Contains("is already running on the data folder", Assert.Single(error.TrimEnd().Split('\n')), StringComparison.Ordinal);
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"took {watch.Elapsed}");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void An_input_script_that_never_ends_is_refused_at_once()
    {
        var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Data, "--input", "/dev/zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("longer than", error, StringComparison.Ordinal);
        Assert.False(File.Exists(Save));
    }

    [AnotherUserFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_lock_file_of_another_user_is_a_refusal_not_a_game_without_a_lock()
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        // As after a run with sudo: the folder and the save are open to all, the lock is root's alone.
        foreach (var path in new[] { folder, Data }.Concat(Directory.GetFiles(Data)))
        {
            File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
        }

        File.SetUnixFileMode(Path.Combine(Data, "prefs.lock"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var start = new ProcessStartInfo(AnotherUserFactAttribute.Setpriv) { RedirectStandardError = true, RedirectStandardOutput = true };
        string[] arguments = ["--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", WindowEnvironment.GameAssembly(), "--headless", "--frames", "2", "--data-dir", Data];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        start.Environment["HOME"] = folder;
        start.Environment["DOTNET_CLI_HOME"] = folder;
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not exit");

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("prefs.lock cannot be opened", error.Result, StringComparison.Ordinal);
    }

    private Process StartLongGame()
    {
        // A shell starts a background job with SIGINT ignored, and a program keeps a signal its parent ignored; started
        // with the signal's default, the game hears it however the test run itself was started.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] arguments = ["--default-signal=INT", "dotnet", WindowEnvironment.GameAssembly(), "--headless", "--frames", "100000000", "--data-dir", Data];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        var game = Process.Start(start)!;
        for (var tries = 0; tries < 300 && !File.Exists(Save); tries++)
        {
            Thread.Sleep(100);
        }

        Assert.True(File.Exists(Save), "the game did not start");
        return game;
    }

    private void WaitForRow(Process game, string key)
    {
        var waited = Stopwatch.StartNew();
        while (!HasRow(key))
        {
            Assert.False(game.HasExited, $"the game ended before it saved {key}");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"the game did not save {key} within a minute");
            Thread.Sleep(20);
        }
    }

    // False, too, while the file is still being set up and its table is not there or is locked.
    private bool HasRow(string key)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Save, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT EXISTS (SELECT 1 FROM prefs WHERE key = $key)";
            command.Parameters.AddWithValue("$key", key);
            return Convert.ToBoolean(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
