/*
 * Lays a coat's markings over fur that is already painted, in two passes: PaintBody runs after the
 * tail and body, and PaintHead after the head, so the head hides any body marking that reaches
 * beneath it. Both switch on the design's pattern and mostly use its one accent colour. Markings
 * are rough shapes larger than needed, cut to size by intersecting them with the anatomy. The
 * coordinates are fixed to that anatomy, so moving a body part means moving its markings too.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints a coat's markings, each clipped to the part it lies on so the outline stays clean.</summary>
internal static class CatPatternPainter
{
    /// <summary>
    /// A design carries one accent, so the calico's second colour is fixed here and stays the same
    /// whatever the accent is.
    /// </summary>
    private static readonly ArtColor CalicoBlack = ArtColor.Hex(0x3A3642);

    /// <summary>Markings on body, paws and tail.</summary>
    public static void PaintBody(ArtCanvas canvas, CatDesign design)
    {
        ArtColor accent = design.Accent;
        Shape body = CatAnatomy.Body;
        // The switch has no default: a new FurPattern value would leave the body unmarked without
        // any error until it gets a case here and in PaintHead.
        switch (design.Pattern)
        {
            case FurPattern.Tabby:
                // Three stripes a side, mirrored about x 128 (60 pairs with 196). They are clipped
                // to the torso instead of the whole body.
                foreach (float y in (float[])[172, 192, 212])
                {
                    canvas.Fill(Shapes.Quadratic(new(60, y - 6), new(80, y), new(88, y + 10), 9).Intersect(CatAnatomy.Torso), accent);
                    canvas.Fill(Shapes.Quadratic(new(196, y - 6), new(176, y), new(168, y + 10), 9).Intersect(CatAnatomy.Torso), accent);
                }

                foreach (float t in (float[])[200, 176, 154])
                {
                    canvas.Fill(Shapes.Capsule(210, t, 244, t + 6, 8).Intersect(CatAnatomy.Tail), accent);
                }

                break;
            case FurPattern.Patches:
                canvas.Fill(Shapes.Ellipse(168, 196, 30, 26).Intersect(body), accent);
                canvas.Fill(CatAnatomy.TailTip, accent);
                break;
            case FurPattern.Calico:
                // The accent patch lies on the right and the black one on the left, the reverse of
                // the head. They end at x 136 and 110, so they do not touch.
                canvas.Fill(Shapes.Ellipse(166, 194, 30, 24).Intersect(body), accent);
                canvas.Fill(Shapes.Ellipse(84, 214, 26, 20).Intersect(body), CalicoBlack);
                canvas.Fill(CatAnatomy.TailTip, CalicoBlack);
                break;
            case FurPattern.Socks:
                PaintPaws(canvas, accent);
                canvas.Fill(CatAnatomy.TailTip, accent);
                break;
            case FurPattern.Spots:
                // X and Y are the centre and Z the radius. The last spot lies out on the tail,
                // which is why the clip joins body and tail.
                foreach (Vector3 s in (Vector3[])[new(88, 186, 9), new(164, 178, 7), new(150, 206, 10), new(104, 212, 6), new(224, 166, 6)])
                {
                    canvas.Fill(Shapes.Circle(s.X, s.Y, s.Z).Intersect(body.Union(CatAnatomy.Tail)), accent);
                }

                break;
            case FurPattern.Tuxedo:
                canvas.Fill(CatAnatomy.Chest.Intersect(CatAnatomy.Torso), accent);
                PaintPaws(canvas, accent);
                break;
            case FurPattern.Points:
                // The tail is coloured after the body was painted over its root, so a circle is
                // cut out where the two meet; without it the accent would spill onto the body
                // there.
                canvas.Fill(CatAnatomy.Tail.Subtract(Shapes.Circle(172, 222, 22)), accent);
                PaintPaws(canvas, accent.Lighter(0.15f));
                break;
            case FurPattern.Belly:
                canvas.Fill(CatAnatomy.Chest.Intersect(CatAnatomy.Torso), accent);
                break;
            case FurPattern.Galaxy:
                // The clip includes the tail because the star at (226, 170) lies on it.
                PaintStars(canvas, body.Union(CatAnatomy.Tail), accent, [new(92, 184), new(160, 176), new(140, 212), new(110, 200), new(226, 170), new(176, 210)]);
                break;
            case FurPattern.Plain:
                break;
        }
    }

    /// <summary>Markings on the head and ears.</summary>
    public static void PaintHead(ArtCanvas canvas, CatDesign design)
    {
        ArtColor accent = design.Accent;
        Shape head = CatAnatomy.Head;
        switch (design.Pattern)
        {
            case FurPattern.Tabby:
                // Three forehead stripes: a central one and two that lean towards it as they go
                // down, from 18 units off centre to 14.
                canvas.Fill(Shapes.Capsule(128, 48, 128, 72, 9).Intersect(head), accent);
                canvas.Fill(Shapes.Capsule(110, 52, 114, 70, 8).Intersect(head), accent);
                canvas.Fill(Shapes.Capsule(146, 52, 142, 70, 8).Intersect(head), accent);
                foreach (float y in (float[])[112, 128])
                {
                    // Cheek stripes start at the outer side and run inwards; the clip to the face
                    // trims their outer ends.
                    canvas.Fill(Shapes.Capsule(36, y, 56, y + 2, 7).Intersect(CatAnatomy.Face), accent);
                    canvas.Fill(Shapes.Capsule(220, y, 200, y + 2, 7).Intersect(CatAnatomy.Face), accent);
                }

                break;
            case FurPattern.Patches:
                // The patch ends at x 120, short of the middle at 128, so the head is marked on
                // one side only.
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
                // A blaze that widens downwards from (128, 96) to meet the white of the muzzle.
                canvas.Fill(Shapes.Triangle(new(128, 96), new(112, 140), new(144, 140)).Grow(4).Intersect(CatAnatomy.Face), accent);
                break;
            case FurPattern.Points:
                // The face is shrunk by 4 before it is cut from the ears, so the ear colour runs
                // slightly into the face and leaves no bare strip at the join.
                canvas.Fill(CatAnatomy.LeftEar.Union(CatAnatomy.RightEar).Subtract(CatAnatomy.Face.Grow(-4)), accent);
                canvas.FillSoft(CatAnatomy.Muzzle.Grow(4).Intersect(CatAnatomy.Face), accent.WithAlpha(0.85f), 8);
                break;
            case FurPattern.Belly:
                canvas.Fill(CatAnatomy.Muzzle.Grow(2).Intersect(CatAnatomy.Face), accent);
                break;
            case FurPattern.Galaxy:
                PaintStars(canvas, head, accent, [new(128, 60), new(62, 92), new(196, 84), new(100, 72), new(160, 66), new(82, 52)]);
                break;
            // Socks mark paws and tail tip only, so the head stays plain.
            case FurPattern.Plain or FurPattern.Socks:
                break;
        }
    }

    private static void PaintPaws(ArtCanvas canvas, ArtColor color)
    {
        // A negative Grow shrinks the paw by half a unit, which holds the colour just inside the
        // paw's edge.
        canvas.Fill(CatAnatomy.LeftPaw.Grow(-0.5f), color);
        canvas.Fill(CatAnatomy.RightPaw.Grow(-0.5f), color);
    }

    private static void PaintStars(ArtCanvas canvas, Shape clip, ArtColor color, Vector2[] places)
    {
        foreach (Vector2 p in places)
        {
            // The faint glow goes down first so that the sharp star stays crisp on top. Both are
            // clipped, so a star near an edge is cut off there.
            canvas.FillSoft(Shapes.Circle(p.X, p.Y, 5).Intersect(clip), color.WithAlpha(0.35f), 4);
            canvas.Fill(Shapes.Star(p.X, p.Y, 6, 1.8f, 4).Intersect(clip), color);
        }
    }
}
