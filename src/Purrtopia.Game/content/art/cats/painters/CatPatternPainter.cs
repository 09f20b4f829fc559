/*
 * Records a coat's markings on an ArtCanvas in separate passes for body, tail, head and arms, each
 * of which switches on the design's pattern. Body and tail markings are placed as fractions of the
 * bounds of the pose's shapes, while head markings use fixed coordinates matched to CatAnatomy.
 * Shapes are cut to the part they lie on before they are filled, except the tail tip, which is
 * filled as it is. The canvas paints fills in call order, so a part's base coat must be filled
 * before its markings or it would cover them.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints a coat's markings, each clipped to the part it lies on so the outline stays clean.</summary>
internal static class CatPatternPainter
{
    /// <summary>
    /// Calico needs two marking colours and the accent supplies one, so the dark one is the same
    /// for all designs.
    /// </summary>
    private static readonly ArtColor CalicoBlack = ArtColor.Hex(0x3A3642);

    /// <summary>Markings on the body and paws, placed by the pose's own shapes so they fit every pose.</summary>
    public static void PaintBody(ArtCanvas canvas, CatDesign design, CatBody body)
    {
        ArtColor accent = design.Accent;
        Shape torso = body.Torso;
        ShapeBounds b = torso.Bounds;
        switch (design.Pattern)
        {
            case FurPattern.Tabby:
                // Each height gets a pair of stripes running inwards from 8% and 92% of the width.
                // Their length is a fixed 26 units, so on a torso about 62 units wide the inner
                // ends would meet (0.84 * 62 = 52).
                foreach (float f in (float[])[0.2f, 0.45f, 0.7f])
                {
                    Vector2 left = At(b, 0.08f, f), right = At(b, 0.92f, f);
                    canvas.Fill(Shapes.Capsule(left.X, left.Y - 6, left.X + 26, left.Y + 6, 9).Intersect(torso), accent);
                    canvas.Fill(Shapes.Capsule(right.X, right.Y - 6, right.X - 26, right.Y + 6, 9).Intersect(torso), accent);
                }

                break;
            case FurPattern.Patches:
                canvas.Fill(Ellipse(b, 0.7f, 0.5f, 0.26f, 0.28f).Intersect(torso), accent);
                break;
            case FurPattern.Calico:
                // The accent patch spans 0.45 to 0.95 of the width and the dark one 0.05 to 0.45,
                // so they stay apart and either could be filled first.
                canvas.Fill(Ellipse(b, 0.7f, 0.42f, 0.25f, 0.25f).Intersect(torso), accent);
                canvas.Fill(Ellipse(b, 0.25f, 0.72f, 0.2f, 0.2f).Intersect(torso), CalicoBlack);
                break;
            case FurPattern.Socks:
                PaintPaws(canvas, body, PawColor(design));
                break;
            case FurPattern.Spots:
                // X and Y are fractions of the torso's box, but Z is a radius in drawing units and
                // does not grow with the torso.
                foreach (Vector3 s in (Vector3[])[new(0.2f, 0.4f, 9), new(0.6f, 0.25f, 7), new(0.5f, 0.7f, 10), new(0.3f, 0.8f, 6), new(0.82f, 0.55f, 8)])
                {
                    Vector2 p = At(b, s.X, s.Y);
                    // Clipping to the silhouette instead of the torso lets a spot run on past the
                    // torso's edge where the body continues.
                    canvas.Fill(Shapes.Circle(p.X, p.Y, s.Z).Intersect(body.Silhouette), accent);
                }

                break;
            case FurPattern.Tuxedo:
                canvas.Fill(body.Chest.Intersect(torso), accent);
                PaintPaws(canvas, body, PawColor(design));
                break;
            case FurPattern.Points:
                PaintPaws(canvas, body, PawColor(design));
                break;
            case FurPattern.Belly:
                canvas.Fill(body.Chest.Intersect(torso), accent);
                break;
            case FurPattern.Galaxy:
                PaintStars(canvas, body.Silhouette, accent,
                    [At(b, 0.2f, 0.35f), At(b, 0.7f, 0.25f), At(b, 0.55f, 0.75f), At(b, 0.35f, 0.6f), At(b, 0.85f, 0.6f)]);
                break;
            // There is no default case, so a pattern added without a case here silently leaves the
            // body unmarked.
            case FurPattern.Plain:
                break;
        }
    }

    /// <summary>Markings on the tail.</summary>
    public static void PaintTail(ArtCanvas canvas, CatDesign design, CatBody body)
    {
        ArtColor accent = design.Accent;
        switch (design.Pattern)
        {
            case FurPattern.Tabby:
                canvas.Fill(Stripes(body.Tail.Bounds, 17).Intersect(body.Tail), accent);
                break;
            case FurPattern.Patches or FurPattern.Socks:
                // No clip is applied, so TailTip must already lie within the tail.
                canvas.Fill(body.TailTip, accent);
                break;
            case FurPattern.Calico:
                canvas.Fill(body.TailTip, CalicoBlack);
                break;
            case FurPattern.Points:
                // Growing the torso by 8 before subtracting it stops the colour 8 units short of
                // the body.
                canvas.Fill(body.Tail.Subtract(body.Torso.Grow(8)), accent);
                break;
            case FurPattern.Spots:
                Vector2 spot = At(body.Tail.Bounds, 0.5f, 0.5f);
                canvas.Fill(Shapes.Circle(spot.X, spot.Y, 7).Intersect(body.Tail), accent);
                break;
            case FurPattern.Galaxy:
                PaintStars(canvas, body.Tail, accent, [At(body.TailTip.Bounds, 0.5f, 0.5f)]);
                break;
            default:
                break;
        }
    }

    /// <summary>Markings on the head and ears.</summary>
    public static void PaintHead(ArtCanvas canvas, CatDesign design)
    {
        ArtColor accent = design.Accent;
        // Head coordinates are symmetric about x = 128, so a mirrored marking uses 256 - x: the
        // tabby stripe at 110 pairs with the one at 146.
        Shape head = CatAnatomy.Head;
        switch (design.Pattern)
        {
            case FurPattern.Tabby:
                canvas.Fill(Shapes.Capsule(128, 48, 128, 72, 9).Intersect(head), accent);
                canvas.Fill(Shapes.Capsule(110, 52, 114, 70, 8).Intersect(head), accent);
                canvas.Fill(Shapes.Capsule(146, 52, 142, 70, 8).Intersect(head), accent);
                foreach (float y in (float[])[112, 128])
                {
                    canvas.Fill(Shapes.Capsule(36, y, 56, y + 2, 7).Intersect(CatAnatomy.Face), accent);
                    canvas.Fill(Shapes.Capsule(220, y, 200, y + 2, 7).Intersect(CatAnatomy.Face), accent);
                }

                break;
            case FurPattern.Patches:
                canvas.Fill(Shapes.Ellipse(76, 76, 44, 38).Intersect(head), accent);
                break;
            case FurPattern.Calico:
                canvas.Fill(Shapes.Ellipse(74, 78, 42, 36).Intersect(head), accent);
                canvas.Fill(Shapes.Ellipse(182, 62, 36, 30).Intersect(head), CalicoBlack);
                break;
            case FurPattern.Spots:
                foreach (Vector3 s in (Vector3[])[new(128, 62, 9), new(70, 96, 7), new(190, 88, 8), new(110, 74, 5)])
                {
                    canvas.Fill(Shapes.Circle(s.X, s.Y, s.Z).Intersect(head), accent);
                }

                break;
            case FurPattern.Tuxedo:
                canvas.Fill(CatAnatomy.Muzzle.Grow(6).Union(Shapes.Ellipse(128, 168, 30, 20)).Intersect(CatAnatomy.Face), accent);
                canvas.Fill(Shapes.Triangle(new(128, 96), new(112, 140), new(144, 140)).Grow(4).Intersect(CatAnatomy.Face), accent);
                break;
            case FurPattern.Points:
                // The face is shrunk by 4 before it is cut away, so the ear colour overlaps the
                // face's rim instead of ending exactly on it.
                canvas.Fill(CatAnatomy.LeftEar.Union(CatAnatomy.RightEar).Subtract(CatAnatomy.Face.Grow(-4)), accent);
                // The fade follows the clipped shape: coverage is half on its edge and reaches
                // zero 8 units outside.
                canvas.FillSoft(CatAnatomy.Muzzle.Grow(4).Intersect(CatAnatomy.Face), accent.WithAlpha(0.85f), 8);
                break;
            case FurPattern.Belly:
                canvas.Fill(CatAnatomy.Muzzle.Grow(2).Intersect(CatAnatomy.Face), accent);
                break;
            case FurPattern.Galaxy:
                PaintStars(canvas, head, accent, [new(128, 60), new(62, 92), new(196, 84), new(100, 72), new(160, 66), new(82, 52)]);
                break;
            case FurPattern.Plain or FurPattern.Socks:
                break;
        }
    }

    /// <summary>The markings of paws that are drawn with their own outline (raised or holding arms).</summary>
    public static void PaintArms(ArtCanvas canvas, CatDesign design, CatBody body)
    {
        if (design.Pattern is FurPattern.Socks or FurPattern.Tuxedo or FurPattern.Points)
        {
            // Call this only for a body that has Arms: the null-forgiving operator silences the
            // compiler and checks nothing at run time.
            canvas.Fill(body.Paws.Intersect(body.Arms!), PawColor(design));
        }
    }

    /// <summary>
    /// Points paws are paler than the ears and tail: an accent channel of 0.2 becomes 0.2 + 0.8 *
    /// 0.15 = 0.32.
    /// </summary>
    private static ArtColor PawColor(CatDesign design) => design.Pattern == FurPattern.Points ? design.Accent.Lighter(0.15f) : design.Accent;

    /// <summary>
    /// Interpolates without clamping: in a box from x = 40 to 140, fx = 0.7 gives 110, and a
    /// fraction outside 0..1 lands outside the box.
    /// </summary>
    private static Vector2 At(ShapeBounds b, float fx, float fy) => new(b.MinX + (b.MaxX - b.MinX) * fx, b.MinY + (b.MaxY - b.MinY) * fy);

    /// <summary>
    /// Both radii are fractions of the full width and height, so frx = 0.26 covers 52% of the width
    /// and the ellipse stretches with the pose.
    /// </summary>
    private static Shape Ellipse(ShapeBounds b, float fx, float fy, float frx, float fry)
    {
        Vector2 c = At(b, fx, fy);
        return Shapes.Ellipse(c.X, c.Y, (b.MaxX - b.MinX) * frx, (b.MaxY - b.MinY) * fry);
    }

    // Slanted bands across a box, so stripes cross a tail or a leg whichever way it points.
    private static Shape Stripes(ShapeBounds b, float spacing)
    {
        float size = MathF.Max(b.MaxX - b.MinX, b.MaxY - b.MinY);
        var bands = new List<Shape>();
        // Along a band's centre line the x and y offsets from the box's corner add up to d. The
        // far corner's sum is at most twice the longer side, so the loop must run that far. A 60
        // by 40 box at spacing 17 gets seven bands, from d = 8.5 to 110.5.
        for (float d = spacing / 2; d < size * 2; d += spacing)
        {
            bands.Add(Shapes.Capsule(b.MinX + d, b.MinY, b.MinX + d - size, b.MinY + size, 7));
        }

        // Needs at least one band, so the longer side must exceed a quarter of the spacing.
        return bands[0].Union([.. bands.Skip(1)]);
    }

    /// <summary>
    /// A crisp edge fades half a pixel beyond its shape. Shrinking by half a unit keeps that fade
    /// inside the silhouette at one pixel per unit.
    /// </summary>
    private static void PaintPaws(ArtCanvas canvas, CatBody body, ArtColor color) =>
        canvas.Fill(body.Paws.Intersect(body.Silhouette).Grow(-0.5f), color);

    private static void PaintStars(ArtCanvas canvas, Shape clip, ArtColor color, Vector2[] places)
    {
        foreach (Vector2 p in places)
        {
            // The glow goes down first so the star stays crisp on top. It fades out 9 units from
            // the centre, past the star's points at 6.
            canvas.FillSoft(Shapes.Circle(p.X, p.Y, 5).Intersect(clip), color.WithAlpha(0.35f), 4);
            canvas.Fill(Shapes.Star(p.X, p.Y, 6, 1.8f, 4).Intersect(clip), color);
        }
    }
}
