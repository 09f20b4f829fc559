namespace Purrtopia.Tests.Window;

/// <summary>A test that needs a desktop display or <c>xvfb-run</c>; skipped with the reason where there is neither.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Marks the test skipped on machines that cannot show a window.</summary>
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.HasDisplay && WindowEnvironment.XvfbRun is null)
        {
            Skip = "no desktop display (DISPLAY unset) and no xvfb-run on PATH to provide one";
        }
    }
}
