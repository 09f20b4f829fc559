using System.Diagnostics;
using Purrtopia.Tests.Window;

namespace Purrtopia.Tests.Cli;

/// <summary>Runs the built game as a child process, the way a player or a script starts it.</summary>
internal static class GameProcess
{
    /// <summary>Starts the game with the arguments; the caller waits for it, reads it, or kills it.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(WindowEnvironment.GameAssembly());
        args.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }

    /// <summary>Runs the game to its end (at most a minute) and returns its exit code and what it printed.</summary>
    public static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within a minute");
        }

        return (process.ExitCode, output.Result, error.Result);
    }
}
