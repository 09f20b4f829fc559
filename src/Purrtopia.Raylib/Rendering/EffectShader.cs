using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Rendering;

/// <summary>A compiled effect shader with its two uniforms.</summary>
internal sealed class EffectShader : IDisposable
{
    private readonly int factorLocation;
    private readonly int pictureUvLocation;
    private readonly int effectColorLocation;
    private Shader shader;

    /// <summary>Compiles the fragment source against Raylib's default vertex shader.</summary>
    public EffectShader(string fragmentSource)
    {
        shader = LoadShaderFromMemory(null, fragmentSource);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("an effect shader did not compile");
        }

        factorLocation = GetShaderLocation(shader, "factor");
        pictureUvLocation = GetShaderLocation(shader, "pictureUv");
        effectColorLocation = GetShaderLocation(shader, "effectColor");
    }

    /// <summary>
    /// Makes the shader current with the state's uniforms, <paramref name="pictureUv"/> being the picture's rectangle in
    /// texture coordinates; quads drawn until <see cref="End"/> use it.
    /// </summary>
    public void Begin(in DrawState state, Vector4 pictureUv)
    {
        BeginShaderMode(shader);
        SetShaderValue(shader, factorLocation, state.Factor, ShaderUniformDataType.Float);
        SetShaderValue(shader, pictureUvLocation, pictureUv, ShaderUniformDataType.Vec4);
        SetShaderValue(shader, effectColorLocation, state.EffectColor, ShaderUniformDataType.Vec4);
    }

    /// <summary>Draws what is pending with the shader and returns to the default one.</summary>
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
