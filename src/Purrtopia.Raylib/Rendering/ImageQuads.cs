using System.Numerics;
using Purrtopia.Engine.UI;
using Purrtopia.Raylib.Atlas;

namespace Purrtopia.Raylib.Rendering;

/// <summary>Turns one picture on a rectangle into quads: the visible fill polygon, transformed to window pixels.</summary>
internal static class ImageQuads
{
    /// <summary>
    /// Records the picture stretched over a rectangle of <paramref name="size"/> centred on the local origin,
    /// <paramref name="toScreen"/> taking local canvas units to window pixels, brightened by <paramref name="brighten"/>
    /// (see <see cref="DrawVertex"/>). The state's page is the region's.
    /// </summary>
    public static void Add(DrawList list, in Matrix3x2 toScreen, Vector2 size, AtlasRegion region, FillMethod fill, float amount, Rgba color, float brighten, in DrawState state)
    {
        Span<Vector2> unit = stackalloc Vector2[FillGeometry.MaxPoints];
        var count = FillGeometry.Polygon(fill, amount, unit);
        if (count < 3 || color.A == 0)
        {
            return;
        }

        // A whole, untinted-alpha, axis-aligned picture with an opaque part hides what lies under that part, and one
        // opaque throughout is drawn without blending, which gives the same pixels for less work.
        var hides = default(ScreenBox);
        var drawn = state;
        if (count == 4 && (fill == FillMethod.None || amount >= 1f) && color.A == 255 && state.Effect == DrawEffect.None
            && toScreen.M12 == 0f && toScreen.M21 == 0f && region.Opaque is { } opaque)
        {
            hides = Hidden(opaque, toScreen, size, region);
            drawn = state with { Opaque = region.FullyOpaque };
        }

        // A convex polygon as a fan from its first point; two fan triangles make one quad.
        var first = Corner(unit[0], toScreen, size, region, color, brighten);
        for (var i = 1; i + 1 < count; i += 2)
        {
            var b = Corner(unit[i], toScreen, size, region, color, brighten);
            var c = Corner(unit[i + 1], toScreen, size, region, color, brighten);
            var d = i + 2 < count ? Corner(unit[i + 2], toScreen, size, region, color, brighten) : c;
            list.AddQuad(drawn, first, b, c, d, hides);
        }
    }

    // The opaque part in window pixels, a texel in from its edge (bilinear sampling there reaches past it) and a pixel
    // more for the rasteriser's rounding; empty when nothing is left.
    private static ScreenBox Hidden(Atlas.AtlasRect opaque, in Matrix3x2 toScreen, Vector2 size, AtlasRegion region)
    {
        var from = new Vector2((opaque.X + 1f) / region.Width, 1f - (opaque.Y + opaque.Height - 1f) / region.Height);
        var to = new Vector2((opaque.X + opaque.Width - 1f) / region.Width, 1f - (opaque.Y + 1f) / region.Height);
        var a = Vector2.Transform((from - new Vector2(0.5f)) * size, toScreen);
        var b = Vector2.Transform((to - new Vector2(0.5f)) * size, toScreen);
        var box = new ScreenBox(Vector2.Min(a, b) + Vector2.One, Vector2.Max(a, b) - Vector2.One);
        return box.IsEmpty ? default : box;
    }

    private static DrawVertex Corner(Vector2 unit, in Matrix3x2 toScreen, Vector2 size, AtlasRegion region, Rgba color, float brighten)
    {
        var local = (unit - new Vector2(0.5f)) * size;
        return new DrawVertex(Vector2.Transform(local, toScreen), region.TexelAt(unit), color, brighten);
    }
}
