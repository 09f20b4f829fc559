using Purrtopia.Raylib.Rendering;
using Raylib_cs;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// Copies texels from one texture to another on the GPU, through a framebuffer blit of the same size: a software
/// driver takes it as a plain copy of memory, and nothing crosses from the CPU.
/// </summary>
internal static class TextureCopy
{
    /// <summary>
    /// Copies the <paramref name="width"/> × <paramref name="height"/> texels at the origin of <paramref name="from"/>
    /// to the same place on <paramref name="to"/>; false, with nothing copied, where the driver cannot attach either
    /// texture to a framebuffer.
    /// </summary>
    public static bool TryCopy(uint from, uint to, int width, int height)
    {
        // Anything batched so far is drawn first, to the framebuffer it was meant for.
        Rlgl.DrawRenderBatchActive();
        var source = Attached(from);
        var target = Attached(to);
        var complete = Rlgl.FramebufferComplete(source) && Rlgl.FramebufferComplete(target);
        if (complete)
        {
            // A blit is clipped by the scissor, which a frame's last region may have left on.
            Rlgl.DisableScissorTest();
            FramebufferBlit.Copy(source, target, 0, 0, width, height, 0, 0, width, height);
        }

        Rlgl.DisableFramebuffer();
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadFramebuffer(target);
        return complete;
    }

    private static uint Attached(uint texture)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return framebuffer;
    }
}
