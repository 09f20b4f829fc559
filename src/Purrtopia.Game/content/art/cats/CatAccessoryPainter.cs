/*
 * Draws a cat's accessories in two passes around the cat itself: PaintBehind puts down wings and
 * cape cloth, and PaintFront adds what lies over the body and face. Both walk the design's
 * accessory list in order and pick a painter for each item. The painters use fixed positions in
 * the 256-unit square, whose vertical centre line is x = 128, and build shapes that they fill from
 * back to front. Many parts go through Outlined, which derives shading and edge from one colour.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints what a cat wears: capes and wings behind it, everything else in front.</summary>
internal static class CatAccessoryPainter
{
    private static readonly ArtColor GoldColor = ArtColor.Hex(0xFFC83D);
    private static readonly ArtColor GoldEdge = ArtColor.Hex(0xB7791F);
    private static readonly ArtColor Ink = ArtColor.Hex(0x3A2A2A);

    /// <summary>Accessories that sit behind the body.</summary>
    public static void PaintBehind(ArtCanvas canvas, CatDesign design)
    {
        foreach (CatAccessory item in design.Accessories)
        {
            switch (item)
            {
                case CatAccessory.Wings:
                    PaintWings(canvas, design.AccessoryColor);
                    break;
                case CatAccessory.Cape:
                    PaintCape(canvas, design.AccessoryColor);
                    break;
                // Other items are left to PaintFront.
                default:
                    break;
            }
        }
    }

    /// <summary>Accessories that sit in front of the cat.</summary>
    public static void PaintFront(ArtCanvas canvas, CatDesign design)
    {
        ArtColor color = design.AccessoryColor;
        // List order is paint order, so where two items overlap the later one lies on top.
        foreach (CatAccessory item in design.Accessories)
        {
            switch (item)
            {
                // The bow sits on the left ear; the bow tie below reuses the same painter at the
                // neck, centred on x = 128 and a tenth larger.
                case CatAccessory.Bow: PaintBow(canvas, color, new Vector2(74, 58), 1); break;
                case CatAccessory.BellCollar: PaintBellCollar(canvas, color); break;
                case CatAccessory.Scarf: PaintScarf(canvas, color); break;
                case CatAccessory.Glasses: PaintGlasses(canvas, color); break;
                case CatAccessory.Flower: PaintFlower(canvas, color, new Vector2(186, 60)); break;
                case CatAccessory.PartyHat: PaintPartyHat(canvas, color); break;
                case CatAccessory.Bandana: PaintBandana(canvas, color); break;
                case CatAccessory.Bowtie: PaintBow(canvas, color, new Vector2(128, 182), 1.1f); break;
                case CatAccessory.TopHat: PaintTopHat(canvas, color); break;
                case CatAccessory.Sunglasses: PaintSunglasses(canvas); break;
                case CatAccessory.Crown: PaintCrown(canvas); break;
                // The cloth was laid down by PaintBehind; only the strap and clasp belong over the
                // chest.
                case CatAccessory.Cape: PaintClasp(canvas, color); break;
                case CatAccessory.Halo: PaintHalo(canvas); break;
                case CatAccessory.StarWand: PaintStarWand(canvas); break;
                case CatAccessory.Tiara: PaintTiara(canvas); break;
                // Wings are complete after PaintBehind, so nothing is drawn here.
                case CatAccessory.Wings: break;
            }
        }
    }

    /// <summary>
    /// The shading follows the shape's own bounds, so the light falls on a similar spot whatever
    /// the shape's size or place.
    /// </summary>
    private static void Outlined(ArtCanvas canvas, Shape shape, ArtColor color, float width = 4) =>
        canvas.FillOutlined(shape, CatPainter.Shaded(color, TopLeftOf(shape), SizeOf(shape)), CatPainter.OutlineOf(color), width);

    /// <summary>
    /// Picks the light point 35% across and 30% down the bounds: a box from (100, 50) to (140, 70)
    /// gives (114, 56).
    /// </summary>
    private static Vector2 TopLeftOf(Shape shape)
    {
        ShapeBounds b = shape.Bounds;
        return new Vector2(b.MinX + (b.MaxX - b.MinX) * 0.35f, b.MinY + (b.MaxY - b.MinY) * 0.3f);
    }

    /// <summary>
    /// Scales the shading to the longer side, so a 40 by 20 box gives 36.
    /// </summary>
    private static float SizeOf(Shape shape)
    {
        ShapeBounds b = shape.Bounds;
        return MathF.Max(b.MaxX - b.MinX, b.MaxY - b.MinY) * 0.9f;
    }

    private static void PaintBow(ArtCanvas canvas, ArtColor color, Vector2 c, float scale)
    {
        // The triangle's tip lies on the knot and its base 24 units to the left. Mirroring about
        // the knot's x gives the other loop, and the union gets one outline with no seam; the knot
        // is painted last to hide the joint.
        Shape left = Shapes.Triangle(c, c + new Vector2(-24, -15) * scale, c + new Vector2(-24, 15) * scale).Grow(4 * scale);
        Shape right = left.MirrorX(c.X);
        Outlined(canvas, left.Union(right), color);
        canvas.Fill(Shapes.Capsule(c.X - 20 * scale, c.Y - 6 * scale, c.X - 12 * scale, c.Y - 8 * scale, 3 * scale), ArtColor.White.WithAlpha(0.5f));
        Outlined(canvas, Shapes.Circle(c.X, c.Y, 7 * scale), color.Darker(0.1f), 3);
    }

    private static void PaintBellCollar(ArtCanvas canvas, ArtColor color)
    {
        Outlined(canvas, Shapes.Quadratic(new(76, 166), new(128, 190), new(180, 166), 11), color, 3);
        // The bell comes after the strap so that it hides the strap's middle; its slot and
        // highlight follow on top.
        Shape bell = Shapes.Circle(128, 190, 11);
        Outlined(canvas, bell, GoldColor, 3);
        canvas.Fill(Shapes.Capsule(122, 193, 134, 193, 2.5f), GoldEdge);
        canvas.Fill(Shapes.Circle(124, 186, 3), ArtColor.White.WithAlpha(0.8f));
    }

    private static void PaintScarf(ArtCanvas canvas, ArtColor color)
    {
        // The tail turns about (157, 172), the middle of its top edge, so its upper end stays
        // under the band when the angle changes.
        Shape tail = Shapes.RoundedRect(146, 172, 22, 46, 7).Rotate(-12, new Vector2(157, 172));
        Shape band = Shapes.Quadratic(new(74, 166), new(128, 194), new(182, 166), 20);
        Outlined(canvas, tail, color.Darker(0.08f), 3.5f);
        // The stripes are longer than the tail is wide and are cut to it by Intersect. They must
        // precede the band, which then covers the top of the tail.
        foreach (float y in (float[])[196, 206])
        {
            canvas.Fill(Shapes.Capsule(140, y, 176, y - 8, 4).Intersect(tail), color.Lighter(0.45f));
        }

        Outlined(canvas, band, color, 3.5f);
        foreach (float x in (float[])[96, 128, 160])
        {
            canvas.Fill(Shapes.Capsule(x - 4, 170, x + 4, 188, 4).Intersect(band), color.Lighter(0.45f));
        }
    }

    private static void PaintGlasses(ArtCanvas canvas, ArtColor color)
    {
        // With eyes at x = 90 and 166 and a radius of 24, the lenses meet x = 66, 114, 142 and
        // 190. The bridge and side arms below start at exactly those numbers, so they need
        // changing along with the eyes or the radius.
        foreach (Vector2 eye in CatAnatomy.Eyes)
        {
            canvas.Fill(Shapes.Circle(eye.X, eye.Y, 24), ArtColor.White.WithAlpha(0.18f));
            canvas.Stroke(Shapes.Circle(eye.X, eye.Y, 24), 5, color);
        }

        canvas.Fill(Shapes.Quadratic(new(114, 116), new(128, 108), new(142, 116), 4.5f), color);
        canvas.Fill(Shapes.Capsule(66, 114, 44, 106, 4), color);
        canvas.Fill(Shapes.Capsule(190, 114, 212, 106, 4), color);
    }

    private static void PaintSunglasses(ArtCanvas canvas)
    {
        foreach (Vector2 eye in CatAnatomy.Eyes)
        {
            // A lens 46 wide reaches x = 113 on the left eye and 143 on the right, so the bridge
            // from 112 to 144 overlaps each by one unit and leaves no gap.
            Shape lens = Shapes.RoundedBox(eye.X, eye.Y + 2, 46, 34, 14);
            canvas.FillOutlined(lens, LinearGradientBrush.Vertical(eye.Y - 14, eye.Y + 18, ArtColor.Hex(0x4A3A5A), ArtColor.Hex(0x1E1626)), Ink, 3);
            canvas.Fill(Shapes.Capsule(eye.X - 12, eye.Y - 6, eye.X - 2, eye.Y - 10, 4), ArtColor.White.WithAlpha(0.6f));
        }

        canvas.Fill(Shapes.Quadratic(new(112, 114), new(128, 108), new(144, 114), 5), Ink);
    }

    private static void PaintFlower(ArtCanvas canvas, ArtColor color, Vector2 c)
    {
        // Neighbouring petals stand about 13 units apart but are 18 wide, so each outline runs
        // into the petal beside it.
        for (int i = 0; i < 5; i++)
        {
            Vector2 p = Shapes.OnCircle(c.X, c.Y, 11, i * 72);
            Outlined(canvas, Shapes.Circle(p.X, p.Y, 9), color, 3);
        }

        // This second pass, one unit smaller and without outlines, covers those inner lines and
        // leaves the edge only around the flower's rim. Merging the two loops would bring the
        // lines back.
        for (int i = 0; i < 5; i++)
        {
            Vector2 p = Shapes.OnCircle(c.X, c.Y, 11, i * 72);
            canvas.Fill(Shapes.Circle(p.X, p.Y, 8), CatPainter.Shaded(color, p - new Vector2(3), 10));
        }

        Outlined(canvas, Shapes.Circle(c.X, c.Y, 7), ArtColor.Hex(0xFF9A2E), 2.5f);
    }

    private static void PaintPartyHat(ArtCanvas canvas, ArtColor color)
    {
        Shape hat = Shapes.Triangle(new(98, 52), new(158, 52), new(134, 2)).Grow(3);
        Outlined(canvas, hat, color);
        // Each stripe slants 14 units over a run wider than the hat, and Intersect trims it to the
        // cone.
        foreach (float y in (float[])[22, 40])
        {
            canvas.Fill(Shapes.Capsule(90, y + 8, 170, y - 6, 6).Intersect(hat), ArtColor.White.WithAlpha(0.85f));
        }

        Outlined(canvas, Shapes.Circle(134, 4, 8), ArtColor.Hex(0xFFD23F), 3);
    }

    private static void PaintBandana(ArtCanvas canvas, ArtColor color)
    {
        // The ellipse trims the upper corners of the grown triangle, so the cloth curves in at the
        // shoulders.
        Shape cloth = Shapes.Polygon(new(76, 164), new(180, 164), new(128, 214)).Grow(5).Intersect(Shapes.Ellipse(128, 186, 70, 34));
        Outlined(canvas, cloth, color, 3.5f);
        foreach (Vector2 dot in (Vector2[])[new(104, 176), new(128, 174), new(152, 176), new(116, 190), new(140, 190), new(128, 204)])
        {
            canvas.Fill(Shapes.Circle(dot.X, dot.Y, 3.2f).Intersect(cloth), ArtColor.White.WithAlpha(0.9f));
        }
    }

    private static void PaintTopHat(ArtCanvas canvas, ArtColor color)
    {
        // Crown, brim, ribbon and shine are all turned by 8 degrees about (128, 50), the brim's
        // centre. Change the angle or pivot in all four, or the parts drift apart.
        Shape crown = Shapes.RoundedRect(104, 6, 48, 42, 6).Rotate(8, new Vector2(128, 50));
        Shape brim = Shapes.Ellipse(128, 50, 40, 9).Rotate(8, new Vector2(128, 50));
        Outlined(canvas, crown.Union(brim), color);
        canvas.Fill(Shapes.RoundedRect(104, 34, 48, 10, 2).Rotate(8, new Vector2(128, 50)).Intersect(crown), ArtPalette.Red);
        canvas.Fill(Shapes.Capsule(112, 12, 112, 28, 4).Rotate(8, new Vector2(128, 50)), ArtColor.White.WithAlpha(0.3f));
    }

    private static void PaintCrown(ArtCanvas canvas)
    {
        Shape crown = Shapes.Polygon(new(92, 54), new(88, 16), new(108, 34), new(128, 8), new(148, 34), new(168, 16), new(164, 54)).Grow(3);
        // The gradient runs from the middle tip at y = 8 to just below the base at 54, so it spans
        // the crown's height.
        canvas.FillOutlined(crown, LinearGradientBrush.Vertical(8, 56, ArtColor.Hex(0xFFF0A0), ArtColor.Hex(0xF5A623)), GoldEdge, 3.5f);
        canvas.Fill(Shapes.RoundedRect(92, 44, 72, 10, 3).Intersect(crown), ArtColor.Hex(0xE8962A));
        Outlined(canvas, Shapes.Circle(128, 38, 6), ArtPalette.Red, 2);
        Outlined(canvas, Shapes.Circle(104, 44, 4), ArtColor.Hex(0x2EC4B6), 2);
        Outlined(canvas, Shapes.Circle(152, 44, 4), ArtColor.Hex(0x2EC4B6), 2);
        // These repeat the three upper points of the polygon above and must move with them.
        foreach (Vector2 tip in (Vector2[])[new(88, 16), new(128, 8), new(168, 16)])
        {
            Outlined(canvas, Shapes.Circle(tip.X, tip.Y, 4.5f), ArtColor.Hex(0xFFF3B0), 2);
        }
    }

    private static void PaintTiara(ArtCanvas canvas)
    {
        Shape band = Shapes.Quadratic(new(94, 56), new(128, 40), new(162, 56), 6);
        Shape peaks = Shapes.Polygon(new(110, 50), new(118, 30), new(128, 42), new(138, 30), new(146, 50)).Grow(2);
        // Joining band and peaks first gives a single gold edge; the heart then covers the dip
        // between the peaks.
        canvas.FillOutlined(band.Union(peaks), LinearGradientBrush.Vertical(28, 58, ArtColor.Hex(0xFFF6CC), ArtColor.Hex(0xF0B43C)), GoldEdge, 2.5f);
        Outlined(canvas, Shapes.Heart(128, 36, 12), ArtPalette.Pink, 2);
    }

    private static void PaintHalo(ArtCanvas canvas)
    {
        Shape ring = Shapes.Ellipse(128, 18, 44, 11).Ring(7);
        // The blurred copy goes first, so the crisp ring stays sharp on top of its glow.
        canvas.FillSoft(ring, ArtColor.Hex(0xFFF3A0, 0.7f), 7);
        canvas.Fill(ring, LinearGradientBrush.Vertical(6, 30, ArtColor.Hex(0xFFFBD6), ArtColor.Hex(0xFFC83D)));
    }

    private static void PaintStarWand(ArtCanvas canvas)
    {
        canvas.FillOutlined(Shapes.Capsule(190, 236, 224, 176, 7), ArtColor.Hex(0xFF8FC8), CatPainter.OutlineOf(ArtColor.Hex(0xFF8FC8)), 3);
        // The star's centre lies just past the stick's upper end at (224, 176). Glow and star are
        // painted after the stick, so they cover the join.
        Shape star = Shapes.Star(228, 164, 24, 11, 5, 10).Grow(2);
        canvas.FillSoft(Shapes.Circle(228, 164, 26), ArtColor.Hex(0xFFF3A0, 0.6f), 10);
        canvas.FillOutlined(star, new RadialGradientBrush(new Vector2(222, 156), 30, ArtColor.Hex(0xFFFBD6), GoldColor), GoldEdge, 3);
        // X and Y hold the place and Z the outer radius; the inner radius is 30% of it, so 6 gives
        // 1.8 and a thin twinkle.
        foreach (Vector3 s in (Vector3[])[new(204, 138, 6), new(248, 190, 5), new(246, 136, 4)])
        {
            canvas.Fill(Shapes.Star(s.X, s.Y, s.Z, s.Z * 0.3f, 4), ArtColor.White);
        }
    }

    private static void PaintCape(ArtCanvas canvas, ArtColor color)
    {
        // The ellipse ends at y = 248, above the polygon's lower edge, which turns the straight
        // hem into a curve.
        Shape cape = Shapes.Polygon(new(84, 150), new(172, 150), new(246, 250), new(10, 250)).Grow(6).Intersect(Shapes.Ellipse(128, 150, 122, 98));
        canvas.FillOutlined(cape, LinearGradientBrush.Vertical(156, 246, color.Lighter(0.2f), color.Darker(0.3f)), CatPainter.OutlineOf(color), 4);
        foreach (float x in (float[])[52, 204])
        {
            // Each fold starts near the neck on its own side: 52 starts from 78, and 204 from 178,
            // its mirror image.
            canvas.Fill(Shapes.Capsule(x < 128 ? 78 : 178, 176, x, 236, 5).Intersect(cape), color.Darker(0.35f).WithAlpha(0.5f));
        }
    }

    private static void PaintClasp(ArtCanvas canvas, ArtColor color)
    {
        Outlined(canvas, Shapes.Quadratic(new(80, 166), new(128, 186), new(176, 166), 8), color, 3);
        Outlined(canvas, Shapes.Circle(128, 178, 9), GoldColor, 3);
        canvas.Fill(Shapes.Circle(125, 175, 3), ArtColor.White.WithAlpha(0.8f));
    }

    private static void PaintWings(ArtCanvas canvas, ArtColor color)
    {
        var root = new Vector2(90, 166);
        // Four feathers fan out from one root in steps of 26 degrees, shrinking from 96 to 56
        // units. The union of both sides is outlined as one shape, so no edges show where feathers
        // overlap.
        Shape left = Feather(root, -40, 96, 22).Union(Feather(root, -66, 88, 21), Feather(root, -92, 74, 18), Feather(root, -118, 56, 15));
        Shape both = left.Union(left.MirrorX(128));
        // The edge leans 60% towards violet, so even white wings keep a visible outline.
        ArtColor edge = ArtColor.Lerp(color.Darker(0.35f), ArtColor.Hex(0x8C7CF0), 0.6f);
        canvas.FillOutlined(both, new RadialGradientBrush(new Vector2(128, 170), new Vector2(130, 110), new ColorRamp(
            (0.3f, color.Darker(0.06f)), (0.7f, color), (1f, ArtColor.Lerp(color, ArtColor.Hex(0xCFC6FF), 0.6f)))), edge, 4);
        // These angles lie midway between neighbouring feathers, as -53 does between -40 and -66,
        // so the lines mark the divisions the union removed.
        foreach (float angle in (float[])[-53, -79, -105])
        {
            Vector2 a = Shapes.OnCircle(root.X, root.Y, 46, angle);
            Vector2 b = Shapes.OnCircle(root.X, root.Y, 74, angle);
            canvas.Fill(Shapes.Capsule(a.X, a.Y, b.X, b.Y, 2.5f), edge.WithAlpha(0.45f));
            // Taking x from 256 mirrors the line about x = 128, matching the mirrored wing.
            canvas.Fill(Shapes.Capsule(256 - a.X, a.Y, 256 - b.X, b.Y, 2.5f), edge.WithAlpha(0.45f));
        }
    }

    private static Shape Feather(Vector2 root, float degrees, float length, float width)
    {
        // Half the length serves as both the distance to the midpoint and the ellipse's long
        // radius, so the inner end meets the root: a length of 96 puts the centre 48 units out.
        Vector2 mid = Shapes.OnCircle(root.X, root.Y, length / 2, degrees);
        return Shapes.Ellipse(mid.X, mid.Y, width, length / 2).Rotate(degrees, mid);
    }
}
