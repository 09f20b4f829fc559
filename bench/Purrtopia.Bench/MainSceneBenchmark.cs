using System.Diagnostics;
using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Bench;

/// <summary>Measures the headless frame of the Main scene with a full board of 12 cats and every timer running.</summary>
internal sealed class MainSceneBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 60 * 30;
    private const int MeasuredFrames = 60 * 60;
    private const int Runs = 3;

    /// <inheritdoc/>
    public string Name => "main-scene";

    /// <summary>Prints the median microseconds per frame and the bytes allocated per frame, for each run.</summary>
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Runtime runtime = StartFullBoard();
        for (int i = 0; i < WarmUpFrames; i++)
        {
            runtime.Step(FrameTime);
        }

        var micros = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (int run = 0; run < Runs; run++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long frameAllocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                runtime.Step(FrameTime);
                micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - frameAllocated;
            }

            double meanBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
            Array.Sort(micros);
            Array.Sort(bytes);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"main scene frame, 12 cats (run {run + 1}): median {micros[MeasuredFrames / 2]:F1} µs, p99 {micros[MeasuredFrames * 99 / 100]:F1} µs; " +
                $"allocated median {bytes[MeasuredFrames / 2]} B/frame, mean {meanBytes:F0} B/frame (income ticks and popups included)"));
        }
    }

    // Twelve boxes of mixed levels, double income for the whole run, and the guide hand's level-1 pair on the board.
    private static Runtime StartFullBoard()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.BoxCount, 12);
        int[] levels = [1, 1, 2, 3, 5, 8, 12, 17, 23, 30, 36, 40];
        for (int n = 1; n <= levels.Length; n++)
        {
            store.SetInt(SaveKeys.Box(n), levels[n - 1]);
        }

        var runtime = new Runtime(1, new RecordingAudioDevice());
        PurrtopiaGame.Configure(runtime, store, new GameOptions { Now = new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Local), Seed = 1, Headless = true });
        BoxList.DoubleTime = 24 * 60 * 60;
        return runtime;
    }
}
