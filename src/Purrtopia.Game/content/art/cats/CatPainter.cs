/*
 * Builds a cat sprite from back to front on one canvas, where each layer covers part of what was
 * drawn before it. Paint fixes the order: aura, things behind the cat, ground shadow, tail, body,
 * head, face, then front accessories, with coat markings laid straight after the part they belong
 * to. The outline colour is worked out once from the fur and handed to the helpers so that all
 * lines match. The random source is used for the aura's sparkles alone, so a design without an
 * aura draws nothing from it.
 */
using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints one level's cat: aura, tail, body, head, coat pattern, face and accessories.</summary>
internal static class CatPainter
{
    private const float OutlineWidth = 5;
    private static readonly ArtColor EyeDark = ArtColor.Hex(0x2A1C1A);

    /// <summary>The picture of a cat design as a transparent square sprite.</summary>
    public static Sprite Paint(CatDesign design, string name, ArtRandom random)
    {
        var canvas = new ArtCanvas(CatAnatomy.Size, CatAnatomy.Size, 2);
        ArtColor outline = OutlineOf(design.Fur);
        if (design.Aura is { } aura)
        {
            PaintAura(canvas, aura, random);
        }

        CatAccessoryPainter.PaintBehind(canvas, design);
        // The shadow comes before tail and body so that the paws stand on it; it spans y 235 to
        // 253 before softening.
        canvas.FillSoft(Shapes.Ellipse(128, 244, 78, 9), ArtColor.Hex(0x5A3A2A, 0.22f), 6);
        // The tail goes first so that the body hides its root.
        PaintPart(canvas, CatAnatomy.Tail, design, outline);
        PaintPart(canvas, CatAnatomy.Body, design, outline);
        CatPatternPainter.PaintBody(canvas, design);
        // Toe lines follow the body markings, because sock or tuxedo paws would otherwise paint
        // over them.
        PaintToes(canvas, outline);
        PaintPart(canvas, CatAnatomy.Head, design, outline);
        CatPatternPainter.PaintHead(canvas, design);
        // The inner ears follow the head markings, or the ear colour of the Points coat would
        // cover the pink.
        canvas.Fill(CatAnatomy.LeftInnerEar, ArtPalette.Pink.Lighter(0.2f));
        canvas.Fill(CatAnatomy.RightInnerEar, ArtPalette.Pink.Lighter(0.2f));
        PaintFace(canvas, design, outline);
        CatAccessoryPainter.PaintFront(canvas, design);
        return canvas.ToSprite(name);
    }

    /// <summary>The outline colour for a coat: a deep, warm version of the fur.</summary>
    public static ArtColor OutlineOf(ArtColor fur) => ArtColor.Lerp(fur.Darker(0.55f), ArtPalette.Outline, 0.45f);

    /// <summary>A soft, top-lit gradient of a colour, used for fur and round accessories.</summary>
    public static Brush Shaded(ArtColor color, Vector2 light, float radius) =>
        new RadialGradientBrush(light, new Vector2(radius), new ColorRamp(
            (0f, color.Lighter(0.35f)), (0.55f, color), (1f, color.Darker(0.18f))));

    /// <summary>
    /// Fills and outlines one part with light from its upper left. The light sits 38% across and
    /// 30% down the part's bounds, and the gradient radius is 0.8 of the longer side: a part 100
    /// wide and 60 high at the origin is lit from (38, 18) with radius 80.
    /// </summary>
    private static void PaintPart(ArtCanvas canvas, Shape part, CatDesign design, ArtColor outline)
    {
        ShapeBounds b = part.Bounds;
        var light = new Vector2(b.MinX + (b.MaxX - b.MinX) * 0.38f, b.MinY + (b.MaxY - b.MinY) * 0.3f);
        canvas.FillOutlined(part, Shaded(design.Fur, light, MathF.Max(b.MaxX - b.MinX, b.MaxY - b.MinY) * 0.8f), outline, OutlineWidth);
    }

    private static void PaintToes(ArtCanvas canvas, ArtColor outline)
    {
        // Two lines for each front paw, mirrored about x 128: 96 pairs with 160 and 108 with 148.
        foreach (float x in (float[])[96, 108, 148, 160])
        {
            canvas.Fill(Shapes.Capsule(x, 233, x, 240, 2.5f), outline.WithAlpha(0.55f));
        }
    }

