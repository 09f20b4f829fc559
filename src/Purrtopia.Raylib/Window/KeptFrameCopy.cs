using Raylib_cs;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Draws parts of the kept frame pixel for pixel into the framebuffer bound, whose projection puts the window's top
/// row at y = 0: unblended, with nearest sampling at pixel centres, so each pixel is its texel exactly.
/// </summary>
internal static class KeptFrameCopy
{
    /// <summary>Starts copying parts of <paramref name="kept"/>; end with <see cref="End"/>.</summary>
    public static void Begin(Texture2D kept)
    {
        Rlgl.DisableColorBlend();
        // A projection that turns rows over also turns the quads' winding.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(kept.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
    }

    /// <summary>Copies <paramref name="part"/> (window pixels from the top left, cut to the frame) of a kept frame <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static void Part(PixelRect part, int width, int height)
    {
        var (x, y, partWidth, partHeight) = part.Intersect(new PixelRect(0, 0, width, height));
        // The kept frame's rows run from the bottom, so the window's row y is its texel row (height - 1 - y).
        var (textureWidth, textureHeight) = ((float)width, (float)height);
        var (left, right) = (x / textureWidth, (x + partWidth) / textureWidth);
        var (top, bottom) = ((textureHeight - y) / textureHeight, (textureHeight - y - partHeight) / textureHeight);
        Rlgl.TexCoord2f(left, top);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(left, bottom);
        Rlgl.Vertex2f(x, y + partHeight);
        Rlgl.TexCoord2f(right, bottom);
        Rlgl.Vertex2f(x + partWidth, y + partHeight);
        Rlgl.TexCoord2f(right, top);
        Rlgl.Vertex2f(x + partWidth, y);
    }

    /// <summary>Draws the parts copied since <see cref="Begin"/> and restores blending.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
