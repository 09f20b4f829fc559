using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>One corner of a quad: window pixel position, texture coordinate, premultiplied colour.</summary>
internal readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Rgba Color);
