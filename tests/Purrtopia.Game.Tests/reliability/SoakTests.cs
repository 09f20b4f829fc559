/*
 * Lets a random player act on a game until the game clock reaches the requested hours, checking
 * the board after each action. The player's actions and the invariant checker share one log, so
 * each action is added before the check that follows it. A memory reading taken after warm-up is
 * compared with one taken at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

/// <summary>Hours of random legal play headless: the invariants hold after every action and memory does not grow.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double WarmUpSeconds = 600;

    [Fact]
    public void Hours_of_random_play_keep_the_invariants_and_a_steady_memory()
    {
        // The short run; PURRTOPIA_SOAK_HOURS=24 runs the full one (see the README).
        double hours = double.TryParse(Environment.GetEnvironmentVariable("PURRTOPIA_SOAK_HOURS"), CultureInfo.InvariantCulture, out double asked) ? asked : 2;
        GameHarness game = GameHarness.Start(ShopDriver.StoreWith(coins: 200000f, maxLevel: 7, (1, 3), (2, 3)), ads: RandomPlayer.WatchedAdverts);
        var player = new RandomPlayer(game, new Random(24));
        var log = new List<string>();
        var invariants = new BoardInvariants(game, log);
        var clock = Stopwatch.StartNew();
        (long Heap, long Process)? atStart = null;
        long actions = 0;
        while (game.Seconds < hours * 3600)
        {
            log.Add(player.PlayOnce());
            invariants.Check();
            actions++;
            // The log is trimmed so that it cannot itself grow the heap being measured: at 65
            // entries the oldest 32 go and 33 stay.
            if (log.Count > 64)
            {
                log.RemoveRange(0, 32);
            }

            // The baseline is taken once, after the first action that ends at or past 600 game
            // seconds. A shorter run leaves it null, and the end reading then stands for both.
            if (atStart is null && game.Seconds >= WarmUpSeconds)
            {
                atStart = Memory();
            }
        }

        (long heap, long process) = Memory();
        (long startHeap, long startProcess) = atStart ?? (heap, process);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {game.Seconds / 3600:F2} game hours, {actions} actions in {clock.Elapsed.TotalSeconds:F0} s; managed heap {startHeap / 1e6:F1} -> {heap / 1e6:F1} MB, process {startProcess / 1e6:F1} -> {process / 1e6:F1} MB, sounds played {game.Audio.OneShotCount}"));
        // The shifts give bytes: 16 << 20 is 16,777,216 for the heap and 64 << 20 is 67,108,864
        // for the process.
        Assert.True(heap <= startHeap + (16 << 20), $"the managed heap grew from {startHeap} to {heap} bytes");
        Assert.True(process <= startProcess + (64 << 20), $"the process grew from {startProcess} to {process} bytes");
    }

    private static (long Heap, long Process) Memory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), self.PrivateMemorySize64);
    }
}
