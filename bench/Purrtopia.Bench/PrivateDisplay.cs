using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Purrtopia.Bench;

/// <summary>
/// A display for the window benchmarks: the one already set in DISPLAY, or else a private Xvfb started for the
/// benchmark and stopped when this is disposed.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process? xvfb;

    private PrivateDisplay(Process? xvfb) => this.xvfb = xvfb;

    /// <summary>The display to use, or null (with the reason printed as "<paramref name="benchmark"/>: skipped, ...") when there is none.</summary>
    public static PrivateDisplay? Open(string benchmark, TextWriter output)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new PrivateDisplay(null);
        }

        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1600x1500x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        Process xvfb;
        try
        {
            xvfb = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            output.WriteLine($"{benchmark}: skipped, no display and no Xvfb installed");
            return null;
        }

        var number = xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            output.WriteLine($"{benchmark}: skipped, Xvfb did not start");
            xvfb.Kill();
            xvfb.Dispose();
            return null;
        }

        // GLFW reads the native environment, which Environment.SetEnvironmentVariable does not change on Unix;
        // child processes get the managed one.
        var display = ":" + number.Trim();
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = SetNativeEnvironment("DISPLAY", display, 1);
        return new PrivateDisplay(xvfb);
    }

    /// <summary>Stops the private Xvfb, if one was started.</summary>
    public void Dispose()
    {
        if (xvfb is not null)
        {
            xvfb.Kill();
            xvfb.WaitForExit();
            xvfb.Dispose();
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
