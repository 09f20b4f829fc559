using System.Globalization;
using System.Diagnostics;

namespace Purrtopia.Tests.Window;

/// <summary>How this machine can show the game's window: directly, or through a virtual X server.</summary>
internal static class WindowEnvironment
{
    /// <summary>The screen xvfb-run provides; the window sizes itself to fit it.</summary>
    public const int VirtualScreenWidth = 1280;

    /// <summary>Height of the virtual screen.</summary>
    public const int VirtualScreenHeight = 1024;

    /// <summary>True when a real display is at hand.</summary>
    public static bool HasDisplay =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Full path of xvfb-run, or null when it is not installed.</summary>
    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Full path of xdotool, which types on a virtual X server's keyboard, or null when it is not installed.</summary>
    public static string? Xdotool => FindOnPath("xdotool");

    /// <summary>The built game executable next to this test build (same configuration).</summary>
    public static string GameAssembly()
    {
        var testFolder = AppContext.BaseDirectory;
        var configuration = new DirectoryInfo(testFolder).Parent!.Name;
        var root = new DirectoryInfo(testFolder);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Purrtopia.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var assembly = Path.Combine(root.FullName, "src", "Purrtopia", "bin", configuration, "net10.0", "Purrtopia.dll");
        Assert.True(File.Exists(assembly), $"the game is not built at {assembly}");
        return assembly;
    }

    /// <summary>
    /// Starts <c>dotnet GAME ARGS</c> with the extra <paramref name="environment"/> variables, under xvfb-run when there
    /// is no display, and waits for it to end.
    /// </summary>
    public static (int ExitCode, string Error) RunGame(IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        if (HasDisplay)
        {
            start.FileName = "dotnet";
        }
        else
        {
            start.FileName = XvfbRun!;
            // Several xvfb-run at once (parallel builds on one machine) race for the same display number when all start at 99.
            var firstDisplay = Random.Shared.Next(100, 10000).ToString(CultureInfo.InvariantCulture);
            foreach (var option in new[] { "-a", "-n", firstDisplay, "-s", $"-screen 0 {VirtualScreenWidth}x{VirtualScreenHeight}x24", "dotnet" })
            {
                start.ArgumentList.Add(option);
            }
        }

        start.ArgumentList.Add(GameAssembly());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {timeout.TotalSeconds} s");
        }

        return (process.ExitCode, error.Result);
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
