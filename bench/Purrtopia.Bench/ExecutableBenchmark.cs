using System.Globalization;
using Purrtopia.Engine.Prefs;
using Purrtopia.Raylib;

namespace Purrtopia.Bench;

/// <summary>
/// The real game as a player runs it, side by side with the bare Raylib-cs program of <see cref="BareRaylibProgram"/>:
/// each round runs the built executable in a window (under a private Xvfb when there is no display) once for each
/// <see cref="ExecutableScene"/> on a seeded 12-cat board, then the bare program, then the game headless for one frame
/// and an empty program, so that the machine's load falls on all alike. Prints, per scene, the game against the bare
/// program (median, min and max of the ratios over the rounds), then the board's own breakdown.
/// </summary>
internal sealed class ExecutableBenchmark : IBenchmark
{
    private const int Rounds = 5;

    // Levels of the seeded board, box by box: mixed, so that the board shows many different cats.
    private static readonly int[] BoardLevels = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34];

    // Per scene, game against baseline: the report key (the same on both sides), the label and the format.
    private static readonly (string Key, string Label, string Format)[] SideBySide =
    [
        ("settled-cpu-per-second-ms", "whole-process CPU per wall second, ms", "0"),
        ("settled-cpu-per-drawn-ms", "whole-process CPU per drawn frame, ms", "0.0"),
        ("peak-working-set-mb", "peak RSS, MB", "0"),
        ("working-set-mb", "RSS at exit, MB", "0"),
        ("slowest-after-first-ms", "slowest frame after the first, ms (target < 33)", "0.0"),
    ];

    // Per scene, the game's own figures.
    private static readonly (string Key, string Label, string Format)[] SceneFigures =
    [
        ("settled-drawn-share", "share of frames drawn", "0.00"),
        ("settled-changed-share", "share of the canvas redrawn per drawn frame", "0.000"),
        ("draw-calls-max", "draw calls, most in a frame (target < 40)", "0"),
        ("settled-alloc-bytes", "managed allocation per settled frame, bytes (target 0)", "0"),
    ];

    // The game's own figures, in order: the report's key and how the figure is labelled.
    private static readonly (string Key, string Label)[] GameFigures =
    [
        ("first-frame-ms", "start to first drawn frame, ms (target < 500)"),
        ("first-frame-cpu-ms", "first frame, our code on the main thread, ms (target < 50)"),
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

        var scenes = ExecutableScene.All.ToDictionary(scene => scene, _ => new List<(Dictionary<string, double> Game, Dictionary<string, double> Baseline)>());
        var loads = new List<double>();
        var minimised = new List<Dictionary<string, double>>();
        var baselines = new List<Dictionary<string, double>>();
        for (var round = 0; round < Rounds; round++)
        {
            loads.Add(LoadAverage());
            var baseline = BaselineBenchmark.RunOnce();
            var headless = RunGame(game, null);
            var empty = ReportedRun.Run(ReportedRun.Harness, BareRaylibProgram.EmptySwitch);
            if (baseline is not null && MinimisedWindowRun.Run(game, SeedBoard) is { } hidden)
            {
                (minimised, baselines) = ([.. minimised, hidden], [.. baselines, baseline]);
            }

            foreach (var scene in ExecutableScene.All)
            {
                var window = RunGame(game, scene);
                if (window is null || baseline is null || headless is null || empty is null)
                {
                    output.WriteLine($"{Name}: round {round + 1}, {scene.Name}: no report");
                    continue;
                }

                window["headless-wall-ms"] = headless["wall-ms"];
                window["empty-wall-ms"] = empty["wall-ms"];
                scenes[scene].Add((window, baseline));
            }
        }

        output.WriteLine($"{Name}: median (min-max) over {Rounds} interleaved rounds at a load average of {Spread.Of(loads)!.Value.ToString("0.0")}; the machine is shared, so single runs move");
        output.WriteLine($"{Name}: | scene | figure | game | bare Raylib-cs program | ratio |");
        foreach (var (scene, rounds) in scenes)
        {
            foreach (var (key, label, format) in SideBySide)
            {
                var pairs = rounds.Where(r => r.Game.ContainsKey(key) && r.Baseline.ContainsKey(key)).Select(r => (Game: r.Game[key], Baseline: r.Baseline[key])).ToList();
                if (pairs.Count > 0)
                {
                    var ratio = key.EndsWith("-mb", StringComparison.Ordinal)
                        ? "+" + Spread.Of(pairs.Select(p => p.Game - p.Baseline))!.Value.ToString(format) + " MB"
                        : Spread.Of(pairs.Where(p => p.Baseline > 0).Select(p => p.Game / p.Baseline))?.ToString("0.00") ?? "-";
                    output.WriteLine($"{Name}: | {scene.Name} | {label} | {Spread.Of(pairs.Select(p => p.Game))!.Value.ToString(format)} | {Spread.Of(pairs.Select(p => p.Baseline))!.Value.ToString(format)} | {ratio} |");
                }
            }

            foreach (var (key, label, format) in SceneFigures)
            {
                if (Spread.Of(rounds.Where(r => r.Game.ContainsKey(key)).Select(r => r.Game[key])) is { } spread)
                {
                    output.WriteLine($"{Name}: | {scene.Name} | {label} | {spread.ToString(format)} | | |");
                }
            }
        }

        MinimisedWindowRun.Print(output, Name, minimised, scenes[ExecutableScene.All[0]].Select(r => r.Game), baselines);
        var board = scenes[ExecutableScene.All[0]];
        if (Spread.Of(board.Select(r => r.Game["headless-wall-ms"])) is { } headlessWall && Spread.Of(board.Select(r => r.Game["empty-wall-ms"])) is { } emptyWall)
        {
            output.WriteLine($"{Name}: headless --frames 1, wall ms (target < 500): median (min-max) {headlessWall.ToString("0")}; an empty program {emptyWall.ToString("0")}");
        }

        foreach (var (key, label) in GameFigures)
        {
            if (Spread.Of(board.Where(r => r.Game.ContainsKey(key)).Select(r => r.Game[key])) is { } spread)
            {
                output.WriteLine($"{Name}: {ExecutableScene.All[0].Name}: {label}: median (min-max) {spread}");
            }
        }
    }

    // The one-minute load average, to say how busy the shared machine was.
    private static double LoadAverage() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var load) ? load : double.NaN;

    // The game on a freshly seeded board: in its window playing the scene, or headless for one frame when there is none.
    private static Dictionary<string, double>? RunGame(string game, ExecutableScene? scene)
    {
        var dataDir = Directory.CreateTempSubdirectory("purrtopia-bench-");
        try
        {
            SeedBoard(dataDir.FullName);
            if (scene is null)
            {
                return ReportedRun.Run([game, "--headless", "--frames", "1", "--data-dir", dataDir.FullName]);
            }

            var input = Path.Combine(dataDir.FullName, "input.txt");
            File.WriteAllText(input, scene.Script);
            var frames = scene.Frames.ToString(CultureInfo.InvariantCulture);
            return ReportedRun.Run(
                new Dictionary<string, string> { [RunReport.SettleFromVariable] = scene.SettleFromFrame.ToString(CultureInfo.InvariantCulture) },
                game,
                "--frames",
                frames,
                "--input",
                input,
                "--data-dir",
                dataDir.FullName);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    // A returning player's full board: twelve boxes, each with a cat, the levels up to the highest for sale, and the
    // guide hands of a first game long dismissed.
    internal static void SeedBoard(string dataDir)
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
