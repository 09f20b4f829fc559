using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>
/// Paints one level's cat: the tier's backdrop, what hangs behind, the pose's tail and body with their markings,
/// the head with its face and headwear, and what the cat holds. A pure function of the design and the random source.
/// </summary>
internal static class CatPainter
{
    private const float OutlineWidth = 5;
    private const float KittenHead = 1.12f;

    // The cat stands on this point of the picture when it is drawn smaller than the frame.
    private static readonly Vector2 Ground = new(128, 250);

    /// <summary>The picture of a cat design as a transparent square sprite.</summary>
    public static Sprite Paint(CatDesign design, string name, ArtRandom random)
    {
        var canvas = new ArtCanvas(CatAnatomy.Size, CatAnatomy.Size, 2);
        CatBody body = CatPoses.For(design.Pose);
        ArtColor outline = OutlineOf(design.Fur);
        CatBackdropPainter.PaintBehind(canvas, design, random);
        Matrix3x2 size = Matrix3x2.CreateScale(design.Scale, Ground);
        canvas.Transform = size;
        CatAccessoryPainter.PaintBehind(canvas, design, body);
        float shadowAlpha = body.Floats ? 0.14f : 0.22f;
        canvas.FillSoft(Shapes.Ellipse(body.Shadow.Center.X, body.Shadow.Center.Y, body.Shadow.HalfWidth, 8), ArtColor.Hex(0x5A3A2A, shadowAlpha), 6);
        if (!body.TailInFront)
        {
            PaintTail(canvas, design, body, outline);
        }

        PaintPart(canvas, body.Silhouette, design.Fur, outline);
        CatPatternPainter.PaintBody(canvas, design, body);
        foreach ((Vector2 from, Vector2 to) in body.Toes)
        {
            canvas.Fill(Shapes.Capsule(from.X, from.Y, to.X, to.Y, 2.5f), outline.WithAlpha(0.55f));
        }

        if (body.TailInFront)
        {
            PaintTail(canvas, design, body, outline);
        }

        // Kittens have bigger heads for their bodies; the head grows about the neck so it stays on the shoulders.
        Matrix3x2 kitten = design.Tier == CatTier.Kitten ? Matrix3x2.CreateScale(KittenHead, body.Neck) : Matrix3x2.Identity;
        canvas.Transform = body.HeadPlacement * kitten * size;
        PaintHead(canvas, design, outline);
        canvas.Transform = size;
        PaintHands(canvas, design, body, outline);

        canvas.Transform = Matrix3x2.Identity;
        CatBackdropPainter.PaintFront(canvas, design, random);
        return canvas.ToSprite(name);
    }

    /// <summary>The outline colour for a coat: a deep, warm version of the fur.</summary>
    public static ArtColor OutlineOf(ArtColor fur) => ArtColor.Lerp(fur.Darker(0.55f), ArtPalette.Outline, 0.45f);

    /// <summary>A soft, top-lit gradient of a colour, used for fur and round accessories.</summary>
    public static Brush Shaded(ArtColor color, Vector2 light, float radius) =>
        new RadialGradientBrush(light, new Vector2(radius), new ColorRamp(
            (0f, color.Lighter(0.35f)), (0.55f, color), (1f, color.Darker(0.18f))));

    /// <summary>A shape filled with a top-lit shade of a colour inside a darker outline of that colour.</summary>
    public static void Outlined(ArtCanvas canvas, Shape shape, ArtColor color, float width = 4)
    {
        ShapeBounds b = shape.Bounds;
        var light = new Vector2(b.MinX + (b.MaxX - b.MinX) * 0.35f, b.MinY + (b.MaxY - b.MinY) * 0.3f);
        canvas.FillOutlined(shape, Shaded(color, light, MathF.Max(b.MaxX - b.MinX, b.MaxY - b.MinY) * 0.9f), OutlineOf(color), width);
    }

    private static void PaintTail(ArtCanvas canvas, CatDesign design, CatBody body, ArtColor outline)
    {
        PaintPart(canvas, body.Tail, design.Fur, outline);
        CatPatternPainter.PaintTail(canvas, design, body);
    }

    // Over the head, so a raised paw and what it holds are never hidden; the item first so the paw closes over its grip.
    private static void PaintHands(ArtCanvas canvas, CatDesign design, CatBody body, ArtColor outline)
    {
        CatAccessoryPainter.PaintHeld(canvas, design, body);
        if (body.Arms is { } arms)
        {
            PaintPart(canvas, arms, design.Fur, outline);
            CatPatternPainter.PaintArms(canvas, design, body);
        }
    }

    /// <summary>The head of a design alone, with its face and headwear, in head space (the picture's frame of 256 units).</summary>
    public static void PaintHead(ArtCanvas canvas, CatDesign design) => PaintHead(canvas, design, OutlineOf(design.Fur));

    private static void PaintHead(ArtCanvas canvas, CatDesign design, ArtColor outline)
    {
        PaintPart(canvas, CatAnatomy.Head, design.Fur, outline);
        CatPatternPainter.PaintHead(canvas, design);
        canvas.Fill(CatAnatomy.LeftInnerEar, ArtPalette.Pink.Lighter(0.2f));
        canvas.Fill(CatAnatomy.RightInnerEar, ArtPalette.Pink.Lighter(0.2f));
        CatFacePainter.Paint(canvas, design, outline);
        CatAccessoryPainter.PaintOnHead(canvas, design);
    }

    private static void PaintPart(ArtCanvas canvas, Shape part, ArtColor fur, ArtColor outline)
    {
        ShapeBounds b = part.Bounds;
        var light = new Vector2(b.MinX + (b.MaxX - b.MinX) * 0.38f, b.MinY + (b.MaxY - b.MinY) * 0.3f);
        canvas.FillOutlined(part, Shaded(fur, light, MathF.Max(b.MaxX - b.MinX, b.MaxY - b.MinY) * 0.8f), outline, OutlineWidth);
    }
}
