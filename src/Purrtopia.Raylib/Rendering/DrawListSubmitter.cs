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

    /// <summary>Draw calls issued by the last <see cref="Submit"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Draws every batch in order with premultiplied alpha blending and its shader, each clipped to its rectangle.</summary>
    public void Submit(DrawList list)
    {
        var vertices = list.Vertices;
        LastDrawCalls = 0;
        PixelRect? clip = null;
        // The shaders read the brighten amount from the normal (see PictureShaderSource.Vertex); NaN sets it at the first vertex.
        var brighten = float.NaN;
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var batch in list.Batches)
        {
            var state = batch.State;
            if (clip != state.Clip)
            {
                clip = state.Clip;
                BeginScissorMode(state.Clip.X, state.Clip.Y, state.Clip.Width, state.Clip.Height);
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
        EndBlendMode();
    }

    /// <summary>Releases the shaders.</summary>
    public void Dispose()
    {
        plain.Dispose();
        dissolve.Dispose();
        shine.Dispose();
    }
}
