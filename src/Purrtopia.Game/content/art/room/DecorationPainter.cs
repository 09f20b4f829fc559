/*
 * Turns a kind and a variant into a sprite: Paint looks up the variant's two colours, runs the
 * method for that kind on a fresh canvas and converts the result. Those methods lay shapes back to
 * front at fixed coordinates, so the order of their calls decides what hides what. Part gives
 * solid pieces a vertical shade and an outline taken from their colour. FloorShadow grounds the
 * standing pieces, while the rug and the picture frame use the canvas's own shadow.
 */
using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the home room's furniture in a few colour variants each.</summary>
internal static class DecorationPainter
{
    /// <summary>
    /// One row per variant, main colour first and light second; Paint indexes it directly, so a
    /// variant outside 0 to 2 throws.
    /// </summary>
    private static readonly uint[][] VariantColors =
    [
        [0xFF8FA3, 0xFFD6DE],
        [0x6CC4B0, 0xD4F4EC],
        [0x9B8CE8, 0xE4DEFF],
    ];

    private static readonly ArtColor Wood = ArtColor.Hex(0xC98A5A);
    private static readonly ArtColor ShadowColor = ArtColor.Hex(0x5A3A2A, 0.25f);

    /// <summary>A piece of furniture as a transparent square sprite.</summary>
    public static Sprite Paint(DecorationKind kind, int variant)
    {
        int s = GameArt.DecorationSize;
        var canvas = new ArtCanvas(s, s, 2);
        uint[] colors = VariantColors[variant];
        ArtColor main = ArtColor.Hex(colors[0]);
        ArtColor light = ArtColor.Hex(colors[1]);
        // There is no default, so a kind not listed here would still give a sprite, with nothing
        // painted on it.
        switch (kind)
        {
            case DecorationKind.Rug: Rug(canvas, main, light); break;
            case DecorationKind.Sofa: Sofa(canvas, main); break;
            case DecorationKind.Plant: Plant(canvas, main); break;
            case DecorationKind.Lamp: Lamp(canvas, main, light); break;
            case DecorationKind.PictureFrame: PictureFrame(canvas, main, light, variant); break;
            case DecorationKind.CatBed: CatBed(canvas, main, light); break;
        }

        // Names count from 1, so variant 0 of Rug becomes Home/Rug1.
        return canvas.ToSprite($"Home/{kind}{variant + 1}");
    }

    private static void Part(ArtCanvas canvas, Shape shape, ArtColor color, float outline = 4)
    {
        // The gradient runs over the shape's own bounds, so each piece goes from lighter at its
        // top to darker at its bottom wherever it stands.
        ShapeBounds b = shape.Bounds;
        canvas.FillOutlined(shape, LinearGradientBrush.Vertical(b.MinY, b.MaxY, color.Lighter(0.25f), color.Darker(0.1f)), CatPainter.OutlineOf(color), outline);
    }

    /// <summary>
    /// The vertical radius is 0.14 of the horizontal one, so rx 110 gives 15.4; callers draw it
    /// first so that the furniture covers it.
    /// </summary>
    private static void FloorShadow(ArtCanvas canvas, float cx, float y, float rx) =>
        canvas.FillSoft(Shapes.Ellipse(cx, y, rx, rx * 0.14f), ShadowColor, 8);

    private static void Rug(ArtCanvas canvas, ArtColor main, ArtColor light)
    {
        Shape rug = Shapes.Ellipse(128, 150, 118, 70);
        canvas.Shadow(rug, new Vector2(0, 5), 5, ShadowColor);
        Part(canvas, rug, main);
        canvas.Fill(Shapes.Ellipse(128, 150, 92, 52), light);
        canvas.Stroke(Shapes.Ellipse(128, 150, 70, 38), 6, main);
        canvas.Fill(Shapes.Heart(128, 150, 34), main.Lighter(0.2f));
        for (int i = 0; i < 24; i++)
        {
            // Scaling a unit-circle point by the rug's radii puts each dot on its edge: i = 6 is
            // 90 degrees, or (1, 0), so that dot sits at (246, 150).
            Vector2 p = Shapes.OnCircle(0, 0, 1, i * 15);
            canvas.Fill(Shapes.Circle(128 + p.X * 118, 150 + p.Y * 70, 4), light);
        }
    }

    private static void Sofa(ArtCanvas canvas, ArtColor main)
    {
        FloorShadow(canvas, 128, 226, 110);
        canvas.Fill(Shapes.RoundedRect(40, 200, 12, 26, 4).Union(Shapes.RoundedRect(204, 200, 12, 26, 4)), Wood.Darker(0.3f));
        Part(canvas, Shapes.RoundedRect(34, 70, 188, 100, 36), main);
        Part(canvas, Shapes.RoundedRect(44, 140, 168, 64, 22), main.Lighter(0.1f));
        canvas.Fill(Shapes.Capsule(128, 146, 128, 196, 3), CatPainter.OutlineOf(main).WithAlpha(0.5f));
        // The arms come after the back and the seat, so they cover the ends of both.
        Part(canvas, Shapes.RoundedRect(14, 112, 44, 100, 22), main.Darker(0.05f));
        Part(canvas, Shapes.RoundedRect(198, 112, 44, 100, 22), main.Darker(0.05f));
        Part(canvas, Shapes.RoundedBox(84, 112, 54, 44, 16).Rotate(-8, new Vector2(84, 112)), ArtColor.Hex(0xFFF4D6), 3);
        canvas.Fill(Shapes.Capsule(54, 84, 140, 84, 8), ArtColor.White.WithAlpha(0.25f));
    }

