using System.Numerics;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// Everything a quad needs besides its corners: texture, clip rectangle and shader. Effect quads also carry
/// the effect's factor and colour and the picture's rectangle in texture coordinates (u, v, width, height).
/// </summary>
internal readonly record struct DrawState(uint TextureId, PixelRect Clip, DrawEffect Effect = DrawEffect.None, float Factor = 0f, Vector4 PictureUv = default, Vector4 EffectColor = default)
{
    /// <summary>True when quads in both states can go into one draw call.</summary>
    public bool Batches(in DrawState other) =>
        Effect == DrawEffect.None && other.Effect == DrawEffect.None && TextureId == other.TextureId && Clip == other.Clip;
}
