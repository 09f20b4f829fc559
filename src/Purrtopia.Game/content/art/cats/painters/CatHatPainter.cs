/*
 * Paints headwear as stacks of shapes in head space, where a smaller y is higher up. Paint picks
 * the routine, and most of them go through CatPainter.Outlined, which derives both the shading and
 * the outline from one colour. Brims are laid down before or joined with the crown, and bands and
 * stripes are clipped to the hat they decorate. PaintBow also serves the neckwear painter, which
 * uses it for the bowtie.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints hats, bows and flowers in head space; other accessories are left alone.</summary>
internal static class CatHatPainter
{
    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item, ArtColor color)
    {
        switch (item)
        {
            case CatAccessory.Bow: PaintBow(canvas, color, new Vector2(74, 58), 1); break;
            case CatAccessory.Flower: PaintFlower(canvas, color, new Vector2(186, 60)); break;
            case CatAccessory.PartyHat: PaintPartyHat(canvas, color); break;
            case CatAccessory.TopHat: PaintTopHat(canvas, color); break;
            case CatAccessory.ExplorerHat: PaintExplorerHat(canvas, color); break;
            case CatAccessory.CaptainHat: PaintCaptainHat(canvas, color); break;
            case CatAccessory.WizardHat: PaintWizardHat(canvas, color); break;
            default: break;
        }
    }

    /// <summary>A ribbon bow centred on a point.</summary>
    public static void PaintBow(ArtCanvas canvas, ArtColor color, Vector2 c, float scale)
    {
        // The left loop is a triangle with its point at the centre, and the right loop is its
        // mirror image. Scale multiplies the measurements but not the outline widths, so a bow at
        // 1.1 keeps the same line thickness.
        Shape left = Shapes.Triangle(c, c + new Vector2(-24, -15) * scale, c + new Vector2(-24, 15) * scale).Grow(4 * scale);
        Shape right = left.MirrorX(c.X);
        // Joining the loops first gives them a single outline, with no line through the middle
        // where they overlap.
        CatPainter.Outlined(canvas, left.Union(right), color);
        canvas.Fill(Shapes.Capsule(c.X - 20 * scale, c.Y - 6 * scale, c.X - 12 * scale, c.Y - 8 * scale, 3 * scale), ArtColor.White.WithAlpha(0.5f));
        CatPainter.Outlined(canvas, Shapes.Circle(c.X, c.Y, 7 * scale), color.Darker(0.1f), 3);
    }

    /// <summary>A five-petalled flower centred on a point.</summary>
    public static void PaintFlower(ArtCanvas canvas, ArtColor color, Vector2 c)
    {
        // Petal centres are about 13 units apart and the petals 18 wide, so neighbours overlap and
        // this pass leaves outlines running across them.
        for (int i = 0; i < 5; i++)
        {
            Vector2 p = Shapes.OnCircle(c.X, c.Y, 11, i * 72);
            CatPainter.Outlined(canvas, Shapes.Circle(p.X, p.Y, 9), color, 3);
        }

        // A second pass refills the petals at radius 8, once all of the outlines are down. That
        // wipes the lines inside the flower and leaves the outer edge; merging the two loops would
        // bring the inner lines back.
        for (int i = 0; i < 5; i++)
        {
            Vector2 p = Shapes.OnCircle(c.X, c.Y, 11, i * 72);
            canvas.Fill(Shapes.Circle(p.X, p.Y, 8), CatPainter.Shaded(color, p - new Vector2(3), 10));
        }

        CatPainter.Outlined(canvas, Shapes.Circle(c.X, c.Y, 7), ArtColor.Hex(0xFF9A2E), 2.5f);
    }

    private static void PaintPartyHat(ArtCanvas canvas, ArtColor color)
    {
        Shape hat = Shapes.Triangle(new(98, 52), new(158, 52), new(134, 2)).Grow(3);
        CatPainter.Outlined(canvas, hat, color);
        foreach (float y in (float[])[22, 40])
        {
            // Each stripe rises 14 units from left to right, so the one for y = 22 runs from 30 to
            // 16. It is longer than the hat is wide and relies on the clip to end at the edges.
            canvas.Fill(Shapes.Capsule(90, y + 8, 170, y - 6, 6).Intersect(hat), ArtColor.White.WithAlpha(0.85f));
        }

        CatPainter.Outlined(canvas, Shapes.Circle(134, 4, 8), ArtColor.Hex(0xFFD23F), 3);
    }

    private static void PaintTopHat(ArtCanvas canvas, ArtColor color)
    {
        // All parts are laid out upright and turned by the same 8 degrees about this point, so the
        // hat tilts as one piece.
        var pivot = new Vector2(128, 50);
        Shape crown = Shapes.RoundedRect(102, 0, 52, 48, 6).Rotate(8, pivot);
        Shape brim = Shapes.Ellipse(128, 50, 44, 10).Rotate(8, pivot);
        CatPainter.Outlined(canvas, crown.Union(brim), color);
        // Turned before it is clipped, because the crown has already been rotated.
        canvas.Fill(Shapes.RoundedRect(102, 32, 52, 11, 2).Rotate(8, pivot).Intersect(crown), ArtPalette.Red);
        canvas.Fill(Shapes.Capsule(112, 8, 112, 26, 4).Rotate(8, pivot), ArtColor.White.WithAlpha(0.3f));
    }

    private static void PaintExplorerHat(ArtCanvas canvas, ArtColor color)
    {
        // The ellipse would reach y 80; the rectangle cuts it at 50, giving the dome a flat base
        // in the middle of the brim.
        Shape dome = Shapes.Ellipse(128, 46, 46, 34).Intersect(Shapes.RoundedRect(60, 0, 136, 50, 1));
        Shape brim = Shapes.Ellipse(128, 50, 76, 13);
        CatPainter.Outlined(canvas, brim, color.Darker(0.08f));
        // Follows the brim so that it hides the brim's back half, while the front half stays
        // visible below the dome.
        CatPainter.Outlined(canvas, dome, color);
        canvas.Fill(Shapes.RoundedRect(80, 36, 96, 11, 1).Intersect(dome), ArtColor.Hex(0x6B4A2E));
        canvas.Fill(Shapes.Capsule(104, 20, 114, 14, 4), ArtColor.White.WithAlpha(0.35f));
    }

    private static void PaintCaptainHat(ArtCanvas canvas, ArtColor color)
    {
        Shape top = Shapes.Ellipse(128, 22, 58, 14);
        Shape wall = Shapes.Polygon(new(80, 24), new(176, 24), new(166, 52), new(90, 52)).Grow(2);
        Shape cap = top.Union(wall);
        // The cap is a fixed off-white; the chosen colour appears only on the band.
        CatPainter.Outlined(canvas, cap, ArtColor.Hex(0xFAFAF6));
        canvas.Fill(Shapes.RoundedRect(80, 38, 96, 14, 2).Intersect(cap), color);
        // Only the part of the ellipse below y 52 is kept, which makes a peak that starts where
        // the cap's wall ends.
        canvas.FillOutlined(Shapes.Ellipse(128, 54, 40, 9).Intersect(Shapes.RoundedRect(80, 52, 96, 20, 1)), CatColors.Ink, CatColors.Ink, 2);
        Shape badge = Shapes.Circle(128, 34, 8);
        canvas.FillOutlined(badge, CatColors.GoldFill(26, 42), CatColors.GoldEdge, 2.5f);
        canvas.Fill(Shapes.Capsule(128, 29, 128, 39, 2.5f).Union(Shapes.Capsule(123, 35, 133, 35, 2.5f)), CatColors.GoldEdge);
    }

    private static void PaintWizardHat(ArtCanvas canvas, ArtColor color)
    {
        // The points at (150, 14) and (132, 8) lie either side of the bend, and the tip goes off
        // to the right at (178, -6), so the hat looks folded over.
        Shape cone = Shapes.Polygon(new(90, 50), new(166, 50), new(150, 14), new(178, -6), new(132, 8)).Grow(3);
        Shape brim = Shapes.Ellipse(128, 52, 74, 12);
        CatPainter.Outlined(canvas, brim, color.Darker(0.1f));
        CatPainter.Outlined(canvas, cone, color);
        canvas.Fill(Shapes.RoundedRect(88, 38, 80, 10, 1).Intersect(cone), ArtPalette.Gold);
        // X and Y give a star's place and Z its outer radius; the inner radius follows from it, so
        // 5 gives 2.1.
        foreach (Vector3 s in (Vector3[])[new(116, 26, 6), new(144, 22, 5), new(134, 40, 3.5f)])
        {
            canvas.Fill(Shapes.Star(s.X, s.Y, s.Z, s.Z * 0.42f), CatColors.PaleGold);
        }
    }
}
