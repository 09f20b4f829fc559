/*
 * Builds the home scene's backdrop as one sprite by painting layers from back to front, so a later
 * fill hides or tints what lies under it. Room lays the wallpaper, hearts and wall panelling,
 * calls Window, then adds the floor, the skirting and a pool of light. Heights are measured from
 * FloorLine, which keeps wall and floor joined. Both methods draw from the same ArtRandom, Window
 * first and then the floor rows, so reordering or adding draws changes the picture a given
 * sequence yields.
 */
using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the home scene's cosy room, wider and taller than the screen so that it can be panned.</summary>
internal static class RoomPainter
{
    /// <summary>Where the wall meets the floor, from the top of the room.</summary>
    public const float FloorLine = 940;

    /// <summary>The room: striped wallpaper, a window with curtains, a wooden floor.</summary>
    public static Sprite Room(ArtRandom random)
    {
        int w = GameArt.RoomWidth;
        int h = GameArt.RoomHeight;
        var canvas = new ArtCanvas(w, h);
        // Full-width shapes start at -2 and are w + 4 wide, which keeps their side edges off the
        // canvas. The height of FloorLine + 2 from -2 ends the wall exactly on FloorLine.
        Shape wall = Shapes.RoundedRect(-2, -2, w + 4, FloorLine + 2, 0);
        canvas.Fill(wall, LinearGradientBrush.Vertical(0, FloorLine, ArtColor.Hex(0xFFE8D6), ArtColor.Hex(0xFCD9C4)));
        for (float x = 0; x < w; x += 60)
        {
            canvas.Fill(Shapes.RoundedRect(x, 0, 26, FloorLine, 0), ArtColor.Hex(0xFFF4EA, 0.55f));
        }

        // Stripes cover 26 of each 60 units, so the bare gap runs from 26 to 60 and its middle is
        // 43. That is where x + 13 puts the first column of hearts.
        for (int i = 0; i < (w / 60) + 1; i++)
        {
            float x = 30 + i * 60;
            // Rows fall at 70, 220, 370, 520 and 670. Odd columns sit 75 lower, so their last
            // heart is at 745, where the rail painted next, from 744 down, covers part of it.
            for (float y = 70; y < FloorLine - 230; y += 150)
            {
                canvas.Fill(Shapes.Heart(x + 13, y + (i % 2) * 75, 12), ArtColor.Hex(0xFFB8B0, 0.45f));
            }
        }

        canvas.Fill(Shapes.RoundedRect(-2, FloorLine - 190, w + 4, 190, 0), ArtColor.Hex(0xE8B89A));
        canvas.Fill(Shapes.RoundedRect(-2, FloorLine - 196, w + 4, 14, 0), ArtColor.Hex(0xF7D2B8));
        for (float x = 20; x < w; x += 120)
        {
            canvas.Stroke(Shapes.RoundedRect(x, FloorLine - 160, 96, 130, 10), 4, ArtColor.Hex(0xD49A7A));
        }

        // The view opens on x 800, with the window a little left of the screen's middle and the picture frame's wall right of it.
        Window(canvas, new Vector2(640, 500), random);
        Shape floor = Shapes.RoundedRect(-2, FloorLine, w + 4, h - FloorLine + 2, 0);
        canvas.Fill(floor, LinearGradientBrush.Vertical(FloorLine, h, ArtColor.Hex(0xD99A66), ArtColor.Hex(0xB8784A)));
        for (int row = 0; FloorLine + row * 70 < h; row++)
        {
            float y = FloorLine + row * 70;
            canvas.Fill(Shapes.RoundedRect(-2, y, w + 4, 3, 0), ArtColor.Hex(0x9A5E36, 0.55f));
            // The random offset is drawn once per row, so joints within a row stay 300 apart. Odd
            // rows start half a plank later: a draw of 20 in row 1 gives 170, 470, 770.
            for (float x = (row % 2) * 150 + random.Range(0, 60); x < w; x += 300)
            {
                canvas.Fill(Shapes.RoundedRect(x, y, 3, 70, 0), ArtColor.Hex(0x9A5E36, 0.45f));
            }

            canvas.Fill(Shapes.RoundedRect(-2, y + 6, w + 4, 8, 0), ArtColor.Hex(0xFFFFFF, 0.07f));
        }

        // Spans 928 to 952, hiding the seam at 940 and the first plank line, so it has to follow
        // the floor.
        canvas.Fill(Shapes.RoundedRect(-2, FloorLine - 12, w + 4, 24, 4), ArtColor.Hex(0xFFF4EA));
        canvas.Fill(Shapes.RoundedRect(-2, FloorLine + 10, w + 4, 6, 0), ArtColor.Hex(0x7A4A2A, 0.25f));
        // Centred on x 640 like the window; move the two together.
        canvas.FillSoft(Shapes.Ellipse(640, FloorLine + 220, 460, 140), ArtColor.Hex(0xFFE6B0, 0.3f), 80);
        return canvas.ToSprite("Home/Room");
    }

