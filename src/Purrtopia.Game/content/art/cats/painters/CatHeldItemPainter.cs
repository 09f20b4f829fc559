/*
 * Picks a drawing routine for the item, moves the canvas to the paw, draws, and puts the canvas
 * back. The hand-held items share a local space with the grip at the origin, negative y leading to
 * the tip and positive y to the butt. The yarn ball takes a separate path, since its place comes
 * from the body's shadow instead of the hand. The routines themselves know nothing of the pose, so
 * a new item needs only a routine in that space and a case in the switch.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>
/// Paints what a cat holds, drawn upright around its grip at the origin and then set into the pose's paw;
/// other accessories are left alone.
/// </summary>
internal static class CatHeldItemPainter
{
    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item, ArtColor color, CatBody body)
    {
        // The routines are wrapped in lambdas so that nothing is painted until the transform below
        // is set. YarnBall yields null here too, which is why it is handled before the null check.
        Action? draw = item switch
        {
            CatAccessory.StarWand => () => PaintStarWand(canvas),
            CatAccessory.Sword => () => PaintSword(canvas),
            CatAccessory.Sceptre => () => PaintSceptre(canvas, color),
            CatAccessory.Staff => () => PaintStaff(canvas, color),
            _ => null,
        };
        if (item == CatAccessory.YarnBall)
        {
            // A toy lies on the ground in front of the cat rather than in a paw.
            var spot = new Vector2(body.Shadow.Center.X - body.Shadow.HalfWidth + 14, 226);
            // The ball sits 14 units in from the shadow's left end: a shadow centred at 128 with a
            // half-width of 60 puts it at x = 82. With a radius of 20 at y 226, its bottom is at
            // 246.
            canvas.Placed(spot, 1, () => PaintYarnBall(canvas, color));
            return;
        }

        if (draw is null)
        {
            return;
        }

        Matrix3x2 saved = canvas.Transform;
        // These matrices apply from left to right: turn about the grip, move to the paw, then
        // apply the cat's own transform. Translating first would swing the item around the
        // picture's origin. Lean is in degrees, and positive values tip the item to the right: at
        // 90, the point (0, -52) goes to (52, 0) from the paw.
        canvas.Transform = Matrix3x2.CreateRotation(body.Hand.Lean * MathF.PI / 180) * Matrix3x2.CreateTranslation(body.Hand.At) * saved;
        draw();
        // The paw is painted next with the cat's own transform, so the item's must not remain.
        canvas.Transform = saved;
    }

    private static void PaintStarWand(ArtCanvas canvas)
    {
        canvas.FillOutlined(Shapes.Capsule(0, 14, 0, -52, 7), ArtColor.Hex(0xFF8FC8), CatPainter.OutlineOf(ArtColor.Hex(0xFF8FC8)), 3);
        canvas.FillSoft(Shapes.Circle(0, -66, 26), ArtColor.Hex(0xFFF3A0, 0.6f), 10);
        canvas.FillOutlined(Shapes.Star(0, -66, 24, 11, 5).Grow(2), new RadialGradientBrush(new Vector2(-6, -74), 30, ArtColor.Hex(0xFFFBD6), ArtPalette.Gold), CatColors.GoldEdge, 3);
        foreach (Vector3 s in (Vector3[])[new(-24, -88, 6), new(22, -40, 5), new(20, -94, 4)])
        {
            canvas.Fill(Shapes.Star(s.X, s.Y, s.Z, s.Z * 0.3f, 4), ArtColor.White);
        }
    }

    private static void PaintSword(ArtCanvas canvas)
    {
        Shape blade = Shapes.Polygon(new(-6, -12), new(-6, -74), new(0, -88), new(6, -74), new(6, -12)).Grow(1);
        // The gradient runs across the blade, not along it, from white on the left edge to grey on
        // the right.
        canvas.FillOutlined(blade, new LinearGradientBrush(new Vector2(-6, 0), new Vector2(6, 0), new ColorRamp(ArtColor.Hex(0xFFFFFF), ArtColor.Hex(0xB8C4D6))), ArtColor.Hex(0x5A6478), 3);
        canvas.Fill(Shapes.Capsule(0, -18, 0, -72, 2), ArtColor.Hex(0x9AA6BA));
        // The guard covers the blade's lower end at y -12, so it has to come after the blade; the
        // handle then overlaps the guard.
        canvas.FillOutlined(Shapes.Capsule(-18, -10, 18, -10, 7), CatColors.GoldFill(-14, -6), CatColors.GoldEdge, 2.5f);
        canvas.FillOutlined(Shapes.Capsule(0, -6, 0, 12, 7), ArtColor.Hex(0x7A4A2E), CatColors.Ink, 2.5f);
        CatPainter.Outlined(canvas, Shapes.Circle(0, 16, 5.5f), ArtPalette.Gold, 2.5f);
    }

    private static void PaintSceptre(ArtCanvas canvas, ArtColor jewel)
    {
        canvas.FillOutlined(Shapes.Capsule(0, 22, 0, -56, 7), CatColors.GoldFill(-56, 22), CatColors.GoldEdge, 3);
        foreach (float y in (float[])[-20, 8])
        {
            canvas.FillOutlined(Shapes.Capsule(-7, y, 7, y, 5), CatColors.GoldFill(y - 3, y + 3), CatColors.GoldEdge, 2);
        }

        // Caps the rod's upper end at y -56 and narrows to -64, exactly where the jewel's circle
        // of radius 12 around -76 begins.
        canvas.FillOutlined(Shapes.Polygon(new(-14, -56), new(14, -56), new(0, -64)).Grow(3), CatColors.GoldFill(-66, -52), CatColors.GoldEdge, 2.5f);
        canvas.FillSoft(Shapes.Circle(0, -76, 18), CatColors.PaleGold.WithAlpha(0.6f), 8);
        CatPainter.Outlined(canvas, Shapes.Circle(0, -76, 12), jewel, 3);
        canvas.Fill(Shapes.Circle(-4, -80, 3.5f), ArtColor.White.WithAlpha(0.85f));
        // Starts at y -88, the top of the jewel. The upright and the bar are joined so that one
        // outline runs around both.
        canvas.FillOutlined(Shapes.Capsule(0, -88, 0, -100, 4).Union(Shapes.Capsule(-6, -95, 6, -95, 4)), CatColors.GoldFill(-100, -88), CatColors.GoldEdge, 2);
    }

    private static void PaintStaff(ArtCanvas canvas, ArtColor glow)
    {
        Shape rod = Shapes.Quadratic(new(0, 34), new(-4, -20), new(0, -70), 8);
        canvas.FillOutlined(rod, ArtColor.Hex(0x9A6A42), ArtColor.Hex(0x4A2E1E), 3);
        // Two prongs curve outwards from the top of the rod. They come before the glow and the
        // crystal, so the crystal appears held between them.
        canvas.Fill(Shapes.Quadratic(new(-6, -64), new(-14, -76), new(-6, -88), 5).Union(Shapes.Quadratic(new(6, -64), new(14, -76), new(6, -88), 5)), ArtColor.Hex(0x7A4E30));
        canvas.FillSoft(Shapes.Circle(0, -86, 22), glow.Lighter(0.4f).WithAlpha(0.7f), 10);
        Shape crystal = Shapes.Polygon(new(0, -106), new(10, -86), new(0, -70), new(-10, -86)).Grow(1.5f);
        canvas.FillOutlined(crystal, LinearGradientBrush.Vertical(-106, -70, glow.Lighter(0.7f), glow), glow.Darker(0.45f), 2.5f);
        canvas.Fill(Shapes.Triangle(new(-2, -100), new(4, -88), new(-4, -86)), ArtColor.White.WithAlpha(0.8f));
    }

    private static void PaintYarnBall(ArtCanvas canvas, ArtColor color)
    {
        // Centred on the origin because the caller has already placed the canvas at the ball's
        // spot.
        Shape ball = Shapes.Circle(0, 0, 20);
        CatPainter.Outlined(canvas, ball, color, 3.5f);
        ArtColor thread = color.Darker(0.28f);
        foreach (float a in (float[])[-30, 10, 50])
        {
            // The ellipse is as long as the ball is wide, so its ends touch the edge at each
            // angle; the clip keeps the turned bands within the ball.
            canvas.Fill(Shapes.Ellipse(0, 0, 20, 8).Ring(2.5f).Rotate(a, Vector2.Zero).Intersect(ball), thread);
        }

        // The loose end starts 19.8 units from the centre, just inside the edge, and is left
        // unclipped so that it can trail away from the ball.
        canvas.Fill(Shapes.Quadratic(new(14, 14), new(34, 22), new(40, 6), 3), thread);
    }
}
