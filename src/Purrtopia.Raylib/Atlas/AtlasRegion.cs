using System.Numerics;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// Where a picture lives on the GPU: its atlas page and its rectangle there in texels. Texels rather than texture
/// coordinates, since a page's texture may grow while cells stay put; they are scaled to the texture at submission.
/// </summary>
internal sealed record AtlasRegion(AtlasPage Page, int Width, int Height, AtlasRect Texels)
{
    /// <summary>The picture's fully opaque rectangle in its own pixels (see <see cref="OpaqueArea"/>); null when none, or not on the GPU yet.</summary>
    public AtlasRect? Opaque { get; set; }

    /// <summary>True once <see cref="Opaque"/> has been found, at the picture's first upload.</summary>
    public bool OpaqueKnown { get; set; }

    /// <summary>True when every pixel of the picture is opaque.</summary>
    public bool FullyOpaque => Opaque is { X: 0, Y: 0 } area && area.Width == Width && area.Height == Height;

    /// <summary>The rectangle in texels as (x, y, width, height).</summary>
    public Vector4 TexelRect => new(Texels.X, Texels.Y, Texels.Width, Texels.Height);

    /// <summary>Texel position of a point in unit space ((0, 0) bottom-left, (1, 1) top-right of the picture).</summary>
    public Vector2 TexelAt(Vector2 unit) => new(Texels.X + unit.X * Texels.Width, Texels.Y + (1f - unit.Y) * Texels.Height);
}