    private static void Plant(ArtCanvas canvas, ArtColor main)
    {
        FloorShadow(canvas, 128, 236, 50);
        ArtColor leaf = ArtColor.Hex(0x5CBF6A);
        for (int i = 0; i < 7; i++)
        {
            float a = -75 + i * 25;
            // The blades fan from -75 to 75 degrees; the upright one is 100 long and the outermost
            // are 100 - 22.5 = 77.5.
            Vector2 tip = Shapes.OnCircle(128, 150, 100 - MathF.Abs(a) * 0.3f, a);
            Vector2 mid = (tip + new Vector2(128, 150)) / 2;
            // Centred halfway with half the length as its radius, the blade reaches from base to
            // tip once turned; OnCircle and Rotate both turn clockwise on screen, so the same
            // angle serves both.
            Shape blade = Shapes.Ellipse(mid.X, mid.Y, 15, Vector2.Distance(tip, new Vector2(128, 150)) / 2).Rotate(a, mid);
            Part(canvas, blade, i % 2 == 0 ? leaf : leaf.Darker(0.12f), 3);
            canvas.Fill(Shapes.Capsule(128, 150, (mid.X + tip.X) / 2, (mid.Y + tip.Y) / 2, 2.5f), leaf.Darker(0.3f));
        }

        // Painted after the leaves, so the pot and its rim hide the point where the blades meet.
        Shape pot = Shapes.Polygon(new(86, 150), new(170, 150), new(158, 236), new(98, 236)).Grow(4);
        Part(canvas, pot, main);
        Part(canvas, Shapes.RoundedRect(78, 140, 100, 22, 8), main.Lighter(0.1f), 3.5f);
        canvas.Fill(Shapes.Heart(128, 196, 24), ArtColor.White.WithAlpha(0.6f));
    }

    private static void Lamp(ArtCanvas canvas, ArtColor main, ArtColor light)
    {
        FloorShadow(canvas, 128, 240, 44);
        canvas.FillSoft(Shapes.Ellipse(128, 110, 80, 60), ArtColor.Hex(0xFFF3A0, 0.35f), 30);
        Part(canvas, Shapes.Ellipse(128, 236, 40, 10), Wood.Darker(0.2f), 3);
        Part(canvas, Shapes.RoundedRect(122, 86, 12, 150, 5), Wood, 3);
        Shape shade = Shapes.Polygon(new(96, 28), new(160, 28), new(188, 104), new(68, 104)).Grow(6);
        Part(canvas, shade, main);
        // The band is wider than the shade at this height, so clipping trims it to the slanted
        // sides.
        canvas.Fill(Shapes.RoundedRect(62, 90, 132, 12, 5).Intersect(shade), light);
        canvas.Fill(Shapes.Capsule(100, 40, 86, 92, 6), ArtColor.White.WithAlpha(0.3f));
    }

    private static void PictureFrame(ArtCanvas canvas, ArtColor main, ArtColor light, int variant)
    {
        Shape frame = Shapes.RoundedRect(36, 36, 184, 170, 14);
        canvas.Shadow(frame, new Vector2(0, 6), 6, ShadowColor);
        Part(canvas, frame, ArtColor.Hex(0xE8B04A));
        Shape art = Shapes.RoundedRect(54, 54, 148, 134, 6);
        canvas.Fill(art, LinearGradientBrush.Vertical(54, 188, light, ArtColor.White));
        switch (variant)
        {
            case 0:
                canvas.Fill(Shapes.Heart(128, 124, 70), main);
                break;
            case 1:
                // The hill spans x -10 to 210 and y 140 to 260, past the picture on three sides,
                // so it is clipped to the art area.
                canvas.Fill(Shapes.Ellipse(100, 200, 110, 60).Intersect(art), ArtColor.Hex(0x7ED957));
                canvas.Fill(Shapes.Circle(160, 92, 20), ArtColor.Hex(0xFFC83D));
                break;
            default:
                canvas.Fill(Shapes.Ellipse(128, 140, 44, 36).Union(Shapes.Triangle(new(88, 126), new(92, 86), new(116, 108)).Grow(4),
                    Shapes.Triangle(new(168, 126), new(164, 86), new(140, 108)).Grow(4)), main);
                canvas.Fill(Shapes.Circle(112, 136, 5).Union(Shapes.Circle(144, 136, 5)), ArtColor.Hex(0x3A2A2A));
                break;
        }

        canvas.Stroke(art, 3, CatPainter.OutlineOf(ArtColor.Hex(0xE8B04A)));
        canvas.Fill(Shapes.Triangle(new(128, 10), new(100, 38), new(156, 38)).Ring(4), ArtColor.Hex(0x8A5A36));
    }

    private static void CatBed(ArtCanvas canvas, ArtColor main, ArtColor light)
    {
        FloorShadow(canvas, 128, 212, 110);
        Shape rim = Shapes.Ellipse(128, 160, 112, 56);
        Part(canvas, rim, main);
        // Centred 8 higher than the lighter ellipse painted next, so a darker crescent, y 116 to
        // 130 at the middle, stays visible as the bed's inner wall.
        canvas.Fill(Shapes.Ellipse(128, 150, 84, 34), light.Darker(0.06f));
        canvas.Fill(Shapes.Ellipse(128, 158, 78, 28), light);
        for (int i = 0; i < 12; i++)
        {
            Vector2 p = Shapes.OnCircle(0, 0, 1, i * 30);
            canvas.Fill(Shapes.Circle(128 + p.X * 98, 160 + p.Y * 46, 4), ArtColor.White.WithAlpha(0.6f));
        }

        BoardPainter.PaintPaw(canvas, new Vector2(128, 158), 18, 0, main.Lighter(0.3f));
    }
}
