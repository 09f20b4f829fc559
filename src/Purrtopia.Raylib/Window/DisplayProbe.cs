using System.Runtime.InteropServices;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Checks that a window can be opened before Raylib tries: when GLFW cannot reach a display, Raylib
/// logs a fatal error and ends the process, leaving no chance to explain.
/// </summary>
internal static class DisplayProbe
{
    private static IntPtr heldConnection;
    private static XCloseDisplay? closeDisplay;

    /// <summary>Why no window can be opened here, or null when a display answers.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The bundled GLFW speaks X11 only; a Wayland desktop offers it through XWayland, which sets DISPLAY.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY and WAYLAND_DISPLAY are unset)"
                : "no X11 display found (WAYLAND_DISPLAY is set but DISPLAY is not; enable XWayland)";
        }

        return ConnectsToX(display) ? null : $"cannot connect to the X display \"{display}\"";
    }

    /// <summary>Closes the probe's connection; call it once GLFW holds its own.</summary>
    public static void ReleaseConnection()
    {
        if (heldConnection != IntPtr.Zero && closeDisplay is not null)
        {
            closeDisplay(heldConnection);
            heldConnection = IntPtr.Zero;
        }
    }

    private static bool ConnectsToX(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            // Without Xlib GLFW fails too.
            return false;
        }

        // The connection stays open until GLFW has made its own: an X server whose last client leaves resets
        // itself, and a GLFW connecting during that reset fails. Xlib stays loaded for GLFW too.
        var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
        closeDisplay = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"));
        heldConnection = open(display);
        return heldConnection != IntPtr.Zero;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
