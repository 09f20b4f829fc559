using System.Globalization;
using System.Runtime.InteropServices;

namespace Purrtopia.Tests.Window;

/// <summary>
/// Minimises and restores a window on a virtual X screen as a window manager does (its WM_STATE iconic and the window
/// unmapped, then normal and mapped again): xvfb-run starts no window manager, and xdotool's minimise needs one.
/// </summary>
internal static class X11WindowState
{
    private const string X11 = "libX11.so.6";
    private const int NormalState = 1;
    private const int IconicState = 3;
    private const int PropModeReplace = 0;

    /// <summary>
    /// Minimises <paramref name="window"/> on <paramref name="display"/> (opened with the MIT cookie
    /// <paramref name="cookieHex"/>, as <c>xauth list</c> prints it), keeps it so for <paramref name="minimisedFor"/>,
    /// and restores it; false when the display cannot be opened.
    /// </summary>
    public static bool MinimiseAndRestore(string display, string cookieHex, ulong window, TimeSpan minimisedFor)
    {
        var cookie = Convert.FromHexString(cookieHex);
        const string Protocol = "MIT-MAGIC-COOKIE-1";
        XSetAuthorization(Protocol, Protocol.Length, cookie, cookie.Length);
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            return false;
        }

        try
        {
            SetState(connection, (nuint)window, IconicState);
            Thread.Sleep(minimisedFor);
            SetState(connection, (nuint)window, NormalState);
            return true;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Parses a window id as xdotool prints it (decimal).</summary>
    public static ulong ParseWindow(string text) => ulong.Parse(text.Trim(), CultureInfo.InvariantCulture);

    private static void SetState(nint connection, nuint window, int state)
    {
        var atom = XInternAtom(connection, "WM_STATE", false);
        nint[] data = [state, 0];
        _ = XChangeProperty(connection, window, atom, atom, 32, PropModeReplace, data, data.Length);
        _ = state == IconicState ? XUnmapWindow(connection, window) : XMapWindow(connection, window);
        _ = XFlush(connection);
    }

    [DllImport(X11)]
    private static extern void XSetAuthorization([MarshalAs(UnmanagedType.LPStr)] string name, int nameLength, byte[] data, int dataLength);

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, nint[] data, int elements);

    [DllImport(X11)]
    private static extern int XUnmapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XFlush(nint display);
}
