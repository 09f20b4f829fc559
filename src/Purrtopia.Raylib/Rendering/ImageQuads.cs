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

        // A convex polygon as a fan from its first point; two fan triangles make one quad.
        var first = Corner(unit[0], toScreen, size, region, color, brighten);
        for (var i = 1; i + 1 < count; i += 2)
        {
            var b = Corner(unit[i], toScreen, size, region, color, brighten);
            var c = Corner(unit[i + 1], toScreen, size, region, color, brighten);
            var d = i + 2 < count ? Corner(unit[i + 2], toScreen, size, region, color, brighten) : c;
            list.AddQuad(state, first, b, c, d);
        }
    }

    private static DrawVertex Corner(Vector2 unit, in Matrix3x2 toScreen, Vector2 size, AtlasRegion region, Rgba color, float brighten)
    {
        var local = (unit - new Vector2(0.5f)) * size;
        return new DrawVertex(Vector2.Transform(local, toScreen), region.TexelAt(unit), color, brighten);
    }
}
