using System.Runtime.InteropServices;
using Purrtopia.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Gives the window its icon in several sizes (the desktop picks the one that fits its task bar or switcher). The
/// pictures are painted on the thread pool while the window opens and set on the first frame after they are ready.
/// </summary>
internal sealed class WindowIcon
{
    private Task<IReadOnlyList<Sprite>>? painting;

    /// <summary>Starts painting the icons; a null <paramref name="paint"/> leaves the window the desktop's default.</summary>
    public WindowIcon(Func<IReadOnlyList<Sprite>>? paint)
    {
        painting = paint is null ? null : Task.Run(paint);
    }

    /// <summary>Sets the icons on the window once they are painted; call once a frame, it does nothing after the first time.</summary>
    public void SetWhenReady()
    {
        if (painting is not { IsCompleted: true } done)
        {
            return;
        }

        // The desktop keeps its own copy: the pictures are not held for the rest of the session.
        painting = null;
        if (done.IsCompletedSuccessfully && done.Result.Count > 0)
        {
            Set(done.Result);
        }
    }

    private static unsafe void Set(IReadOnlyList<Sprite> icons)
    {
        var images = new Image[icons.Count];
        var pins = new GCHandle[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                pins[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // GLFW copies the pixels before this returns.
            fixed (Image* first = images)
            {
                SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var pin in pins)
            {
                if (pin.IsAllocated)
                {
                    pin.Free();
                }
            }
        }
    }
}
