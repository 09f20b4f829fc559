using System.Diagnostics;
using System.Globalization;
using Purrtopia.Raylib;

namespace Purrtopia.Bench;

/// <summary>
/// Start-up and memory of the real game: runs the built executable in a window (a private Xvfb when there is no
/// display) several times from a fresh data folder, reads the line <see cref="RunReport"/> prints at exit, and
/// prints the median and the spread of each figure, since the machine may be busy with other work.
/// </summary>
internal sealed class ExecutableBenchmark : IBenchmark
{
    private const int Runs = 5;
    private const int Frames = 400;
    private static readonly TimeSpan RunTimeLimit = TimeSpan.FromMinutes(1);

    // What is printed, in order: the report's key and how the figure is labelled.
    private static readonly (string Key, string Label)[] Figures =
    [
        ("first-frame-ms", "start to first drawn frame, ms (target < 500)"),
        ("scene.Main-ms", "start to first frame of the main screen, ms"),
        ("peak-working-set-mb", "peak working set, MB (target < 150)"),
        ("atlas-mb", "atlas textures at exit, MB"),
        ("gc-heap-mb", "managed heap at exit, MB"),
        ("cpu-mean-ms", "frame CPU mean over all frames, loading and painting included, ms"),
        ("settled-cpu-ms", "settled main-screen frame CPU, our code, ms (target < 2)"),
        ("settled-input-ms", "  of which input, audio, clearing, ms"),
        ("settled-engine-ms", "  of which engine step without drawing, ms"),
        ("settled-record-ms", "  of which draw list and label layout, ms"),
        ("settled-upload-ms", "  of which atlas uploads, ms"),
        ("settled-submit-ms", "  of which submission to the GL batcher, ms"),
        ("settled-flush-ms", "  of which driver vertex work on our thread, ms"),
        ("settled-alloc-bytes", "settled frame managed allocation on the main thread, mean bytes (target 0)"),
        ("settled-alloc-bytes-max", "  most in one frame, bytes"),
        ("settled-rasteriser-ms", "driver rasteriser threads' CPU per settled frame, ms (reported apart)"),
        ("slowest-cpu-ms", "slowest frame CPU, ms"),
        ("slowest-engine-ms", "  of which engine step without drawing, ms"),
        ("slowest-record-ms", "  of which draw list and label layout, ms"),
        ("slowest-upload-ms", "  of which atlas uploads, ms"),
        ("draw-calls-max", "draw calls, most in a frame (target < 40)"),
    ];

    /// <inheritdoc />
    public string Name => "executable";

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var game = GamePath();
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

        var reports = new List<Dictionary<string, double>>();
        for (var run = 0; run < Runs; run++)
        {
            if (RunOnce(game) is { } report)
            {
                reports.Add(report);
            }
            else
            {
                output.WriteLine($"{Name}: run {run + 1} printed no report");
            }
        }

        var c = CultureInfo.InvariantCulture;
        foreach (var (key, label) in Figures)
        {
            var values = reports.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToArray();
            if (values.Length > 0)
            {
                var median = Measurement.Median(values);
                output.WriteLine(string.Create(c, $"{Name}: {label}: median {median:0.###}, min {values.Min():0.###}, max {values.Max():0.###} over {values.Length} runs"));
            }
        }
    }

    // The executable built in the same configuration as this harness, found from the repository root.
    private static string GamePath()
    {
        var harness = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = harness.Name;
        var configuration = harness.Parent!.Name;
        var root = harness.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, "src", "Purrtopia", "bin", configuration, framework, "Purrtopia.dll");
    }

    private static Dictionary<string, double>? RunOnce(string game)
    {
        var dataDir = Directory.CreateTempSubdirectory("purrtopia-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { game, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir.FullName })
            {
                start.ArgumentList.Add(argument);
            }

            start.Environment[RunReport.Variable] = "1";
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(RunTimeLimit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            var line = errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith(RunReport.Prefix, StringComparison.Ordinal));
            return line is null ? null : Parse(line);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    private static Dictionary<string, double> Parse(string line)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && double.TryParse(pair[(equals + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[pair[..equals]] = value;
            }
        }

        return figures;
    }
}
