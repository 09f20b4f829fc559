using System.Globalization;

namespace Purrtopia.Bench;

/// <summary>
/// The bare Raylib-cs program of <see cref="BareRaylibProgram"/> alone, each run in a fresh process under a private
/// Xvfb when there is no display: the figures the game's window figures are held against.
/// </summary>
internal sealed class BaselineBenchmark : IBenchmark
{
    /// <summary>Frames each run of the bare program draws; the same as the game's runs.</summary>
    public const int Frames = 600;

    private const int Runs = 5;

    private static readonly (string Key, string Label)[] Figures =
    [
        ("settled-process-cpu-ms", "whole-process CPU per settled frame, ms"),
        ("settled-rasteriser-ms", "  of which the driver's rasteriser threads, ms"),
        ("peak-working-set-mb", "peak RSS, MB"),
        ("slowest-after-first-ms", "slowest frame after the first, ms"),
    ];

    /// <inheritdoc />
    public string Name => "baseline";

    /// <summary>Runs the bare program once; its figures, or null when it printed none.</summary>
    public static Dictionary<string, double>? RunOnce() =>
        ReportedRun.Run(ReportedRun.Harness, BareRaylibProgram.Switch, Frames.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var display = PrivateDisplay.Open(Name, output);
        if (display is null)
        {
            return;
        }

        var reports = Enumerable.Range(0, Runs).Select(_ => RunOnce()).OfType<Dictionary<string, double>>().ToList();
        foreach (var (key, label) in Figures)
        {
            if (Spread.Of(reports.Where(r => r.ContainsKey(key)).Select(r => r[key])) is { } spread)
            {
                output.WriteLine($"{Name}: {label}: median (min-max) {spread} over {reports.Count} runs");
            }
        }
    }
}
