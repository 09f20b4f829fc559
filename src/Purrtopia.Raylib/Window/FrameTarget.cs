using Purrtopia.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// The picture kept between frames: a render texture of the window's size that each frame draws into (only where it
/// changed), then copied to the window, whose own buffer is not kept after a swap.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private readonly WindowImage window = new();
    private readonly FrontBufferCopy? front = FrontBufferCopy.ForCurrentWindow();
    private readonly List<PixelRect> toPresent = new(ChangedRegions.MaxRegions);
    private RenderTexture2D texture;
    private bool presentWhole = true;
    private (int Width, int Height) presentedSize;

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
    /// Copies the target to the window's buffer, pixel for pixel: only <paramref name="changed"/> (window pixels), or
    /// all of it when <paramref name="whole"/>. Where the window's back buffer can be shown without a swap
    /// (<see cref="FrontBufferCopy"/>) it keeps the picture and the parts go straight into it; elsewhere they go into
    /// <see cref="WindowImage"/>, which is then copied to the window whole. <see cref="Present"/> shows them.
    /// </summary>
    public void CopyToWindow(ReadOnlySpan<PixelRect> changed, bool whole)
    {
        Rlgl.DrawRenderBatchActive();
        ReadOnlySpan<PixelRect> all = [new PixelRect(0, 0, Width, Height)];
        if (front is not null)
        {
            if (presentedSize != (GetRenderWidth(), GetRenderHeight()))
            {
                // The driver gives the back buffer the window's new size only at a swap; this one shows the last
                // picture again, and the new buffer is filled whole.
                SwapScreenBuffer();
                whole = true;
            }

            KeptFrameCopy.Begin(texture.Texture);
            foreach (var part in whole ? all : changed)
            {
                KeptFrameCopy.Part(part, Width, Height);
            }

            KeptFrameCopy.End();
            presentWhole = whole;
            toPresent.Clear();
            toPresent.AddRange(changed);
            return;
        }

        whole |= window.EnsureSize(Width, Height);
        window.Update(texture.Texture, whole ? all : changed);
        window.Show(Width, Height);
    }

    /// <summary>
    /// Shows the window's buffer and polls input for the next frame: where the back buffer keeps the picture, only the
    /// parts copied in last (all of it when <paramref name="whole"/>, as after a copy of the whole or none), else by a swap.
    /// </summary>
    public void Present(bool whole)
    {
        if (front is null)
        {
            GameWindow.Present();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var height = GetRenderHeight();
        if (whole || presentWhole || toPresent.Count == 0)
        {
            front.Show(new PixelRect(0, 0, GetRenderWidth(), height), height);
        }
        else
        {
            foreach (var part in toPresent)
            {
                front.Show(part, height);
            }
        }

        presentWhole = true;
        presentedSize = (GetRenderWidth(), height);
        GameWindow.KeepFrame();
    }

    /// <summary>
    /// One part of the driver's first copy to the window, made ahead of the first frame, each part in a frame of its
    /// own (together they would take 30-50 ms): 0 makes the window's image (<see cref="WindowImage"/>), 1 copies a
    /// corner of the target into it (or into the back buffer that keeps the picture), 2 copies that corner to the window.
    /// </summary>
    public void WarmUpCopy(int part)
    {
        ReadOnlySpan<PixelRect> corner = [new PixelRect(0, 0, Math.Min(4, Width), Math.Min(4, Height))];
        switch (part)
        {
            case 0 when front is null:
                window.EnsureSize(Width, Height);
                break;
            case 1 when front is null:
                window.Update(texture.Texture, corner);
                break;
            case 1:
                // What the window shows is not touched: the corner is drawn whole again before it is shown.
                KeptFrameCopy.Begin(texture.Texture);
                KeptFrameCopy.Part(corner[0], Width, Height);
                KeptFrameCopy.End();
                break;
            case 2 when front is null:
                window.Show(corner[0].Width, corner[0].Height);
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
