using System.Runtime.InteropServices;

namespace Purrtopia.Bench;

/// <summary>
/// Minimises a window on the X display as a window manager does: marks it iconic in its WM_STATE and unmaps it. The
/// private Xvfb has no window manager, so the bench plays that part; the window sees what it sees on a desktop.
/// </summary>
internal static class X11Iconifier
{
    private const string X11 = "libX11.so.6";
    private const int IconicState = 3;
    private const int PropModeReplace = 0;

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for a top-level window whose title starts with <paramref name="titlePrefix"/>,
    /// then <paramref name="shownFor"/> longer, and minimises it; false when none came.
    /// </summary>
    public static bool IconifyOnceShown(string titlePrefix, TimeSpan shownFor, TimeSpan timeout)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            return false;
        }

        try
        {
            var deadline = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < deadline)
            {
                if (FindWindow(display, titlePrefix) is { } window)
                {
                    Thread.Sleep(shownFor);
                    var state = XInternAtom(display, "WM_STATE", false);
                    nint[] data = [IconicState, 0];
                    XChangeProperty(display, window, state, state, 32, PropModeReplace, data, data.Length);
                    XUnmapWindow(display, window);
                    XFlush(display);
                    return true;
                }

                Thread.Sleep(100);
            }

            return false;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static nuint? FindWindow(nint display, string titlePrefix)
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var name) != 0 && name != 0)
                {
                    var title = Marshal.PtrToStringUTF8(name);
                    _ = XFree(name);
                    if (title is not null && title.StartsWith(titlePrefix, StringComparison.Ordinal))
                    {
                        return window;
                    }
                }
            }

            return null;
        }
        finally
        {
            if (children != 0)
            {
                _ = XFree(children);
            }
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [DllImport(X11)]
    private static extern int XFetchName(nint display, nuint window, out nint name);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, nint[] data, int elements);

    [DllImport(X11)]
    private static extern int XUnmapWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XFlush(nint display);
}
