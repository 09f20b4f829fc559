using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// What the window shows on an X11 screen, read from the screen itself: a driver's front buffer is its own copy and
/// need not be what was put on the screen. For tests only; slow.
/// </summary>
internal static unsafe partial class ShownPixels
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>
    /// The window's <paramref name="width"/> × <paramref name="height"/> pixels as RGBA rows from the top, or null where
    /// they cannot be read from an X11 screen or the window does not have that size there (it is being resized).
    /// </summary>
    public static byte[]? Read(int width, int height)
    {
        if (GlxContext.Current() is not { } context || !HasSize(context, width, height))
        {
            return null;
        }

        var position = GetWindowPosition();
        var (x, y) = ((int)position.X, (int)position.Y);
        var screen = DefaultScreen(context.Display);
        // Reading outside the screen is an X error, which would end the process.
        if (x < 0 || y < 0 || x + width > DisplayWidth(context.Display, screen) || y + height > DisplayHeight(context.Display, screen))
        {
            return null;
        }

        var image = (XImageHead*)GetImage(context.Display, DefaultRootWindow(context.Display), x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image is null)
        {
            return null;
        }

        if (!HasSize(context, width, height))
        {
            _ = DestroyImage((nint)image);
            return null;
        }

        try
        {
            if (image->BitsPerPixel != 32 || image->ByteOrder != 0)
            {
                return null;
            }

            var pixels = new byte[4 * width * height];
            for (var row = 0; row < height; row++)
            {
                var source = new ReadOnlySpan<byte>(image->Data + (row * image->BytesPerLine), 4 * width);
                var target = pixels.AsSpan(4 * width * row, 4 * width);
                for (var i = 0; i < target.Length; i += 4)
                {
                    // The screen's pixels are blue first.
                    (target[i], target[i + 1], target[i + 2], target[i + 3]) = (source[i + 2], source[i + 1], source[i], 255);
                }
            }

            return pixels;
        }
        finally
        {
            _ = DestroyImage((nint)image);
        }
    }

    // The size the X server gives the window now, which the game learns of only a frame or two later.
    private static bool HasSize(GlxContext context, int width, int height)
    {
        const int GlxWidth = 0x801D;
        const int GlxHeight = 0x801E;
        uint shownWidth = 0, shownHeight = 0;
        QueryDrawable(context.Display, context.Drawable, GlxWidth, &shownWidth);
        QueryDrawable(context.Display, context.Drawable, GlxHeight, &shownHeight);
        return shownWidth == width && shownHeight == height;
    }

    // The leading fields of Xlib's XImage.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHead
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryDrawable")]
    private static partial void QueryDrawable(nint display, nint drawable, int attribute, uint* value);

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XDisplayWidth")]
    private static partial int DisplayWidth(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XDisplayHeight")]
    private static partial int DisplayHeight(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XGetImage")]
    private static partial nint GetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Library, EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(nint image);
}