    /// <summary>
    /// Paints around the centre c: frame, glass, view, bars, then curtains. Clouds and hills are
    /// intersected with the glass because they overrun it: a cloud at c.X - 145 reaches 187 left,
    /// while the glass ends at 150.
    /// </summary>
    private static void Window(ArtCanvas canvas, Vector2 c, ArtRandom random)
    {
        const float W = 300;
        const float H = 340;
        Shape frame = Shapes.RoundedBox(c.X, c.Y, W + 36, H + 36, 28);
        canvas.Shadow(frame, new Vector2(0, 8), 10, ArtColor.Hex(0x7A4A2A, 0.25f));
        canvas.Fill(frame, ArtColor.Hex(0xFFF8F0));
        Shape glass = Shapes.RoundedBox(c.X, c.Y, W, H, 16);
        canvas.Fill(glass, LinearGradientBrush.Vertical(c.Y - H / 2, c.Y + H / 2, ArtColor.Hex(0x8FD3FF), ArtColor.Hex(0xD8F2FF)));
        canvas.Fill(Shapes.Circle(c.X + 90, c.Y - 100, 40), ArtColor.Hex(0xFFF3A0));
        canvas.FillSoft(Shapes.Circle(c.X + 90, c.Y - 100, 52).Intersect(glass), ArtColor.Hex(0xFFF3A0, 0.5f), 14);
        for (int i = 0; i < 3; i++)
        {
            float x = c.X - 130 + i * 110 + random.Range(-15, 15);
            float y = c.Y - 60 + random.Range(-40, 40);
            canvas.Fill(Shapes.Ellipse(x, y, 42, 16).Union(Shapes.Circle(x - 12, y - 12, 18), Shapes.Circle(x + 14, y - 8, 14)).Intersect(glass), ArtColor.White.WithAlpha(0.9f));
        }

        canvas.Fill(Shapes.Ellipse(c.X - 60, c.Y + H / 2 + 30, 240, 110).Intersect(glass), ArtColor.Hex(0x8FD97A));
        canvas.Fill(Shapes.Ellipse(c.X + 120, c.Y + H / 2 + 40, 200, 110).Intersect(glass), ArtColor.Hex(0x6CC46A));
        canvas.Fill(Shapes.RoundedBox(c.X, c.Y, 14, H, 0), ArtColor.Hex(0xFFF8F0));
        canvas.Fill(Shapes.RoundedBox(c.X, c.Y, W, 14, 0), ArtColor.Hex(0xFFF8F0));
        canvas.Fill(Shapes.RoundedBox(c.X, c.Y + H / 2 + 30, W + 90, 26, 10), ArtColor.Hex(0xF4E4D4));
        foreach (float side in (float[])[-1, 1])
        {
            // Multiplying by side mirrors the curtain about c.X. It narrows from 110 wide at the
            // top to 50 at the tie, before Grow.
            Shape curtain = Shapes.Polygon(
                new(c.X + side * (W / 2 + 40), c.Y - H / 2 - 40), new(c.X + side * (W / 2 - 70), c.Y - H / 2 - 40),
                new(c.X + side * (W / 2 - 10), c.Y + 40), new(c.X + side * (W / 2 + 10), c.Y + H / 2 + 60),
                new(c.X + side * (W / 2 + 40), c.Y + H / 2 + 60)).Grow(6);
            canvas.Fill(curtain, LinearGradientBrush.Vertical(c.Y - H / 2, c.Y + H / 2, ArtColor.Hex(0xFF9EAA), ArtColor.Hex(0xF27A8A)));
            canvas.Stroke(curtain, 4, ArtColor.Hex(0xD95A6A));
            canvas.Fill(Shapes.RoundedBox(c.X + side * (W / 2 + 8), c.Y + 40, 50, 14, 7), ArtPalette.Gold);
        }

        // Comes last so that the rod covers the curtains' top edges.
        canvas.Fill(Shapes.RoundedBox(c.X, c.Y - H / 2 - 44, W + 140, 14, 7), ArtColor.Hex(0xB8784A));
    }
}
