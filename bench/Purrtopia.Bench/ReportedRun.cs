using System.Diagnostics;
using System.Globalization;
using Purrtopia.Raylib;

namespace Purrtopia.Bench;

/// <summary>Runs a program in a process of its own and reads the figures of the report line it prints on standard error.</summary>
internal static class ReportedRun
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs "dotnet <paramref name="arguments"/>" with the report asked for; the figures of its report line, or null
    /// when it printed none or ran out of time. The wall time of the whole process is added as "wall-ms".
    /// </summary>
    public static Dictionary<string, double>? Run(params string[] arguments) => Run(new Dictionary<string, string>(), arguments);

    /// <summary>As <see cref="Run(string[])"/>, with further <paramref name="environment"/> variables set for the program.</summary>
    public static Dictionary<string, double>? Run(IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[RunReport.Variable] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeLimit))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }

        var wall = clock.Elapsed.TotalMilliseconds;
        var line = errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith(RunReport.Prefix, StringComparison.Ordinal));
        var figures = line is null ? new Dictionary<string, double>(StringComparer.Ordinal) : Parse(line);
        figures["wall-ms"] = wall;
        return line is null && process.ExitCode != 0 ? null : figures;
    }

    /// <summary>The path of a program built beside this harness in the same configuration, found from the repository root.</summary>
    public static string BuiltProgram(string project)
    {
        var harness = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = harness.Name;
        var configuration = harness.Parent!.Name;
        var root = harness.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, "src", project, "bin", configuration, framework, project + ".dll");
    }

    /// <summary>This harness's own assembly, to run one of its programs in a fresh process.</summary>
    public static string Harness => typeof(ReportedRun).Assembly.Location;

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
