/*
 * Paints collars, cloths and jewellery across the neck, centred on x = 128 in head space. Paint
 * selects one routine per accessory, and the bowtie borrows the bow from CatHatPainter. Many
 * pieces hang on a sagging curve, and what dangles from it is painted afterwards so that it lies
 * on top. Ruff, Pearls and RoyalCape ignore the chosen colour and use fixed ones. For the two
 * capes, only the fastening at the front is drawn here.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints what is worn under the chin, in head space; other accessories are left alone.</summary>
internal static class CatNeckwearPainter
{
    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item, ArtColor color)
    {
        switch (item)
        {
            case CatAccessory.BellCollar: PaintBellCollar(canvas, color); break;
            case CatAccessory.Scarf: PaintScarf(canvas, color); break;
            case CatAccessory.Bandana: PaintBandana(canvas, color); break;
            case CatAccessory.Bowtie: CatHatPainter.PaintBow(canvas, color, new Vector2(128, 184), 1.1f); break;
            case CatAccessory.Ruff: PaintRuff(canvas); break;
            case CatAccessory.Pearls: PaintPearls(canvas); break;
            case CatAccessory.Medal: PaintMedal(canvas, color); break;
            case CatAccessory.Cape: PaintClasp(canvas, color); break;
            case CatAccessory.RoyalCape: PaintErmineCollar(canvas); break;
            default: break;
        }
    }

    private static void PaintBellCollar(ArtCanvas canvas, ArtColor color)
    {
        // The curve sags to y 178 in the middle, halfway between its ends at 166 and its control
        // point at 190. The bell's top is at 179, so it hangs directly from the band.
        CatPainter.Outlined(canvas, Shapes.Quadratic(new(76, 166), new(128, 190), new(180, 166), 11), color, 3);
        CatPainter.Outlined(canvas, Shapes.Circle(128, 190, 11), ArtPalette.Gold, 3);
        canvas.Fill(Shapes.Capsule(122, 193, 134, 193, 2.5f), CatColors.GoldEdge);
        canvas.Fill(Shapes.Circle(124, 186, 3), ArtColor.White.WithAlpha(0.8f));
    }

    private static void PaintScarf(ArtCanvas canvas, ArtColor color)
    {
        // Turned about the middle of its own top edge, so the tail swings while its upper end
        // stays under the band. The band is painted later and hides that end.
        Shape tail = Shapes.RoundedRect(146, 172, 22, 46, 7).Rotate(-12, new Vector2(157, 172));
        Shape band = Shapes.Quadratic(new(74, 166), new(128, 194), new(182, 166), 20);
        CatPainter.Outlined(canvas, tail, color.Darker(0.08f), 3.5f);
        foreach (float y in (float[])[196, 206])
        {
            canvas.Fill(Shapes.Capsule(140, y, 176, y - 8, 4).Intersect(tail), color.Lighter(0.45f));
        }

        CatPainter.Outlined(canvas, band, color, 3.5f);
        foreach (float x in (float[])[96, 128, 160])
        {
            // Slanted stripes are cut to the band's shape; without the clip they could stick out,
            // as the band curves while they all use the same y range.
            canvas.Fill(Shapes.Capsule(x - 4, 170, x + 4, 188, 4).Intersect(band), color.Lighter(0.45f));
        }
    }

    private static void PaintBandana(ArtCanvas canvas, ArtColor color)
    {
        // The ellipse trims the triangle's upper corners: at y 164 it reaches only from about x 75
        // to 181, which is less than the grown triangle.
        Shape cloth = Shapes.Polygon(new(76, 164), new(180, 164), new(128, 214)).Grow(5).Intersect(Shapes.Ellipse(128, 186, 70, 34));
        CatPainter.Outlined(canvas, cloth, color, 3.5f);
        foreach (Vector2 dot in (Vector2[])[new(104, 176), new(128, 174), new(152, 176), new(116, 190), new(140, 190), new(128, 204)])
        {
            canvas.Fill(Shapes.Circle(dot.X, dot.Y, 3.2f).Intersect(cloth), ArtColor.White.WithAlpha(0.9f));
        }
    }

    private static void PaintRuff(ArtCanvas canvas)
    {
        var scallops = new List<Shape>();
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            // The circles step evenly from x 64 to 192 and follow half a sine wave, from y 176 at
            // the ends to 194 in the middle. Steps of 12.8 against a radius of 13 make neighbours
            // overlap, so the union below has no gaps.
            scallops.Add(Shapes.Circle(64 + 128 * t, 176 + 18 * MathF.Sin(t * MathF.PI), 13));
        }

        // Merging the circles leaves one scalloped outline instead of eleven full rings.
        Shape ruff = scallops[0].Union([.. scallops.Skip(1)]);
        canvas.FillOutlined(ruff, LinearGradientBrush.Vertical(160, 206, CatColors.Pearl, ArtColor.Hex(0xE4DCEB)), ArtColor.Hex(0x9A8CA8), 3);
        for (int i = 0; i < 10; i++)
        {
            // The half step puts the folds between neighbouring scallops, so there are ten for
            // eleven circles; the first is at x 70.4.
            float t = (i + 0.5f) / 10f;
            float x = 64 + 128 * t, y = 176 + 18 * MathF.Sin(t * MathF.PI);
            canvas.Fill(Shapes.Capsule(x, y - 8, x, y + 8, 2), ArtColor.Hex(0xB8AAC6).WithAlpha(0.8f));
        }
    }

    private static void PaintPearls(ArtCanvas canvas)
    {
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            float u = 1 - t;
            // A quadratic curve worked out by hand, because separate beads need points along it,
            // not a stroke. At t = 0.5 the weights are 0.25, 0.5 and 0.25, which gives (128, 187).
            // Beads are 13 wide and closer together than that, so each one overlaps the bead
            // before it.
            Vector2 p = u * u * new Vector2(82, 168) + 2 * u * t * new Vector2(128, 206) + t * t * new Vector2(174, 168);
            canvas.FillOutlined(Shapes.Circle(p.X, p.Y, 6.5f), new RadialGradientBrush(p - new Vector2(2), 7, CatColors.Pearl, ArtColor.Hex(0xE6D6F0)), ArtColor.Hex(0xA89AB8), 1.8f);
        }
    }

    private static void PaintMedal(ArtCanvas canvas, ArtColor color)
    {
        // The two strips lean inwards and cross; the union keeps their edges from showing inside
        // the crossing.
        Shape ribbon = Shapes.Polygon(new(110, 168), new(124, 168), new(132, 200), new(120, 204)).Union(Shapes.Polygon(new(146, 168), new(132, 168), new(124, 200), new(136, 204)));
        CatPainter.Outlined(canvas, ribbon, color, 2.5f);
        Shape disc = Shapes.Circle(128, 210, 14);
        // The disc spans y 196 to 224, matching the gold gradient, and covers the ribbon's ends at
        // 200 to 204. Moving the disc means moving the gradient as well.
        canvas.FillOutlined(disc, CatColors.GoldFill(196, 224), CatColors.GoldEdge, 3);
        canvas.Fill(Shapes.Star(128, 210, 9, 4), CatColors.PaleGold);
    }

    private static void PaintClasp(ArtCanvas canvas, ArtColor color)
    {
        CatPainter.Outlined(canvas, Shapes.Quadratic(new(80, 166), new(128, 186), new(176, 166), 8), color, 3);
        CatPainter.Outlined(canvas, Shapes.Circle(128, 178, 9), ArtPalette.Gold, 3);
        canvas.Fill(Shapes.Circle(125, 175, 3), ArtColor.White.WithAlpha(0.8f));
    }

    private static void PaintErmineCollar(ArtCanvas canvas)
    {
        Shape collar = Shapes.Quadratic(new(66, 164), new(128, 200), new(190, 164), 22);
        canvas.FillOutlined(collar, LinearGradientBrush.Vertical(156, 200, CatColors.Pearl, ArtColor.Hex(0xE8E2EE)), ArtColor.Hex(0x9A8CA8), 3);
        // The spots sit lower towards the middle to follow the collar's sag, and the gold disc
        // painted last covers most of the central one.
        foreach (Vector2 p in (Vector2[])[new(84, 176), new(106, 184), new(128, 188), new(150, 184), new(172, 176)])
        {
            canvas.Fill(Shapes.Ellipse(p.X, p.Y, 2.5f, 4.5f), CatColors.Ink);
        }

        CatPainter.Outlined(canvas, Shapes.Circle(128, 192, 8), ArtPalette.Gold, 2.5f);
    }
}
