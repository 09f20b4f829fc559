using System.Numerics;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// Everything a quad needs besides its corners: atlas page, clip rectangle and shader. Effect quads also carry
/// the effect's factor and colour and the picture's rectangle on the page in texels (x, y, width, height). Opaque
/// quads (a picture without a single see-through pixel, drawn at full alpha) are drawn without blending.
/// </summary>
internal readonly record struct DrawState(AtlasPage Page, PixelRect Clip, DrawEffect Effect = DrawEffect.None, float Factor = 0f, Vector4 PictureTexels = default, Vector4 EffectColor = default, bool Opaque = false)
{
    /// <summary>True when quads in both states can go into one draw call.</summary>
    public bool Batches(in DrawState other) =>
        Effect == DrawEffect.None && other.Effect == DrawEffect.None && Page == other.Page && Clip == other.Clip && Opaque == other.Opaque;
}
