using System.Globalization;

namespace Purrtopia.Bench;

/// <summary>
/// The <c>executable</c> benchmark's minimised window: the game on the seeded board in its window, minimised by the
/// bench a few seconds after the window appears, and measured from a frame the minimised window reaches well after
/// that, for the process's CPU per wall second while nothing of the window shows.
/// </summary>
internal static class MinimisedWindowRun
{
    // Minimised within about 5 s of the window appearing (about frame 300 at 60 a second); settled figures from frame
    // 450, then 200 frames at the minimised window's 20 a second: 10 s measured.
    private const int SettleFromFrame = 450;
    private const int Frames = 650;
    private static readonly TimeSpan BeforeMinimising = TimeSpan.FromSeconds(4);

    /// <summary>One run of <paramref name="game"/> on a board <paramref name="seedBoard"/> fills; its report, or null.</summary>
    public static Dictionary<string, double>? Run(string game, Action<string> seedBoard)
    {
        var dataDir = Directory.CreateTempSubdirectory("purrtopia-bench-");
        try
        {
            seedBoard(dataDir.FullName);
            var minimising = Task.Run(() => X11Iconifier.IconifyOnceShown("Purrtopia ", BeforeMinimising, TimeSpan.FromSeconds(60)));
            var report = ReportedRun.Run(
                new Dictionary<string, string> { [Purrtopia.Raylib.RunReport.SettleFromVariable] = SettleFromFrame.ToString(CultureInfo.InvariantCulture) },
                game,
                "--frames",
                Frames.ToString(CultureInfo.InvariantCulture),
                "--data-dir",
                dataDir.FullName);
            return minimising.Result ? report : null;
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    /// <summary>Prints the minimised window's CPU per wall second beside the visible quiet board's and the bare program's.</summary>
    public static void Print(TextWriter output, string name, IReadOnlyList<Dictionary<string, double>> minimised, IEnumerable<Dictionary<string, double>> visible, IEnumerable<Dictionary<string, double>> bare)
    {
        const string Key = "settled-cpu-per-second-ms";
        var hidden = Spread.Of(minimised.Where(r => r.ContainsKey(Key)).Select(r => r[Key]));
        var shown = Spread.Of(visible.Where(r => r.ContainsKey(Key)).Select(r => r[Key]));
        var baseline = Spread.Of(bare.Where(r => r.ContainsKey(Key)).Select(r => r[Key]));
        if (hidden is null || shown is null || baseline is null)
        {
            output.WriteLine($"{name}: minimised window: no report");
            return;
        }

        output.WriteLine($"{name}: | minimised board | whole-process CPU per wall second, ms | {hidden.Value.ToString("0.0")} | visible quiet board {shown.Value.ToString("0")} | bare program {baseline.Value.ToString("0")} | minimised/bare {hidden.Value.Median / baseline.Value.Median:0.000} |");
    }
}
