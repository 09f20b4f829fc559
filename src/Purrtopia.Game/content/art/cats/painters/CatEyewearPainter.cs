/*
 * Draws eyewear as layered shapes around the eye positions in CatAnatomy, choosing the routine by
 * accessory. The lenses follow those positions, while the bridges and the side arms of the glasses
 * use fixed coordinates, so moving the eyes means adjusting those too. No state is kept, and later
 * fills cover earlier ones, so the order of the canvas calls decides what shows.
 */
using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Paints glasses, sunglasses and monocles over the eyes in head space; other accessories are left alone.</summary>
internal static class CatEyewearPainter
{
    /// <summary>Paints <paramref name="item"/> if it is one of this painter's.</summary>
    public static void Paint(ArtCanvas canvas, CatAccessory item, ArtColor color)
    {
        switch (item)
        {
            case CatAccessory.Glasses: PaintGlasses(canvas, color); break;
            case CatAccessory.Sunglasses: PaintSunglasses(canvas); break;
            case CatAccessory.Monocle: PaintMonocle(canvas); break;
            default: break;
        }
    }

    private static void PaintGlasses(ArtCanvas canvas, ArtColor color)
    {
        foreach (Vector2 eye in CatAnatomy.Eyes)
        {
            canvas.Fill(Shapes.Circle(eye.X, eye.Y, 24), ArtColor.White.WithAlpha(0.18f));
            canvas.Stroke(Shapes.Circle(eye.X, eye.Y, 24), 5, color);
        }

        // The ends sit at y 116 and the control point at 108, so the bridge peaks halfway between,
        // at y 112.
        canvas.Fill(Shapes.Quadratic(new(114, 116), new(128, 108), new(142, 116), 4.5f), color);
        canvas.Fill(Shapes.Capsule(66, 114, 44, 106, 4), color);
        canvas.Fill(Shapes.Capsule(190, 114, 212, 106, 4), color);
    }

    private static void PaintSunglasses(ArtCanvas canvas)
    {
        foreach (Vector2 eye in CatAnatomy.Eyes)
        {
            Shape lens = Shapes.RoundedBox(eye.X, eye.Y + 2, 46, 34, 14);
            // The gradient spans eye.Y - 14 to eye.Y + 18, centred on the same eye.Y + 2 as the
            // lens; shift them together.
            canvas.FillOutlined(lens, LinearGradientBrush.Vertical(eye.Y - 14, eye.Y + 18, ArtColor.Hex(0x4A3A5A), ArtColor.Hex(0x1E1626)), CatColors.Ink, 3);
            canvas.Fill(Shapes.Capsule(eye.X - 12, eye.Y - 6, eye.X - 2, eye.Y - 10, 4), ArtColor.White.WithAlpha(0.6f));
        }

        canvas.Fill(Shapes.Quadratic(new(112, 114), new(128, 108), new(144, 114), 5), CatColors.Ink);
    }

    private static void PaintMonocle(ArtCanvas canvas)
    {
        Vector2 eye = CatAnatomy.Eyes[1];
        // The cord starts about 25.5 units from the eye's centre, right at the rim, and goes first
        // so that the rim painted later covers the joint.
        canvas.Fill(Shapes.Quadratic(eye + new Vector2(18, 18), eye + new Vector2(34, 44), eye + new Vector2(22, 68), 2.5f), CatColors.GoldEdge);
        canvas.Fill(Shapes.Circle(eye.X, eye.Y, 24), ArtColor.White.WithAlpha(0.2f));
        canvas.Fill(Shapes.Circle(eye.X, eye.Y, 25).Ring(6), CatColors.GoldFill(eye.Y - 25, eye.Y + 25));
        canvas.Stroke(Shapes.Circle(eye.X, eye.Y, 25), 1.5f, CatColors.GoldEdge);
        canvas.Fill(Shapes.Capsule(eye.X - 12, eye.Y - 12, eye.X - 4, eye.Y - 17, 3.5f), ArtColor.White.WithAlpha(0.7f));
    }
}
