/*
 * Paints the larger surfaces of the main screen, each method filling its own ArtCanvas from back
 * to front and returning a named sprite. Sizes come from GameArt or from the caller, and most
 * shapes are set out from the canvas centre c, so they follow a change of size while the fixed
 * insets stay put. OnEllipse places the stitches and dashes of the two round cells. PaintPaw
 * serves the background here and the coin icons in IconPainter, while AddBoxCell borrows
 * IconPainter's plus in return.
 */
using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the main screen's surfaces: the screen background, the board, its cushions, the add-box cell and the popup rays.</summary>
internal static class BoardPainter
{
    private static readonly ArtColor ShadowColor = ArtColor.Hex(0x8A4A2A, 0.3f);

    /// <summary>The cream screen background with a faint scatter of paw prints.</summary>
    public static Sprite ScreenBackground(ArtRandom random)
    {
        // A soft gradient with faint paws looks the same stretched from half size, at a quarter of the memory.
        var canvas = new ArtCanvas(GameArt.ScreenWidth / 2, GameArt.ScreenHeight / 2);
        // Scaling by 0.5 lets the callback work in full-screen units although the canvas has half
        // the width and height.
        canvas.Placed(Vector2.Zero, 0.5f, () =>
        {
            canvas.Fill(Shapes.RoundedRect(-2, -2, GameArt.ScreenWidth + 4, GameArt.ScreenHeight + 4, 0),
                LinearGradientBrush.Vertical(0, GameArt.ScreenHeight, ArtColor.Hex(0xFFF6E6), ArtColor.Hex(0xFFE9CF)));
            for (int row = 0; row < 12; row++)
            {
                for (int col = 0; col < 5; col++)
                {
                    // Odd rows shift by 85, half the column step, so the paws stagger: row 1,
                    // column 2 lands at 425, give or take 20. Four values are drawn per paw, in
                    // the order x, y, size, angle; changing that order changes the scatter.
                    float x = col * 170 + (row % 2) * 85 + random.Range(-20, 20);
                    float y = row * 118 + random.Range(-15, 15) + 40;
                    PaintPaw(canvas, new Vector2(x, y), random.Range(14, 20), random.Range(-30, 30), ArtColor.Hex(0xF5D6B0, 0.5f));
                }
            }
        });

        return canvas.ToSprite("UI/ScreenBackground");
    }

    /// <summary>The peach board behind the cushions, <paramref name="height"/> pixels tall.</summary>
    public static Sprite BoardBackground(int height)
    {
        var canvas = new ArtCanvas(GameArt.BoardWidth, height);
        // Leaves 10 at the sides, 8 above and 14 below, the extra room taking the shadow that
        // falls 6 down. The height must exceed 22 for the shape to have any.
        Shape board = Shapes.RoundedRect(10, 8, GameArt.BoardWidth - 20, height - 22, 48);
        canvas.Shadow(board, new Vector2(0, 6), 8, ShadowColor);
        canvas.Fill(board, ArtColor.Hex(0xF0A878));
        // Negative Grow shrinks the board, so the darker fill beneath stays visible as a rim 8
        // wide.
        canvas.Fill(board.Grow(-8), LinearGradientBrush.Vertical(8, height, ArtColor.Hex(0xFFD7B5), ArtPalette.Peach));
        canvas.Stroke(board.Grow(-10), 3, ArtColor.White.WithAlpha(0.45f));
        canvas.Stroke(board.Grow(-22), 3, ArtColor.Hex(0xF7B98E), 0.6f);
        // The standard height keeps the plain name; another height is appended to it, so a board
        // of 700 becomes "UI/Board700" and the names stay distinct.
        return canvas.ToSprite(height == GameArt.BoardHeight ? "UI/Board" : "UI/Board" + height);
    }

