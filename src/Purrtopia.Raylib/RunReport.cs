using System.Diagnostics;
using System.Globalization;

namespace Purrtopia.Raylib;

/// <summary>
/// The one line of figures a windowed run prints on standard error at exit when the environment variable
/// <see cref="Variable"/> is "1": for benchmarks that run the built executable and read it back.
/// </summary>
public static class RunReport
{
    /// <summary>The environment variable that asks for the report.</summary>
    public const string Variable = "PURRTOPIA_RUN_REPORT";

    /// <summary>The word the report line starts with.</summary>
    public const string Prefix = "purrtopia-run-report";

    /// <summary>True when this process was asked to print the report.</summary>
    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStartMilliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// The report: space-separated key=value pairs (times in ms from process start, memory in MB), e.g.
    /// "purrtopia-run-report first-frame-ms=180 scene.Main-ms=420 peak-working-set-mb=120 ...".
    /// </summary>
    public static string Format(FrameStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        var c = CultureInfo.InvariantCulture;
        var gc = GC.GetGCMemoryInfo();
        var line = new System.Text.StringBuilder(Prefix);
        line.Append(c, $" first-frame-ms={statistics.ProcessStartToFirstFrameMilliseconds:F0}");
        foreach (var (scene, ms) in statistics.SceneFirstDrawnMilliseconds)
        {
            line.Append(c, $" scene.{scene}-ms={ms:F0}");
        }

        line.Append(c, $" frames={statistics.Frames} cpu-mean-ms={statistics.MeanCpuMilliseconds:F3} cpu-p95-ms={statistics.Percentile95CpuMilliseconds:F3}");
        line.Append(c, $" draw-calls-max={statistics.MaxDrawCalls} draw-calls-last={statistics.LastDrawCalls}");
        line.Append(c, $" peak-working-set-mb={Megabytes(statistics.PeakWorkingSetBytes):F1} atlas-mb={Megabytes(statistics.AtlasBytes):F1}");
        line.Append(c, $" gc-heap-mb={Megabytes(gc.HeapSizeBytes):F1} gc-committed-mb={Megabytes(gc.TotalCommittedBytes):F1} gc-allocated-mb={Megabytes(GC.GetTotalAllocatedBytes()):F1}");
        return line.ToString();
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
