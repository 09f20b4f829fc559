using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Purrtopia.Tests.Cli;

namespace Purrtopia.Tests.Reliability;

/// <summary>
/// Starts the built game headless on one data folder with scripted play, reads its save from outside while it runs,
/// kills it with SIGKILL at a random moment, and checks what the next start finds, over and over.
/// </summary>
internal sealed class CrashHarness(string folder, int seed)
{
    // Far more frames than a run lives: every run ends by the kill, never on its own.
    private const int RunFrames = 100_000_000;
    private const int ScriptFrames = 400_000;
    private readonly Random random = new(seed);

    private string Data => Path.Combine(folder, "data");

    private string Save => Path.Combine(Data, "prefs.db");

    /// <summary>Kills the game <paramref name="kills"/> times, or as many as fit in <paramref name="budget"/>, then starts it cleanly once more.</summary>
    public CrashReport Run(int kills, TimeSpan budget)
    {
        var report = new CrashReport();
        var clock = Stopwatch.StartNew();
        Expect(GameProcess.Run("--headless", "--frames", "2", "--data-dir", Data), report);
        Execute("INSERT OR REPLACE INTO prefs VALUES ('BoxCount', 'int', 12), ('MaxLevel', 'int', 40)");
        while (report.Kills < kills && clock.Elapsed < budget)
        {
            RunAndKill(report);
        }

        // The last start after all the kills must find a sound save and close it cleanly.
        Expect(GameProcess.Run("--headless", "--frames", "200", "--data-dir", Data), report);
        using var connection = Connect();
        report.Faults.AddRange(SaveSnapshot.Read(connection).Faults());
        return report;
    }

    private void RunAndKill(CrashReport report)
    {
        // Coins for every purchase of the run, so that fast buy never turns to an advert; the counters stay as they are.
        Execute("INSERT OR REPLACE INTO prefs VALUES ('TotalCoin', 'float', 1e15)");
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, PlayScript.Generate(random, ScriptFrames));
        using var reader = Connect();
        var last = SaveSnapshot.Read(reader);
        var lastChange = Stopwatch.StartNew();
        var playing = false;
        var killAt = TimeSpan.MaxValue;
        using var game = GameProcess.Start(
            "--headless", "--frames", RunFrames.ToString(CultureInfo.InvariantCulture), "--data-dir", Data, "--input", script,
            "--now", "2025-06-01T09:30:00", "--seed", random.Next().ToString(CultureInfo.InvariantCulture));
        var errors = game.StandardError.ReadToEndAsync();
        var run = Stopwatch.StartNew();
        while (!game.HasExited && run.Elapsed < killAt && run.Elapsed < TimeSpan.FromSeconds(60))
        {
            var now = SaveSnapshot.Read(reader);
            if (!SameRows(now, last))
            {
                Check(last, now, report);
                last = now;
                lastChange.Restart();
                if (!playing)
                {
                    // Play has begun: the kill falls anywhere in the next 0.6 s of actions.
                    playing = true;
                    killAt = run.Elapsed + TimeSpan.FromMilliseconds(random.Next(600));
                }
            }
        }

        var recentWrite = lastChange.ElapsedMilliseconds < 50;
        if (game.HasExited)
        {
            report.Faults.Add($"a run ended on its own with exit code {game.ExitCode} before its kill: {errors.Result}");
            return;
        }

        game.Kill();
        game.WaitForExit();
        reader.Close();
        report.Kills++;
        using var after = Connect();
        var found = SaveSnapshot.Read(after);
        if (recentWrite || !SameRows(found, last))
        {
            report.KillsAmongWrites++;
        }

        Check(last, found, report);
        if (errors.Result.Contains("could not be read", StringComparison.Ordinal))
        {
            report.Faults.Add("a start found the save damaged: " + errors.Result);
        }
    }

    private static void Check(SaveSnapshot before, SaveSnapshot after, CrashReport report)
    {
        report.StatesChecked++;
        var faults = after.FaultsSince(before, out var lost).Concat(after.Faults()).ToList();
        report.ValuesLost += lost;
        report.HalfSaved += faults.Count(fault => fault.StartsWith("half-saved", StringComparison.Ordinal));
        report.Faults.AddRange(faults);
    }

    private static bool SameRows(SaveSnapshot a, SaveSnapshot b) =>
        a.Values.Count == b.Values.Count && a.Values.All(pair => b.Values.TryGetValue(pair.Key, out var other) && Equals(pair.Value, other));

    private static void Expect((int ExitCode, string Output, string Error) run, CrashReport report)
    {
        if (run.ExitCode != 0 || run.Error.Contains("could not be read", StringComparison.Ordinal))
        {
            report.Faults.Add($"a clean run exited {run.ExitCode}: {run.Error}");
        }
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Save, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private void Execute(string sql)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
