using System.Diagnostics;
using System.Globalization;

namespace Purrtopia.Tests.Window;

/// <summary>Runs a bash script that drives the game's window with xdotool, on a virtual screen of its own.</summary>
internal static class XdotoolSession
{
    /// <summary>
    /// Runs <paramref name="script"/> under xvfb-run in <paramref name="workingDirectory"/>, with the built game as $1
    /// and <paramref name="arguments"/> after it; the exit code and standard error, failing the test after two minutes.
    /// </summary>
    public static (int ExitCode, string Error) Run(string script, string workingDirectory, params string[] arguments)
    {
        var start = new ProcessStartInfo(WindowEnvironment.XvfbRun!)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Several xvfb-run at once race for the same display number when all start at 99.
        var firstDisplay = Random.Shared.Next(100, 10000).ToString(CultureInfo.InvariantCulture);
        string[] all =
        [
            "-a", "-n", firstDisplay, "-s", $"-screen 0 {WindowEnvironment.VirtualScreenWidth}x{WindowEnvironment.VirtualScreenHeight}x24",
            "bash", "-c", script, "bash", WindowEnvironment.GameAssembly(), .. arguments,
        ];
        foreach (var argument in all)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within 2 minutes");
        }

        return (process.ExitCode, error.Result);
    }
}
