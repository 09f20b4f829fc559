using System.Globalization;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Bench;

/// <summary>
/// The real game as a player runs it, side by side with the bare Raylib-cs program of <see cref="BareRaylibProgram"/>:
/// each round runs the built executable in a window on a seeded 12-cat board (under a private Xvfb when there is no
/// display), then the bare program, then the game headless for one frame and an empty program, so that the machine's
/// load falls on both sides alike. Prints each figure for the game and the baseline with their ratio (median, min and
/// max over the rounds), then the game's own breakdown.
/// </summary>
internal sealed class ExecutableBenchmark : IBenchmark
{
    private const int Rounds = 7;

    // Levels of the seeded board, box by box: mixed, so that the board shows many different cats.
    private static readonly int[] BoardLevels = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34];

    // Game against baseline: the game's report key, the baseline's, and the label.
    private static readonly (string Game, string Baseline, string Label, string Format)[] SideBySide =
    [
        ("settled-process-cpu-ms", "settled-process-cpu-ms", "whole-process CPU per settled frame, ms (target ratio <= 1.0)", "0.00"),
        ("settled-rasteriser-ms", "settled-rasteriser-ms", "rasteriser CPU per settled frame, ms", "0.00"),
        ("peak-working-set-mb", "peak-working-set-mb", "peak RSS, MB (target: baseline + 50)", "0.0"),
        ("slowest-after-first-ms", "slowest-after-first-ms", "slowest frame after the first, ms (target < 50)", "0.0"),
        ("headless-wall-ms", "empty-wall-ms", "headless --frames 1 against an empty program, wall ms (target < 500)", "0"),
    ];

    // The game's own figures, in order: the report's key and how the figure is labelled.
    private static readonly (string Key, string Label)[] GameFigures =
    [
        ("first-frame-ms", "start to first drawn frame, ms (target < 500)"),
        ("scene.Main-ms", "start to first frame of the main screen, ms"),
        ("atlas-mb", "atlas textures at exit, MB"),
        ("gc-heap-mb", "managed heap at exit, MB"),
        ("settled-cpu-ms", "settled main-screen frame, our code on the main thread, ms"),
        ("settled-input-ms", "  of which input, audio, clearing, ms"),
        ("settled-engine-ms", "  of which engine step without drawing, ms"),
        ("settled-record-ms", "  of which draw list and label layout, ms"),
        ("settled-upload-ms", "  of which atlas uploads, ms"),
        ("settled-submit-ms", "  of which submission to the GL batcher, ms"),
        ("settled-flush-ms", "  of which driver vertex work on our thread, ms"),
        ("settled-drawn-share", "share of settled frames drawn (the others changed nothing)"),
        ("settled-alloc-bytes", "settled frame managed allocation on the main thread, mean bytes (target 0)"),
        ("settled-alloc-bytes-max", "  most in one frame, bytes"),
        ("slowest-engine-ms", "slowest frame: engine step without drawing, ms"),
        ("slowest-record-ms", "slowest frame: draw list and label layout, ms"),
        ("slowest-upload-ms", "slowest frame: atlas uploads, ms"),
        ("draw-calls-max", "draw calls, most in a frame (target < 40)"),
    ];

    /// <inheritdoc />
    public string Name => "executable";

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var game = ReportedRun.BuiltProgram("Purrtopia");
        if (!File.Exists(game))
        {
            output.WriteLine($"{Name}: skipped, {game} is not built");
            return;
        }

        using var display = PrivateDisplay.Open(Name, output);
        if (display is null)
        {
            return;
        }

        var rounds = new List<(Dictionary<string, double> Game, Dictionary<string, double> Baseline)>();
        for (var round = 0; round < Rounds; round++)
        {
            var window = RunGame(game, headless: false);
            var baseline = BaselineBenchmark.RunOnce();
            var headless = RunGame(game, headless: true);
            var empty = ReportedRun.Run(ReportedRun.Harness, BareRaylibProgram.EmptySwitch);
            if (window is null || baseline is null || headless is null || empty is null)
            {
                output.WriteLine($"{Name}: round {round + 1} printed no report");
                continue;
            }

            window["headless-wall-ms"] = headless["wall-ms"];
            baseline["empty-wall-ms"] = empty["wall-ms"];
            rounds.Add((window, baseline));
        }

        output.WriteLine($"{Name}: median (min-max) over {rounds.Count} interleaved rounds; the machine is shared, so single runs move");
        output.WriteLine($"{Name}: | figure | game | bare Raylib-cs program | ratio |");
        foreach (var (gameKey, baselineKey, label, format) in SideBySide)
        {
            var pairs = rounds.Where(r => r.Game.ContainsKey(gameKey) && r.Baseline.ContainsKey(baselineKey))
                .Select(r => (Game: r.Game[gameKey], Baseline: r.Baseline[baselineKey])).ToList();
            if (pairs.Count == 0)
            {
                continue;
            }

            var ratio = Spread.Of(pairs.Where(p => p.Baseline > 0).Select(p => p.Game / p.Baseline));
            output.WriteLine($"{Name}: | {label} | {Spread.Of(pairs.Select(p => p.Game))!.Value.ToString(format)} | {Spread.Of(pairs.Select(p => p.Baseline))!.Value.ToString(format)} | {ratio?.ToString("0.00") ?? "-"} |");
            if (gameKey == "peak-working-set-mb")
            {
                output.WriteLine($"{Name}: | peak RSS the game adds, MB (target <= 50) | {Spread.Of(pairs.Select(p => p.Game - p.Baseline))!.Value.ToString(format)} | | |");
            }
        }

        foreach (var (key, label) in GameFigures)
        {
            if (Spread.Of(rounds.Where(r => r.Game.ContainsKey(key)).Select(r => r.Game[key])) is { } spread)
            {
                output.WriteLine($"{Name}: {label}: median (min-max) {spread}");
            }
        }
    }

    private static Dictionary<string, double>? RunGame(string game, bool headless)
    {
        var dataDir = Directory.CreateTempSubdirectory("purrtopia-bench-");
        try
        {
            SeedBoard(dataDir.FullName);
            string[] arguments = headless
                ? [game, "--headless", "--frames", "1", "--data-dir", dataDir.FullName]
                : [game, "--frames", BaselineBenchmark.Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir.FullName];
            return ReportedRun.Run(arguments);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    // A returning player's full board: twelve boxes, each with a cat, the levels up to the highest for sale, and the
    // guide hands of a first game long dismissed.
    private static void SeedBoard(string dataDir)
    {
        using var store = new SqlitePreferenceStore(dataDir);
        store.SetInt(SaveKeys.FastBuyNovice, 1);
        store.SetInt(SaveKeys.RewardSliderNovice, 1);
        store.SetInt(SaveKeys.BoxCount, BoardLevels.Length);
        store.SetInt(SaveKeys.MaxLevel, BoardLevels.Max());
        store.SetFloat(SaveKeys.TotalCoin, 1_000_000f);
        for (var box = 1; box <= BoardLevels.Length; box++)
        {
            store.SetInt(SaveKeys.Box(box), BoardLevels[box - 1]);
        }
    }
}
