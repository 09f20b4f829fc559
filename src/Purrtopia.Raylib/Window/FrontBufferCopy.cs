using System.Runtime.InteropServices;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Shows parts of the window's back buffer without a swap (GLX_MESA_copy_sub_buffer, which Mesa's drivers offer on
/// X11). With no swap the back buffer keeps its content from frame to frame, so it can hold the window's picture
/// itself: only what changed is drawn into it and shown, and no second window-sized image is needed.
/// </summary>
internal sealed unsafe partial class FrontBufferCopy
{
    private const string Library = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly GlxContext context;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    private FrontBufferCopy(GlxContext context, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        this.context = context;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>The copy for the window whose GL context is current on this thread, or null where GLX or the extension is missing.</summary>
    public static FrontBufferCopy? ForCurrentWindow()
    {
        if (GlxContext.Current() is not { } context)
        {
            return null;
        }

        try
        {
            if (Marshal.PtrToStringAnsi(QueryExtensionsString(context.Display, DefaultScreen(context.Display))) is not { } extensions
                || !extensions.Split(' ').Contains(Extension))
            {
                return null;
            }

            var function = GetProcAddress("glXCopySubBufferMESA");
            return function == 0 ? null : new FrontBufferCopy(context, (delegate* unmanaged<nint, nint, int, int, int, int, void>)function);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows <paramref name="part"/> (window pixels from the top left) of a back buffer <paramref name="height"/> pixels high.</summary>
    public void Show(PixelRect part, int height)
    {
        if (part.Width > 0 && part.Height > 0)
        {
            // GLX counts rows from the bottom.
            copySubBuffer(context.Display, context.Drawable, part.X, height - part.Y - part.Height, part.Width, part.Height);
        }
    }

    [LibraryImport(Library, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
