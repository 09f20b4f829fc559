using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// The picture kept between frames: a render texture of the window's size that each frame draws into (only where it
/// changed), then copied to the window, since the window's own buffer is not kept after a swap.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private readonly WindowImage window = new();
    private RenderTexture2D texture;

    /// <summary>Width in pixels.</summary>
    public int Width => texture.Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => texture.Texture.Height;

    /// <summary>Bytes the texture and its copy in the window's layout take (four a pixel each).</summary>
    public long Bytes => 4L * Width * Height + window.Bytes;

    /// <summary>The colour texture, for reading back.</summary>
    public Texture2D Texture => texture.Texture;

    /// <summary>Makes the target <paramref name="width"/> × <paramref name="height"/>; true when it was made anew, so its content is undefined.</summary>
    public bool EnsureSize(int width, int height)
    {
        if (texture.Id != 0 && Width == width && Height == height)
        {
            return false;
        }

        Dispose();
        texture = ColourOnly(width, height);
        return true;
    }

    /// <summary>Directs drawing into the target until <see cref="End"/>.</summary>
    public void Begin() => BeginTextureMode(texture);

    /// <summary>Directs drawing back to the window.</summary>
    public static void End() => EndTextureMode();

    /// <summary>Parts of <see cref="WarmUpCopy"/>.</summary>
    public const int WarmUpCopyParts = 3;

    /// <summary>
    /// Copies the target to the window's buffer, pixel for pixel: through <see cref="WindowImage"/>, into which only
    /// <paramref name="changed"/> (window pixels) is copied again, or all of it when <paramref name="whole"/>.
    /// </summary>
    public void CopyToWindow(ReadOnlySpan<PixelRect> changed, bool whole)
    {
        Rlgl.DrawRenderBatchActive();
        var all = new PixelRect(0, 0, Width, Height);
        whole |= window.EnsureSize(Width, Height);
        window.BeginUpdate(texture.Texture);
        if (whole)
        {
            window.Update(all);
        }
        else
        {
            foreach (var part in changed)
            {
                window.Update(part.Intersect(all));
            }
        }

        WindowImage.EndUpdate();
        window.Show(Width, Height);
    }

    /// <summary>
    /// One part of the driver's first copy to the window, made ahead of the first frame, each part in a frame of its
    /// own (together they would take 30-50 ms): 0 makes the window's image (<see cref="WindowImage"/>), 1 copies a
    /// corner of the target into it, 2 copies that corner to the window.
    /// </summary>
    public void WarmUpCopy(int part)
    {
        var corner = new PixelRect(0, 0, Math.Min(4, Width), Math.Min(4, Height));
        switch (part)
        {
            case 0:
                window.EnsureSize(Width, Height);
                break;
            case 1:
                window.BeginUpdate(texture.Texture);
                window.Update(corner);
                WindowImage.EndUpdate();
                break;
            default:
                window.Show(corner.Width, corner.Height);
                break;
        }
    }

    // A render texture with no depth buffer: frames are drawn in order and never depth-tested, and a software driver
    // would keep the window's size in depth values for nothing.
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var colour = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format };
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        _ = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    /// <summary>Releases the texture.</summary>
    public void Dispose()
    {
        if (texture.Id != 0)
        {
            UnloadRenderTexture(texture);
            texture = default;
        }

        window.Dispose();
    }
}
