namespace Purrtopia.Tests.Window;

/// <summary>
/// A test that types on the window's keyboard: it needs xvfb-run, for a screen of its own (keys sent to a real desktop
/// would reach whatever has the focus there), and xdotool; skipped with the reason where either is missing.
/// </summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    /// <summary>Marks the test skipped on machines that cannot type on a virtual screen.</summary>
    public KeyboardFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || WindowEnvironment.XvfbRun is null || WindowEnvironment.Xdotool is null)
        {
            Skip = "typing on the window needs Linux with xvfb-run and xdotool on PATH";
        }
    }
}
