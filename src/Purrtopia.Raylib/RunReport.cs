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

    /// <summary>The environment variable that holds the frame from which the report's settled figures start (see <see cref="FrameStatistics.SettleFromFrame"/>).</summary>
    public const string SettleFromVariable = "PURRTOPIA_SETTLE_FROM_FRAME";

    /// <summary>The frame from which settled figures start, as asked for; 0 when not.</summary>
    public static int SettleFromFrame => int.TryParse(Environment.GetEnvironmentVariable(SettleFromVariable), System.Globalization.NumberStyles.None, CultureInfo.InvariantCulture, out var frame) ? frame : 0;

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
        var settled = statistics.SettledMean;
        line.Append(c, $" settled-scene={statistics.SettledScene} settled-frames={statistics.SettledFrames} settled-cpu-ms={settled.Total:F3}");
        line.Append(c, $" settled-input-ms={settled.Input:F3} settled-engine-ms={settled.Engine:F3} settled-record-ms={settled.Record:F3}");
        line.Append(c, $" settled-upload-ms={settled.Upload:F3} settled-submit-ms={settled.Submit:F3} settled-flush-ms={settled.Flush:F3}");
        line.Append(c, $" settled-alloc-bytes={settled.AllocatedBytes} settled-alloc-bytes-max={statistics.SettledMaxAllocatedBytes}");
        line.Append(c, $" settled-rasteriser-ms={statistics.SettledRasteriserMilliseconds:F3} settled-process-cpu-ms={statistics.SettledProcessMilliseconds:F3}");
        line.Append(c, $" first-frame-cpu-ms={statistics.FirstFrameCpuMilliseconds:F3} slowest-after-first-ms={statistics.SlowestAfterFirstMilliseconds:F3}");
        line.Append(c, $" settled-cpu-per-second-ms={statistics.SettledProcessMillisecondsPerSecond:F1} settled-cpu-per-drawn-ms={statistics.SettledProcessMillisecondsPerDrawnFrame:F3}");
        line.Append(c, $" settled-wall-ms={statistics.SettledWallMilliseconds:F0} settled-changed-share={statistics.SettledChangedShare:F3}");
        line.Append(c, $" redraw-compared={statistics.RedrawChecks.Compared} redraw-differed={statistics.RedrawChecks.Differed}");
        line.Append(c, $" redraw-shown={statistics.RedrawChecks.Shown} redraw-shown-differed={statistics.RedrawChecks.ShownDiffered}");
        line.Append(c, $" settled-drawn-share={(statistics.SettledFrames == 0 ? 0 : statistics.SettledSubmittedFrames / (double)statistics.SettledFrames):F3}");
        var slowest = statistics.Slowest;
        line.Append(c, $" slowest-scene={statistics.SlowestScene} slowest-cpu-ms={slowest.Total:F3} slowest-input-ms={slowest.Input:F3} slowest-engine-ms={slowest.Engine:F3}");
        line.Append(c, $" slowest-record-ms={slowest.Record:F3} slowest-upload-ms={slowest.Upload:F3} slowest-submit-ms={slowest.Submit:F3} slowest-flush-ms={slowest.Flush:F3}");
        using var self = Process.GetCurrentProcess();
        line.Append(c, $" working-set-mb={Megabytes(self.WorkingSet64):F1} peak-working-set-mb={Megabytes(statistics.PeakWorkingSetBytes):F1} atlas-mb={Megabytes(statistics.AtlasBytes):F1} frame-target-mb={Megabytes(statistics.FrameTargetBytes):F1}");
        line.Append(c, $" gc-heap-mb={Megabytes(gc.HeapSizeBytes):F1} gc-committed-mb={Megabytes(gc.TotalCommittedBytes):F1} gc-allocated-mb={Megabytes(GC.GetTotalAllocatedBytes()):F1}");
        return line.ToString();
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
