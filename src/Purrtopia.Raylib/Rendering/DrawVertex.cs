using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// One corner of a quad: window pixel position, position on the atlas page in texels, premultiplied colour, and how much
/// brighter the result is then drawn (0 as it is, 1 twice as bright, clamped at white), which a colour that only
/// multiplies cannot do.
/// </summary>
internal readonly record struct DrawVertex(Vector2 Position, Vector2 Texel, Rgba Color, float Brighten = 0f);
