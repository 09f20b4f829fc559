using Xunit.Abstractions;

namespace Purrtopia.Tests.Reliability;

public sealed class CrashHarnessTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killing_the_game_during_play_leaves_no_action_half_saved_and_loses_no_committed_value() =>
        KillAndCheck(kills: 5, TimeSpan.FromMinutes(1));

    [LongRunFact]
    public void Two_hundred_kills_leave_no_action_half_saved_and_lose_no_committed_value() =>
        KillAndCheck(kills: 220, TimeSpan.FromMinutes(20));

    private void KillAndCheck(int kills, TimeSpan budget)
    {
        var report = new CrashHarness(folder, seed: 19).Run(kills, budget);
        output.WriteLine(report.ToString());

        Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults.Take(20)));
        Assert.Equal(kills, report.Kills);
        Assert.True(report.KillsAmongWrites > 0, "no kill fell among the writes: " + report);
    }
}
