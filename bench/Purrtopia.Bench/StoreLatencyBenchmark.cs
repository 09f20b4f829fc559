using System.Diagnostics;
using System.Globalization;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Bench;

/// <summary>Measures how long the SQLite preference store blocks the game for one write, for a merge's writes one by one and as the one batch the game uses, and for a rotating backup.</summary>
internal sealed class StoreLatencyBenchmark : IBenchmark
{
    private const int Runs = 5;
    private const int SamplesPerRun = 2000;
    private const int WarmUpSamples = 5000;
    private const int BackupSamples = 40;

    /// <inheritdoc />
    public string Name => "store";

    /// <summary>Prints the median and 90th percentile latencies, with the spread over several runs as the noise.</summary>
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var folder = Directory.CreateTempSubdirectory("purrtopia-bench-store-");
        try
        {
            using var store = new SqlitePreferenceStore(folder.FullName);
            var counter = 0;
            // Every write stores a new value: the store skips writing a value it already holds.
            Report(output, "store: one SetInt", Measure(() => store.SetInt("Box_1", ++counter)));
            // A merge writes the two boxes and the highest level.
            Report(output, "store: three writes (merge)", Measure(() =>
            {
                counter++;
                store.SetInt("Box_1", counter);
                store.SetInt("Box_2", -counter);
                store.SetInt("MaxLevel", counter);
            }));
            // The game's merge: the two boxes, the task step and the highest level, committed as one transaction.
            Report(output, "store: a merge's batch of four writes", Measure(() =>
            {
                counter++;
                using (store.Batch())
                {
                    store.SetInt("Box_1", counter);
                    store.SetInt("Box_2", -counter);
                    store.SetInt("MergeTask3/14/2025", counter);
                    store.SetInt("MaxLevel", counter);
                }
            }));
            // The copy made every five minutes of play, of a save the size of a well-played game's.
            for (var key = 0; key < 150; key++)
            {
                store.SetString("Row" + key.ToString(CultureInfo.InvariantCulture), "a well-played game's value");
            }

            Report(output, "store: one rotating backup, made in the call", Measure(() => store.BackUp(), BackupSamples, BackupSamples), BackupSamples);
            // What play waits for when the five-minute copy starts; the previous copy has finished by then.
            Report(output, "store: starting the periodic backup beside play", Measure(() =>
            {
                store.BackUp();
                var start = Stopwatch.GetTimestamp();
                store.BackUpInBackground();
                return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }, BackupSamples, BackupSamples), BackupSamples);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static List<(double Median, double P90)> Measure(Action write, int samplesPerRun = SamplesPerRun, int warmUp = WarmUpSamples) =>
        Measure(
            () =>
            {
                var start = Stopwatch.GetTimestamp();
                write();
                return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            },
            samplesPerRun,
            warmUp);

    // The sample times only what it measures itself, so that a sample can prepare outside its timing.
    private static List<(double Median, double P90)> Measure(Func<double> sample, int samplesPerRun, int warmUp)
    {
        var samples = new double[samplesPerRun];
        for (var i = 0; i < warmUp; i++)
        {
            sample();
        }

        var runs = new List<(double, double)>();
        for (var run = 0; run < Runs; run++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = sample();
            }

            Array.Sort(samples);
            runs.Add((samples[samples.Length / 2], samples[samples.Length * 9 / 10]));
        }

        return runs;
    }

    private static void Report(TextWriter output, string name, List<(double Median, double P90)> runs, int samplesPerRun = SamplesPerRun)
    {
        var medians = runs.Select(r => r.Median).Order().ToArray();
        var p90s = runs.Select(r => r.P90).Order().ToArray();
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{name}: median {medians[Runs / 2]:F1} µs (runs {medians[0]:F1}..{medians[^1]:F1}), p90 {p90s[Runs / 2]:F1} µs (runs {p90s[0]:F1}..{p90s[^1]:F1}), {Runs} runs × {samplesPerRun}"));
    }
}
