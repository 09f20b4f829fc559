using System.Runtime.InteropServices;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// The window's GL context as GLX holds it on an X11 desktop, so that it can be lent to another thread and taken
/// back: a context is current on one thread at a time, and GL calls on any other thread do nothing.
/// </summary>
internal readonly partial record struct GlxContext(nint Display, nint Drawable, nint Context)
{
    private const string Library = "libGL.so.1";

    /// <summary>The context current on this thread, or null where there is none or it is not a GLX one (Windows, macOS, Wayland).</summary>
    public static GlxContext? Current()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var context = GetCurrentContext();
            return context == 0 ? null : new GlxContext(GetCurrentDisplay(), GetCurrentDrawable(), context);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the context current on the calling thread; false when GLX refused.</summary>
    public bool MakeCurrent() => MakeCurrent(Display, Drawable, Context) != 0;

    /// <summary>Leaves the calling thread with no context, so that another thread may make this one current.</summary>
    public bool Release() => MakeCurrent(Display, 0, 0) != 0;

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport(Library, EntryPoint = "glXMakeCurrent")]
    private static partial int MakeCurrent(nint display, nint drawable, nint context);
}
