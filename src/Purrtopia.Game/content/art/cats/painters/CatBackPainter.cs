/*
 * Draws what hangs behind a cat, fitted to the pose through the body's neck point, silhouette
 * bounds and head scale. Paint is offered each accessory in turn and picks the matching routine.
 * Capes are measured from the body itself, feathered wings are drawn in fixed coordinates and then
 * moved and scaled into place, and fairy wings are built straight around the neck. The body must
 * be painted afterwards, since it hides the inner parts of these shapes.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints capes and wings behind the body, hung from the pose's neck; other accessories are left alone.</summary>
internal static class CatBackPainter
{
    // Wings are drawn a little larger than the head so that they show past it in every pose.
    private const float WingSpan = 1.12f;

    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item, ArtColor color, CatBody body)
    {
        switch (item)
        {
            case CatAccessory.Cape: PaintCape(canvas, color, body, 16, false); break;
            case CatAccessory.RoyalCape: PaintCape(canvas, color, body, 36, true); break;
            // The offset makes the scaled drawing's neck point land on the body's: Neck - 1.12 * p
            // + 1.12 * p = Neck, where p is (128, NeckY).
            case CatAccessory.Wings: canvas.Placed(body.Neck - WingSpan * new Vector2(128, CatAnatomy.NeckY), WingSpan, () => PaintWings(canvas, color)); break;
            case CatAccessory.FairyWings: PaintFairyWings(canvas, color, body.Neck + new Vector2(0, 6)); break;
            default: break;
        }
    }

    // A cape from the shoulders to the ground, flaring past the body; a royal one flares wider and ends in ermine.
    private static void PaintCape(ArtCanvas canvas, ArtColor color, CatBody body, float flare, bool ermine)
    {
        Vector2 n = body.Neck;
        ShapeBounds b = body.Silhouette.Bounds;
        float shoulder = 52 * body.HeadScale;
        // The cape reaches at least 62 to each side of the neck, or to the silhouette if that is
        // wider, plus the flare. With the silhouette's edge at 66 and the neck at 128, left is 50
        // for a plain cape and 30 for a royal one. The limits 12 and 244 keep it inside the
        // picture.
        float left = MathF.Max(12, MathF.Min(b.MinX, n.X - 62) - flare), right = MathF.Min(244, MathF.Max(b.MaxX, n.X + 62) + flare);
        // The hem stops 6 above the lowest point of the body and never below 238, so a body ending
        // at 229 gets a hem at 223.
        float bottom = MathF.Min(238, b.MaxY - 6), top = n.Y - 16;
        Shape cape = Shapes.Polygon(new(n.X - shoulder, top), new(n.X + shoulder, top), new(right, bottom - 8), new(n.X, bottom + 2), new(left, bottom - 8)).Grow(6);
        canvas.FillOutlined(cape, LinearGradientBrush.Vertical(top, bottom, color.Lighter(0.2f), color.Darker(0.3f)), CatPainter.OutlineOf(color), 4);
        foreach (float t in (float[])[0.2f, 0.8f])
        {
            float x = left + (right - left) * t;
            // Each fold starts 30% of the way out from the neck to its foot, so the two lines
            // spread apart downwards.
            canvas.Fill(Shapes.Capsule(n.X + (x - n.X) * 0.3f, n.Y + 10, x, bottom - 12, 5), color.Darker(0.35f).WithAlpha(0.5f));
        }

        if (ermine)
        {
            // The band's upper edge sags 10 units in the middle, as the cape's hem does, so the
            // ermine keeps a fairly even depth.
            Shape hem = cape.Intersect(Shapes.Polygon(new(0, bottom - 22), new(n.X, bottom - 12), new(256, bottom - 22), new(256, 256), new(0, 256)));
            canvas.Fill(hem, CatColors.Pearl);
            for (float x = left + 8; x < right - 4; x += 20)
            {
                // Spots follow the sag: one at the neck's x lies at bottom, and one at the edge of
                // a centred cape 3 higher. The clip trims those that overrun the hem.
                canvas.Fill(Shapes.Ellipse(x, bottom - 6 + 6 * (1 - MathF.Abs(x - n.X) / (right - left)), 2.5f, 4.5f).Intersect(hem), CatColors.Ink);
            }
        }
    }

    private static void PaintWings(ArtCanvas canvas, ArtColor color)
    {
        var root = new Vector2(100, 166);
        // Four feathers fan out in steps of 26 degrees and get shorter as they turn down. Angle 0
        // points up and negative angles lean left.
        Shape left = Feather(root, -40, 96, 22).Union(Feather(root, -66, 88, 21), Feather(root, -92, 74, 18), Feather(root, -118, 56, 15));
        Shape both = left.Union(left.MirrorX(128));
        ArtColor edge = ArtColor.Lerp(color.Darker(0.35f), ArtColor.Hex(0x8C7CF0), 0.6f);
        canvas.FillOutlined(both, new RadialGradientBrush(new Vector2(128, 170), new Vector2(130, 110), new ColorRamp(
            (0.3f, color.Darker(0.06f)), (0.7f, color), (1f, ArtColor.Lerp(color, ArtColor.Hex(0xCFC6FF), 0.6f)))), edge, 4);
        // These angles lie midway between neighbouring feathers, for example -53 between -40 and
        // -66, so the lines mark the gaps. Changing the fan means changing them too.
        foreach (float angle in (float[])[-53, -79, -105])
        {
            Vector2 a = Shapes.OnCircle(root.X, root.Y, 46, angle);
            Vector2 b = Shapes.OnCircle(root.X, root.Y, 74, angle);
            canvas.Fill(Shapes.Capsule(a.X, a.Y, b.X, b.Y, 2.5f), edge.WithAlpha(0.45f));
            canvas.Fill(Shapes.Capsule(256 - a.X, a.Y, 256 - b.X, b.Y, 2.5f), edge.WithAlpha(0.45f));
        }
    }

    /// <summary>
    /// The centre lies half the length out from the root, so the inner end touches the root. Length
    /// is the full size, but width is used as a radius, half the feather's breadth.
    /// </summary>
    private static Shape Feather(Vector2 root, float degrees, float length, float width)
    {
        Vector2 mid = Shapes.OnCircle(root.X, root.Y, length / 2, degrees);
        return Shapes.Ellipse(mid.X, mid.Y, width, length / 2).Rotate(degrees, mid);
    }

    private static void PaintFairyWings(ArtCanvas canvas, ArtColor color, Vector2 root)
    {
        Vector2 upper = root + new Vector2(-56, -40), lower = root + new Vector2(-46, 22);
        Shape left = Shapes.Ellipse(upper.X, upper.Y, 30, 50).Rotate(-48, upper).Union(Shapes.Ellipse(lower.X, lower.Y, 22, 32).Rotate(50, lower));
        // Mirrored about the root instead of x 128, because these wings are already in picture
        // space.
        Shape both = left.Union(left.MirrorX(root.X));
        ArtColor edge = color.Darker(0.3f);
        // A larger copy underneath serves as the edge; the wings on top are translucent, so its
        // colour also tints them.
        canvas.Fill(both.Grow(3.5f), edge.WithAlpha(0.85f));
        canvas.Fill(both, new RadialGradientBrush(root, new Vector2(110, 90), new ColorRamp(
            (0.2f, ArtColor.White.WithAlpha(0.85f)), (0.6f, color.Lighter(0.3f).WithAlpha(0.8f)), (1f, color.WithAlpha(0.85f)))));
        foreach (Vector2 spot in (Vector2[])[upper + new Vector2(-8, -14), lower + new Vector2(-6, 8)])
        {
            canvas.Fill(Shapes.Circle(spot.X, spot.Y, 7), ArtColor.White.WithAlpha(0.75f));
            // 2 * root.X - x mirrors the spot onto the other wing: with the root at 128, 64
            // becomes 192.
            canvas.Fill(Shapes.Circle(2 * root.X - spot.X, spot.Y, 7), ArtColor.White.WithAlpha(0.75f));
        }
    }
}