    /// <summary>A white rounded glow of the given side, tinted at run time to show what a drop there will do.</summary>
    public static Sprite DropGlow(int size)
    {
        var canvas = new ArtCanvas(size, size, 2);
        float c = size / 2f;
        float radius = size * 0.24f;
        // The layers are pure white and differ only in alpha and softness, so a multiplying tint
        // colours them all alike.
        canvas.FillSoft(Shapes.RoundedBox(c, c, size - 20, size - 20, radius), ArtColor.White.WithAlpha(0.35f), 10);
        canvas.Stroke(Shapes.RoundedBox(c, c, size - 22, size - 22, radius), 7, ArtColor.White);
        canvas.FillSoft(Shapes.RoundedBox(c, c, size - 22, size - 22, radius).Ring(10), ArtColor.White.WithAlpha(0.6f), 8);
        return canvas.ToSprite("UI/DropGlow" + size.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A round cushion in a board cell; the highlighted one glows to show where a cat may drop.</summary>
    public static Sprite BoxCushion(bool highlighted)
    {
        int s = GameArt.CushionSize;
        var canvas = new ArtCanvas(s, s, 2);
        float c = s / 2f;
        if (highlighted)
        {
            // Reaches 6 further sideways and 12 further up and down than the cushion, and is
            // painted first, so it shows only as a halo.
            canvas.FillSoft(Shapes.Ellipse(c, c + 4, c - 8, c - 20), ArtColor.Hex(0xFFF080, 0.95f), 10);
        }

        ArtColor top = highlighted ? ArtColor.Hex(0xFFF0A8) : ArtPalette.Cushion;
        ArtColor seam = highlighted ? ArtColor.Hex(0xF0A020) : top.Darker(0.3f);
        Shape cushion = Shapes.Ellipse(c, c - 4, c - 14, c - 32);
        // Same radii as the top but centred 14 lower; painting it before the top leaves a crescent
        // that reads as the cushion's thickness.
        Shape side = Shapes.Ellipse(c, c + 10, c - 14, c - 32);
        canvas.Shadow(side, new Vector2(0, 6), 7, ShadowColor);
        canvas.FillOutlined(side, LinearGradientBrush.Vertical(c, c + 80, top.Darker(0.12f), top.Darker(0.3f)), seam, 3);
        canvas.Fill(cushion, new RadialGradientBrush(new Vector2(c - 24, c - 30), new Vector2(c * 1.25f, c * 0.95f),
            new ColorRamp((0f, top.Lighter(0.6f)), (0.55f, top), (1f, top.Darker(0.14f)))));
        canvas.Stroke(cushion, 3, seam);
        const int Stitches = 28;
        for (int i = 0; i < Stitches; i++)
        {
            // Each of the 28 steps is about 12.9 degrees, half thread and half gap, on an ellipse
            // 14 by 12 inside the seam.
            Vector2 p0 = OnEllipse(c, c - 4, c - 28, c - 44, i * 360f / Stitches);
            Vector2 p1 = OnEllipse(c, c - 4, c - 28, c - 44, (i + 0.5f) * 360f / Stitches);
            canvas.Fill(Shapes.Capsule(p0.X, p0.Y, p1.X, p1.Y, 2.5f), seam.WithAlpha(0.45f));
        }

        canvas.Fill(Shapes.Circle(c, c - 4, 7), seam.WithAlpha(0.7f));
        canvas.Fill(Shapes.Circle(c - 2, c - 6, 3), ArtColor.White.WithAlpha(0.6f));
        canvas.Fill(Shapes.Quadratic(new(c - 60, c - 16), new(c - 52, c - 42), new(c - 18, c - 50), 7), ArtColor.White.WithAlpha(0.4f));
        return canvas.ToSprite(highlighted ? "UI/CushionLit" : "UI/Cushion");
    }

    /// <summary>The cell that offers one more box: a dashed round outline around a plus.</summary>
    public static Sprite AddBoxCell()
    {
        int s = GameArt.CushionSize;
        var canvas = new ArtCanvas(s, s, 2);
        float c = s / 2f;
        canvas.Fill(Shapes.Ellipse(c, c + 3, c - 14, c - 25), ArtColor.White.WithAlpha(0.35f));
        const int Dashes = 22;
        for (int i = 0; i < Dashes; i++)
        {
            float a0 = i * 360f / Dashes;
            Vector2 p0 = OnEllipse(c, c + 3, c - 14, c - 25, a0);
            // A dash takes 55 percent of its 16.4 degree step, about 9 degrees.
            Vector2 p1 = OnEllipse(c, c + 3, c - 14, c - 25, a0 + 360f / Dashes * 0.55f);
            canvas.Fill(Shapes.Capsule(p0.X, p0.Y, p1.X, p1.Y, 6), ArtColor.Hex(0xE8955E));
        }

        // The icon is scaled to 72 units and its corner set so that its middle falls on (c, c +
        // 3), the centre of the dashed ellipse.
        canvas.Placed(new Vector2(c - 36, c - 33), 72f / GameArt.IconSize, () => IconPainter.Draw(canvas, IconKind.Plus));
        return canvas.ToSprite("UI/AddBox");
    }

    /// <summary>Number of rays in <see cref="Rays"/>, spaced evenly round the centre.</summary>
    public const int RayCount = 14;

    /// <summary>Soft light rays that turn behind a popup's picture.</summary>
    public static Sprite Rays()
    {
        int s = GameArt.RaysSize;
        var canvas = new ArtCanvas(s, s);
        float c = s / 2f;
        const int Count = RayCount;
        // The brush reaches zero alpha at radius c. The rays run to 1.05 c, so their cut ends are
        // invisible.
        var fade = new RadialGradientBrush(new Vector2(c), new Vector2(c), new ColorRamp(
            (0f, ArtColor.Hex(0xFFF8C8, 0.95f)), (0.5f, ArtColor.Hex(0xFFE27A, 0.55f)), (1f, ArtColor.Hex(0xFFD23F, 0f))));
        for (int i = 0; i < Count; i++)
        {
            // Rays stand about 25.7 degrees apart and are 14 wide. From 26 rays on, the step would
            // drop below 14 and neighbours would overlap.
            float a = i * 360f / Count;
            Shape ray = Shapes.Polygon(new Vector2(c, c), Shapes.OnCircle(c, c, c * 1.05f, a - 7), Shapes.OnCircle(c, c, c * 1.05f, a + 7));
            canvas.FillSoft(ray, fade, 2);
        }

        // Covers the point where the wedges meet.
        canvas.FillSoft(Shapes.Circle(c, c, c * 0.3f), ArtColor.Hex(0xFFFBE0, 0.8f), c * 0.2f);
        return canvas.ToSprite("UI/Rays");
    }

    /// <summary>A paw print: a pad and four toes.</summary>
    public static void PaintPaw(ArtCanvas canvas, Vector2 center, float size, float degrees, Brush brush)
    {
        // Measures are multiples of size, and the paw reaches about one size from the centre. Pad
        // and toes become one shape before filling, so a translucent brush does not darken where
        // they overlap.
        Shape paw = Shapes.Ellipse(center.X, center.Y + size * 0.35f, size * 0.62f, size * 0.5f);
        foreach ((float dx, float dy) in (ReadOnlySpan<(float, float)>)[(-0.62f, -0.28f), (-0.22f, -0.72f), (0.22f, -0.72f), (0.62f, -0.28f)])
        {
            paw = paw.Union(Shapes.Ellipse(center.X + dx * size, center.Y + dy * size, size * 0.24f, size * 0.3f));
        }

        canvas.Fill(paw.Rotate(degrees, center), brush);
    }

    /// <summary>
    /// Stretches a point of the unit circle by the two radii. Equal steps in degrees therefore give
    /// unequal arc lengths on a flattened ellipse.
    /// </summary>
    private static Vector2 OnEllipse(float cx, float cy, float rx, float ry, float degrees)
    {
        Vector2 p = Shapes.OnCircle(0, 0, 1, degrees);
        return new Vector2(cx + p.X * rx, cy + p.Y * ry);
    }
}
