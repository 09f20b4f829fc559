using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>One corner of a quad: window pixel position, position on the atlas page in texels, premultiplied colour.</summary>
internal readonly record struct DrawVertex(Vector2 Position, Vector2 Texel, Rgba Color);
