using System.Diagnostics;
using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Game.Content;
using Purrtopia.Raylib;

namespace Purrtopia.Bench;

/// <summary>
/// Windowed frame cost: a main-screen-like scene (12 cats, labels, an open panel) drawn in a real window, under a
/// private Xvfb when there is no display. Prints art generation time, time to the first drawn frame, CPU time and
/// draw calls per frame after warm-up, and peak memory.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    // The first frames upload the atlas and compile shaders; they are timed as "first drawn frame" instead.
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    /// <summary>Runs the benchmark and writes its figures to <paramref name="output"/>.</summary>
    /// <inheritdoc />
    public string Name => "window";

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var display = PrivateDisplay.Open(Name, output);
        if (display is not null)
        {
            Measure(output);
        }
    }

    private static void Measure(TextWriter output)
    {
        var artClock = Stopwatch.StartNew();
        var art = GameArt.Generate(1);
        var artMs = artClock.Elapsed.TotalMilliseconds;

        var statistics = new FrameStatistics();
        var runtime = new Runtime();
        runtime.Scenes.Register("WindowBench", 0, scene =>
        {
            WindowBenchScene.Build(scene, art);
            var warmUp = scene.CreateRoot("WarmUp").AddComponent<StatisticsReset>();
            warmUp.Statistics = statistics;
            warmUp.AtFrame = WarmUpFrames;
        });
        runtime.Scenes.Load("WindowBench");
        var exitCode = RaylibHost.Run(runtime, new WindowOptions
        {
            DataDir = Path.GetTempPath(),
            Frames = WarmUpFrames + MeasuredFrames,
            Statistics = statistics,
            LoadFonts = () => GameFonts.Load(),
            Messages = TextWriter.Null,
        });

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"window: art generation {artMs:F0} ms (reported apart); start to first drawn frame {statistics.FirstFrameMilliseconds:F0} ms (target < 500)"));
        output.WriteLine(string.Create(c, $"window: frame CPU mean {statistics.MeanCpuMilliseconds:F3} ms, p95 {statistics.Percentile95CpuMilliseconds:F3} ms over {statistics.Frames} frames, {statistics.SettledSubmittedFrames} of them submitted (the scene stands still; target < 2 ms)"));
        output.WriteLine(string.Create(c, $"window: draw calls {statistics.LastDrawCalls}, at most {statistics.MaxDrawCalls} (target < 40); peak memory {statistics.PeakWorkingSetBytes / (1024.0 * 1024.0):F0} MB, whole bench process (target < 150){(exitCode == 0 ? "" : $"; exit code {exitCode}")}"));
    }
}
