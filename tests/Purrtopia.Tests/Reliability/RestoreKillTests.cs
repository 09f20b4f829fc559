/*
 * Checks that a game killed while it brings back a lost save still shows the old board at the next
 * clean start. The test writes known box levels and notes the rows, then in each round spoils the
 * save, starts the game, kills it after a random delay, runs it again to a normal exit and
 * compares the rows. Rounds share one data folder, so each builds on what the last one left there.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Purrtopia.Tests.Cli;
using Purrtopia.Tests.Window;
using Xunit.Abstractions;

namespace Purrtopia.Tests.Reliability;

public sealed class RestoreKillTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Losses = ["garbage", "empty", "missing"];
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-restore-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string Save => Path.Combine(Data, "prefs.db");

    [Fact]
    public void Killing_the_game_while_it_restores_a_lost_save_never_starts_a_new_game()
    {
        // The short run; PURRTOPIA_RESTORE_KILLS=100 runs the full one (see the README).
        var kills = int.TryParse(Environment.GetEnvironmentVariable("PURRTOPIA_RESTORE_KILLS"), CultureInfo.InvariantCulture, out var asked) ? asked : 3;
        var random = new Random(23);
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        Execute("INSERT OR REPLACE INTO prefs VALUES ('Box_1', 'int', 7), ('Box_2', 'int', 7), ('Box_3', 'int', 9), ('MaxLevel', 'int', 9)");
        // A second full run over the inserted rows, before the board is noted: what later rounds
        // must bring back is the board as the game itself leaves it, not the bare inserts.
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data).ExitCode);
        var board = Board();
        var slowed = Strace() is not null;
        var midRestore = 0;

        for (var kill = 0; kill < kills; kill++)
        {
            // Takes the losses in turn, so the default three kills meet each kind once and a
            // fourth starts again with garbage.
            Lose(Losses[kill % Losses.Length]);
            using (var game = StartSlowed())
            {
                Thread.Sleep(random.Next(100, slowed ? 1400 : 800));
                // Under strace the started process is strace and the game is its child, so the
                // whole tree has to die before the folder is looked at.
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            // Looked at before the next start, which has to clear both signs away. The count is
            // only reported; no assertion rests on it.
            midRestore += File.Exists(Save + ".restoring") || !File.Exists(Save) ? 1 : 0;
            var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data);
            Assert.True(exitCode == 0, error);
            Assert.True(board.SequenceEqual(Board()), $"kill {kill + 1}: the board came back as {string.Join(", ", Board())}; {error}");
            Assert.False(File.Exists(Save + ".restoring"));
        }

        output.WriteLine($"restore kills: {kills}, of which {midRestore} left the restore half done (renames slowed by strace: {slowed}); new games: 0");
    }

    // The save lost as a player may find it; the backups beside it are good.
    private void Lose(string loss)
    {
        switch (loss)
        {
            case "garbage":
                File.WriteAllBytes(Save, [.. Enumerable.Repeat((byte)0x5A, 8192)]);
                break;
            case "empty":
                File.WriteAllBytes(Save, []);
                break;
            default:
                File.Delete(Save);
                break;
        }
    }

    // Under strace every rename waits 0.4 s, so that a kill at a random moment often lands between the restore's steps.
    private Process StartSlowed()
    {
        if (Strace() is not { } strace)
        {
            return GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", Data);
        }

        var start = new ProcessStartInfo(strace) { RedirectStandardOutput = true, RedirectStandardError = true };
        // -f follows the game's other threads and children, and the delay is given in
        // microseconds. The trace itself goes to /dev/null, which keeps it out of the redirected
        // error stream.
        string[] arguments = ["-f", "-o", "/dev/null", "-e", "trace=rename,renameat,renameat2", "-e", "inject=rename,renameat,renameat2:delay_enter=400000",
            "dotnet", WindowEnvironment.GameAssembly(), "--headless", "--frames", "100000000", "--data-dir", Data];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }

    private static string? Strace() =>
        OperatingSystem.IsLinux() && File.Exists("/usr/bin/strace") ? "/usr/bin/strace" : null;

    private List<string> Board()
    {
        // Without pooling, disposing the connection closes the file; a pooled one could keep the
        // old file open while the next round replaces or deletes it.
        using var connection = new SqliteConnection($"Data Source={Save};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // An underscore in LIKE matches any character, so without the escape the pattern would
        // take in BoxCount as well. Rows read like Box_1=7, and the fixed order lets two boards be
        // compared in sequence.
        command.CommandText = "SELECT key || '=' || value FROM prefs WHERE key LIKE 'Box\\_%' ESCAPE '\\' OR key = 'MaxLevel' ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }

        return rows;
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Save};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
