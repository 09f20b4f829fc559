using System.Diagnostics;
using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Bench;

/// <summary>
/// Measures a visit to the home scene as the home button makes it, loading in the background as in the window: the
/// longest frame from the tap until the scene is built (the first visit paints the room meanwhile), and the settled frame.
/// </summary>
internal sealed class HomeSceneBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int Visits = 7;
    private const int SettleFrames = 180;
    private const int MeasuredFrames = 60 * 20;

    /// <inheritdoc/>
    public string Name => "home-scene";

    /// <summary>Prints the first visit's building frame, the median of the later ones, and the settled frame's median and allocation.</summary>
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var runtime = new Runtime(1, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Local), Seed = 1, Headless = true });
        runtime.Scenes.RunLoadStepsInline = false;
        while (runtime.Scenes.ActiveScene.Name != "Main")
        {
            runtime.Step(FrameTime);
        }

        var builds = new double[Visits];
        var waits = new double[Visits];
        for (int visit = 0; visit < Visits; visit++)
        {
            runtime.Scenes.LoadAsync("Home");
            var loading = Stopwatch.StartNew();
            while (runtime.Scenes.ActiveScene.Name != "Home")
            {
                long start = Stopwatch.GetTimestamp();
                runtime.Step(FrameTime);
                builds[visit] = Math.Max(builds[visit], Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            waits[visit] = loading.Elapsed.TotalMilliseconds;
            Steps(runtime, SettleFrames);
            if (visit < Visits - 1)
            {
                runtime.Scenes.Load("Main");
                Steps(runtime, 2);
            }
        }

        if (runtime.Scenes.FindNode("HomeManager") is null)
        {
            throw new InvalidOperationException("The home scene did not settle: " + runtime.Scenes.ActiveScene.Name);
        }

        var micros = new double[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        double meanBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        double[] later = builds[1..];
        Array.Sort(later);
        Array.Sort(micros);
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"home scene: first visit's longest frame {builds[0]:F1} ms, in {waits[0]:F0} ms from the tap to the built scene (the room painted meanwhile); " +
            $"later visits' longest frame median {later[later.Length / 2]:F1} ms ({later[0]:F1}-{later[^1]:F1}); settled frame median {micros[MeasuredFrames / 2]:F1} µs, p99 {micros[MeasuredFrames * 99 / 100]:F1} µs, {meanBytes:F0} B/frame"));
    }

    private static void Steps(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(FrameTime);
        }
    }
}
