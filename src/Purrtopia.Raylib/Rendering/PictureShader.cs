using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Rendering;

/// <summary>A compiled picture shader with the effect uniforms (which the plain one does not have).</summary>
internal sealed class PictureShader : IDisposable
{
    private readonly int factorLocation;
    private readonly int pictureUvLocation;
    private readonly int effectColorLocation;
    private Shader shader;

    /// <summary>Compiles the fragment source against <see cref="PictureShaderSource.Vertex"/>.</summary>
    public PictureShader(string fragmentSource)
    {
        shader = LoadShaderFromMemory(PictureShaderSource.Vertex, fragmentSource);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a picture shader did not compile");
        }

        factorLocation = GetShaderLocation(shader, "factor");
        pictureUvLocation = GetShaderLocation(shader, "pictureUv");
        effectColorLocation = GetShaderLocation(shader, "effectColor");
    }

    /// <summary>
    /// Makes the shader current with the state's uniforms, <paramref name="pictureUv"/> being the picture's rectangle in
    /// texture coordinates; quads drawn until another shader is made current use it.
    /// </summary>
    public void Begin(in DrawState state, Vector4 pictureUv)
    {
        // Switching to the shader already current costs nothing; uniforms the shader lacks are skipped by Raylib.
        BeginShaderMode(shader);
        SetShaderValue(shader, factorLocation, state.Factor, ShaderUniformDataType.Float);
        SetShaderValue(shader, pictureUvLocation, pictureUv, ShaderUniformDataType.Vec4);
        SetShaderValue(shader, effectColorLocation, state.EffectColor, ShaderUniformDataType.Vec4);
    }

    /// <summary>Draws what is pending and returns to Raylib's default shader.</summary>
    public static void End() => EndShaderMode();

    /// <summary>Releases the GL program.</summary>
    public void Dispose()
    {
        if (shader.Id != 0)
        {
            UnloadShader(shader);
            shader = default;
        }
    }
}
