using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// The picture kept between frames: a render texture of the window's size that each frame draws into (only where it
/// changed), then copied to the window without blending, since the window's own buffer is not kept after a swap.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private RenderTexture2D texture;

    /// <summary>Width in pixels.</summary>
    public int Width => texture.Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => texture.Texture.Height;

    /// <summary>Bytes the texture takes (four a pixel).</summary>
    public long Bytes => 4L * Width * Height;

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

    /// <summary>Copies the whole target to the window's buffer, pixel for pixel.</summary>
    /// <remarks>
    /// Drawn as one unblended quad rather than blitted: the software GL driver sets up its blitter the first time it
    /// blits, some 40 ms whatever the size, where a quad costs what the driver's shader cache already holds.
    /// </remarks>
    public void CopyToWindow() => Copy(Width, Height);

    /// <summary>Copies a corner of the target to the window's buffer: the driver's first copy, made ahead of the first frame.</summary>
    public void CopyCornerToWindow() => Copy(Math.Min(4, Width), Math.Min(4, Height));

    private void Copy(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up, so the quad reads them flipped.
        DrawTextureRec(texture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
    }
}
