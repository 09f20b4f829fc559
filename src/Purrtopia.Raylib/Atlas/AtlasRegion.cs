using System.Numerics;

namespace Purrtopia.Raylib.Atlas;

/// <summary>Where a picture lives on the GPU: its atlas texture and its rectangle there, in texture coordinates.</summary>
internal sealed record AtlasRegion(uint TextureId, int Width, int Height, Vector4 Uv)
{
    /// <summary>Texture coordinate of a point in unit space ((0, 0) bottom-left, (1, 1) top-right of the picture).</summary>
    public Vector2 UvAt(Vector2 unit) => new(Uv.X + unit.X * Uv.Z, Uv.Y + (1f - unit.Y) * Uv.W);
}
