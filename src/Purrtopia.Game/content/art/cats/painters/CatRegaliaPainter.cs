/*
 * Draws five kinds of headgear at fixed coordinates centred on x = 128, with Paint choosing the
 * routine for the item. Each routine records its fills from back to front, so call order is
 * stacking order and jewels come after the metal they sit on. Nothing is derived from the head's
 * shape, so a change to the head means adjusting these numbers by hand.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints crowns, tiaras, halos, wreaths and horns in head space; other accessories are left alone.</summary>
internal static class CatRegaliaPainter
{
    private static readonly ArtColor Jewel = ArtColor.Hex(0xE94F4F);
    private static readonly ArtColor Emerald = ArtColor.Hex(0x2EC4B6);

    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item)
    {
        switch (item)
        {
            case CatAccessory.Crown: PaintCrown(canvas); break;
            case CatAccessory.Tiara: PaintTiara(canvas); break;
            case CatAccessory.Halo: PaintHalo(canvas); break;
            case CatAccessory.Laurel: PaintLaurel(canvas); break;
            case CatAccessory.UnicornHorn: PaintHorn(canvas); break;
            default: break;
        }
    }

    private static void PaintCrown(ArtCanvas canvas)
    {
        // The points run in order around the outline, and swapping two would make it cross itself.
        Shape crown = Shapes.Polygon(new(88, 56), new(82, 12), new(106, 32), new(128, 2), new(150, 32), new(174, 12), new(168, 56)).Grow(3);
        canvas.FillOutlined(crown, CatColors.GoldFill(4, 58), CatColors.GoldEdge, 3.5f);
        canvas.Fill(Shapes.RoundedRect(88, 44, 80, 12, 3).Intersect(crown), ArtColor.Hex(0xE8962A));
        // The jewels follow the band because the side ones, centred at y = 45, straddle its top
        // edge at 44.
        CatPainter.Outlined(canvas, Shapes.Circle(128, 36, 7), Jewel, 2);
        CatPainter.Outlined(canvas, Shapes.Circle(103, 45, 4.5f), Emerald, 2);
        CatPainter.Outlined(canvas, Shapes.Circle(153, 45, 4.5f), Emerald, 2);
        // These repeat the polygon's three peaks and must move with them.
        foreach (Vector2 tip in (Vector2[])[new(82, 12), new(128, 2), new(174, 12)])
        {
            CatPainter.Outlined(canvas, Shapes.Circle(tip.X, tip.Y, 5), CatColors.PaleGold, 2);
        }
    }

    private static void PaintTiara(ArtCanvas canvas)
    {
        Shape band = Shapes.Quadratic(new(94, 56), new(128, 40), new(162, 56), 6);
        Shape peaks = Shapes.Polygon(new(110, 50), new(118, 30), new(128, 42), new(138, 30), new(146, 50)).Grow(2);
        // Joining band and peaks first gives one outline around both, with no line where they
        // cross.
        canvas.FillOutlined(band.Union(peaks), LinearGradientBrush.Vertical(28, 58, ArtColor.Hex(0xFFF6CC), ArtColor.Hex(0xF0B43C)), CatColors.GoldEdge, 2.5f);
        CatPainter.Outlined(canvas, Shapes.Heart(128, 36, 12), ArtPalette.Pink, 2);
    }

    private static void PaintHalo(ArtCanvas canvas)
    {
        // The ring rises above y = 0, as the horn does, so the canvas transform must leave room or
        // the top is cut off.
        Shape ring = Shapes.Ellipse(128, 10, 46, 11).Ring(7);
        canvas.FillSoft(ring, ArtColor.Hex(0xFFF3A0, 0.7f), 7);
        canvas.Fill(ring, LinearGradientBrush.Vertical(-2, 22, ArtColor.Hex(0xFFFBD6), ArtPalette.Gold));
    }

    private static void PaintLaurel(ArtCanvas canvas)
    {
        var leaves = new List<Shape>();
        for (int i = 0; i < 5; i++)
        {
            // Gives -80, -64, -48, -32 and -16. Adding a constant 40 to each leaf's rotation keeps
            // its tilt to the circle the same.
            float angle = -80 + i * 16;
            Vector2 p = Shapes.OnCircle(128, 112, 84, angle);
            leaves.Add(Shapes.Ellipse(p.X, p.Y, 7, 13).Rotate(angle + 40, p));
        }

        Shape left = leaves[0].Union([.. leaves.Skip(1)]);
        // Only one half is laid out. The mirrored half is merged before outlining, so touching
        // leaves share an edge.
        Shape wreath = left.Union(left.MirrorX(128));
        canvas.FillOutlined(wreath, CatColors.GoldFill(20, 90), CatColors.GoldEdge, 2.5f);
        CatPainter.Outlined(canvas, Shapes.Circle(128, 30, 6), Emerald, 2);
    }

    private static void PaintHorn(ArtCanvas canvas)
    {
        Shape horn = Shapes.Triangle(new(114, 46), new(142, 46), new(128, -8)).Grow(3);
        canvas.FillOutlined(horn, LinearGradientBrush.Vertical(-8, 48, ArtColor.Hex(0xFFF6FF), ArtColor.Hex(0xF7C6FF)), ArtColor.Hex(0xB57AD0), 3);
        foreach (float y in (float[])[6, 20, 34])
        {
            // Each stripe is wider than the horn and rises to the right. Cutting it to the horn
            // shrunk by 2 leaves a rim of the base gradient.
            canvas.Fill(Shapes.Capsule(108, y + 6, 148, y - 4, 3).Intersect(horn.Grow(-2)), ArtColor.Hex(0xE9A6F5));
        }
    }
}