    private static void PaintFace(ArtCanvas canvas, CatDesign design, ArtColor outline)
    {
        foreach (Vector2 eye in CatAnatomy.Eyes)
        {
            canvas.Fill(Shapes.Ellipse(eye.X, eye.Y, 19, 22), EyeDark);
            // The iris sits 4 below the eye's centre, which leaves 10 units of dark above it and 2
            // below, like a heavy upper lid. Its gradient is centred lower still, so the colour
            // glows at the bottom.
            canvas.Fill(Shapes.Ellipse(eye.X, eye.Y + 4, 15, 16),
                new RadialGradientBrush(new Vector2(eye.X, eye.Y + 12), new Vector2(16), new ColorRamp(
                    (0f, design.Eyes.Lighter(0.35f)), (0.7f, design.Eyes), (1f, design.Eyes.Darker(0.5f)))));
            canvas.Fill(Shapes.Ellipse(eye.X, eye.Y + 2, 8, 10), EyeDark);
            // The highlights have the same offsets in both eyes instead of being mirrored, so both
            // seem lit from the same side.
            canvas.Fill(Shapes.Circle(eye.X - 7, eye.Y - 9, 7), ArtColor.White);
            canvas.Fill(Shapes.Circle(eye.X + 7, eye.Y + 8, 3.5f), ArtColor.White.WithAlpha(0.9f));
        }

        foreach (float x in (float[])[66, 190])
        {
            canvas.FillSoft(Shapes.Ellipse(x, 148, 16, 9), ArtPalette.Pink.WithAlpha(0.6f), 4);
        }

        canvas.Fill(Shapes.Triangle(new(120, 138), new(136, 138), new(128, 146)).Grow(2.5f), ArtColor.Hex(0xF27A93));
        canvas.Fill(Shapes.Circle(125, 138.5f, 2), ArtColor.White.WithAlpha(0.7f));
        // Both halves of the mouth start at (128, 147), just under the nose tip, and mirror each
        // other about x 128.
        canvas.Fill(Shapes.Quadratic(new(128, 147), new(125, 156), new(116, 153), 3.2f), outline);
        canvas.Fill(Shapes.Quadratic(new(128, 147), new(131, 156), new(140, 153), 3.2f), outline);
        ArtColor whisker = outline.WithAlpha(0.55f);
        canvas.Fill(Shapes.Quadratic(new(58, 138), new(44, 134), new(30, 136), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(58, 148), new(44, 150), new(32, 156), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(198, 138), new(212, 134), new(226, 136), 2.5f), whisker);
        canvas.Fill(Shapes.Quadratic(new(198, 148), new(212, 150), new(224, 156), 2.5f), whisker);
    }

    private static void PaintAura(ArtCanvas canvas, ArtColor aura, ArtRandom random)
    {
        var center = new Vector2(128, 128);
        // The disc is nearly solid out to 78% of its radius, about 99 units, then fades to nothing
        // at 127 so that no hard rim shows.
        canvas.Fill(Shapes.Circle(128, 128, 127), new RadialGradientBrush(center, new Vector2(127), new ColorRamp(
            (0f, aura), (0.78f, aura.WithAlpha(0.95f)), (0.9f, aura.WithAlpha(0.55f)), (1f, aura.WithAlpha(0f)))));
        const int Rays = 12;
        var rayFade = new RadialGradientBrush(center, new Vector2(127), new ColorRamp(
            (0.4f, ArtColor.White.WithAlpha(0.7f)), (1f, ArtColor.White.WithAlpha(0f))));
        for (int i = 0; i < Rays; i++)
        {
            // Rays stand 30 degrees apart, from 15 to 345, and each is 10 degrees wide. They share
            // one fade centred on the disc, which starts about 51 units out.
            float a = i * 360f / Rays + 15;
            canvas.FillSoft(Shapes.Triangle(center, Shapes.OnCircle(128, 128, 130, a - 5), Shapes.OnCircle(128, 128, 130, a + 5)), rayFade, 3);
        }

        for (int i = 0; i < 16; i++)
        {
            // Sparkles have slots of 22.5 degrees and move at most 9 either way, so neighbours
            // keep at least 4.5 degrees between them. Angle, distance and size are drawn in that
            // order; reordering the calls changes the picture.
            float angle = i * 360f / 16 + random.Range(-9, 9);
            Vector2 p = Shapes.OnCircle(128, 128, random.Range(98, 118), angle);
            float size = i % 3 == 0 ? random.Range(9, 12) : random.Range(4, 7);
            canvas.FillSoft(Shapes.Circle(p.X, p.Y, size * 0.7f), ArtColor.White.WithAlpha(0.6f), size * 0.6f);
            canvas.Fill(Shapes.Star(p.X, p.Y, size, size * 0.26f, 4), ArtColor.White);
        }
    }
}
