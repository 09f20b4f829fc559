using System.Runtime.InteropServices;
using Purrtopia.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// A second copy of the kept frame, laid out in memory as the window's buffer is (rows from the top, blue first), from
/// which the window is filled each frame. A software GL driver copies a texture in GL's usual layout (rows from the
/// bottom, red first) to the window through a shader that flips and swizzles every pixel, about 7-10 ms of each drawn
/// frame at 750 × 1334 on three cores, and sets up a blit's shader the first time, 40-110 ms; this layout it copies
/// with a plain copy of memory. Only the parts of the kept frame that changed are redrawn into it, flipped, so the
/// shader's work follows what moved. The kept frame itself stays in GL's layout: its partial redraws are proved
/// pixel-exact there, and drawing it upside down made bilinear edges differ by a level between parts and whole.
/// </summary>
internal sealed class WindowImage : IDisposable
{
    private const uint Texture2DTarget = 0x0DE1;
    private const int UnsizedRgba = 0x1908;
    private const uint BlueFirst = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    private RenderTexture2D image;

    /// <summary>Bytes the image takes (four a pixel).</summary>
    public long Bytes => 4L * image.Texture.Width * image.Texture.Height;

    /// <summary>Makes the image <paramref name="width"/> × <paramref name="height"/>; true when it was made anew, so its content is undefined.</summary>
    public unsafe bool EnsureSize(int width, int height)
    {
        if (image.Id != 0 && image.Texture.Width == width && image.Texture.Height == height)
        {
            return false;
        }

        Dispose();
        var colour = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        StoreBlueFirst(colour);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        _ = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        image = new RenderTexture2D { Id = framebuffer, Texture = colour };
        return true;
    }

    /// <summary>Copies <paramref name="parts"/> (window pixels from the top left) of <paramref name="kept"/>, a render texture of the image's size, in.</summary>
    public void Update(Texture2D kept, ReadOnlySpan<PixelRect> parts)
    {
        BeginTextureMode(image);
        // raylib's projection puts the window's top row last in memory; this one puts it first, as the window has it.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, image.Texture.Width, 0, image.Texture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        KeptFrameCopy.Begin(kept);
        foreach (var part in parts)
        {
            KeptFrameCopy.Part(part, image.Texture.Width, image.Texture.Height);
        }

        KeptFrameCopy.End();
        EndTextureMode();
    }

    /// <summary>Copies the top-left <paramref name="width"/> × <paramref name="height"/> pixels of the image to the window's buffer.</summary>
    /// <remarks>
    /// To GL the image's first row is its bottom one, so the copy turns it upside down, which a driver keeping the
    /// window's rows from the top (as the software one does) sees as no turn at all.
    /// </remarks>
    public void Show(int width, int height)
    {
        var imageHeight = image.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        FramebufferBlit.Copy(image.Id, 0, 0, 0, width, height, 0, imageHeight, width, imageHeight - height);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Releases the image.</summary>
    public void Dispose()
    {
        if (image.Id != 0)
        {
            UnloadRenderTexture(image);
            image = default;
        }
    }

    // rlgl asks for "RGBA, 8 bits each", which a driver stores red first. Given no size and blue-first pixels, a driver
    // picks the layout that takes them as they are, the window's on the software one. rlgl has no call for it, so this
    // goes to the GL function raylib loaded; where raylib does not export it the image stays red first (a slower copy).
    private static unsafe void StoreBlueFirst(Texture2D colour)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "glad_glTexImage2D", out var pointer)
            || *(nint*)pointer == 0)
        {
            return;
        }

        var texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)*(nint*)pointer;
        Rlgl.EnableTexture(colour.Id);
        texImage2D(Texture2DTarget, 0, UnsizedRgba, colour.Width, colour.Height, 0, BlueFirst, UnsignedByte, null);
        Rlgl.DisableTexture();
    }
}
