using System.Numerics;
using Purrtopia.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Rendering;

/// <summary>Sends a <see cref="DrawList"/> to the GPU through rlgl's batcher: one draw per recorded batch.</summary>
internal sealed class DrawListSubmitter : IDisposable
{
    private readonly PictureShader plain = new(PictureShaderSource.Plain);
    private readonly PictureShader dissolve = new(PictureShaderSource.Dissolve);
    private readonly PictureShader shine = new(PictureShaderSource.Shine);

    /// <summary>A region that holds every pixel of any window.</summary>
    public static readonly PixelRect Everywhere = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue);

    /// <summary>Draw calls issued since the last <see cref="ResetDrawCalls"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Starts counting draw calls for a new frame.</summary>
    public void ResetDrawCalls() => LastDrawCalls = 0;

    /// <summary>
    /// Draws the part of the list inside <paramref name="region"/> in order, with premultiplied alpha blending and each
    /// batch's shader: each batch clipped to its rectangle and the region, quads wholly outside the region left out.
    /// </summary>
    public void Submit(DrawList list, PixelRect region)
    {
        var everywhere = region == Everywhere;
        var vertices = list.Vertices;
        var area = new ScreenBox(new Vector2(region.X, region.Y), new Vector2(region.X + region.Width, region.Y + region.Height));
        PixelRect? clip = null;
        // The shaders read the brighten amount from the normal (see PictureShaderSource.Vertex); NaN sets it at the first vertex.
        var brighten = float.NaN;
        var unblended = false;
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var batch in list.Batches)
        {
            var state = batch.State;
            var batchClip = state.Clip.Intersect(region);
            if (batchClip.Width == 0 || batchClip.Height == 0 || (!everywhere && !Touches(vertices.Slice(batch.FirstVertex, batch.VertexCount), area)))
            {
                continue;
            }

            if (clip != batchClip)
            {
                clip = batchClip;
                BeginScissorMode(batchClip.X, batchClip.Y, batchClip.Width, batchClip.Height);
            }

            if (state.Opaque != unblended)
            {
                // rlgl draws what it holds before the blending changes.
                Rlgl.DrawRenderBatchActive();
                unblended = state.Opaque;
                if (unblended)
                {
                    Rlgl.DisableColorBlend();
                }
                else
                {
                    Rlgl.EnableColorBlend();
                }
            }

            var shader = state.Effect switch
            {
                DrawEffect.Dissolve => dissolve,
                DrawEffect.Shine => shine,
                _ => plain,
            };
            // Quads hold texels; the page's texture is sized only now, after every picture of the frame was placed.
            var page = state.Page;
            var texelSize = new Vector2(1f / page.TextureWidth, 1f / page.TextureHeight);
            shader.Begin(state, state.PictureTexels * new Vector4(texelSize, texelSize.X, texelSize.Y));
            Rlgl.SetTexture(page.TextureId);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = batch.FirstVertex; i < batch.FirstVertex + batch.VertexCount; i++)
            {
                if (!everywhere && (i & 3) == 0 && !ScreenBox.Around(vertices[i], vertices[i + 1], vertices[i + 2], vertices[i + 3]).Overlaps(area))
                {
                    i += 3;
                    continue;
                }

                var v = vertices[i];
                if (v.Brighten != brighten)
                {
                    brighten = v.Brighten;
                    Rlgl.Normal3f(brighten, 1f - brighten, 0f);
                }

                var uv = v.Texel * texelSize;
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
            // Effect uniforms are per batch, so an effect batch is drawn before the next one can set them.
            if (shader != plain)
            {
                PictureShader.End();
            }

            LastDrawCalls++;
        }

        Rlgl.SetTexture(0);
        PictureShader.End();
        Rlgl.EnableColorBlend();
        EndBlendMode();
    }

    private static bool Touches(ReadOnlySpan<DrawVertex> quads, in ScreenBox area)
    {
        for (var i = 0; i < quads.Length; i += 4)
        {
            if (ScreenBox.Around(quads[i], quads[i + 1], quads[i + 2], quads[i + 3]).Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Releases the shaders.</summary>
    public void Dispose()
    {
        plain.Dispose();
        dissolve.Dispose();
        shine.Dispose();
    }
}
