/*
 * Runs the crash harness in a fresh temporary folder and turns its report into a pass or a
 * failure. xUnit builds a new instance for each test and disposes it afterwards, so the folder
 * lasts for one session.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Purrtopia.Tests.Reliability;

public sealed class CrashHarnessTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killing_the_game_during_play_leaves_no_action_half_saved_and_loses_no_committed_value()
    {
        // The short run; PURRTOPIA_CRASH_KILLS=220 runs the full one (see the README).
        int kills = int.TryParse(Environment.GetEnvironmentVariable("PURRTOPIA_CRASH_KILLS"), CultureInfo.InvariantCulture, out int asked) ? asked : 5;
        var report = new CrashHarness(folder, seed: 19).Run(kills, budget: TimeSpan.FromSeconds(20 + (6 * kills)));
        output.WriteLine(report.ToString());

        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults.Take(20)));
        // Run also stops when its budget is spent (50 s for 5 kills), so a session that was too
        // slow fails here.
        Assert.Equal(kills, report.Kills);
        Assert.True(report.KillsAmongWrites > 0, "no kill fell among the writes: " + report);
    }
}
