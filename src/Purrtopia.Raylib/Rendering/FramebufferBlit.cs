using System.Runtime.InteropServices;
using Raylib_cs;

namespace Purrtopia.Raylib.Rendering;

/// <summary>Copies colour from one framebuffer to another through GL's framebuffer blit.</summary>
internal static partial class FramebufferBlit
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies the source box (<paramref name="sourceX0"/>, <paramref name="sourceY0"/>)–(<paramref name="sourceX1"/>,
    /// <paramref name="sourceY1"/>) of <paramref name="from"/> to the target box of <paramref name="to"/> (0 for the
    /// window), without scaling filter; a target box with its corners swapped turns the copy over.
    /// </summary>
    public static void Copy(uint from, uint to, int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // rlgl hands its arguments to glBlitFramebuffer as they are, so the "sizes" are the far corners.
        Blit(sourceX0, sourceY0, sourceX1, sourceY1, targetX0, targetY0, targetX1, targetY1, ColorBufferBit);
    }

    // Raylib-cs binds rlBlitFramebuffer without its arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial void Blit(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);
}
