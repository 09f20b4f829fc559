using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>
/// Paints what shines around the grandest cats: golden rays behind the royals, a soft glow with sparkles around the
/// mythic cats, and a full aura with rays and stars around the cosmic ones. Lower tiers have none.
/// </summary>
internal static class CatBackdropPainter
{
    private static readonly Vector2 Center = new(128, 128);
    private static readonly ArtColor RoyalGold = ArtColor.Hex(0xFFD865);

    /// <summary>The part behind the cat.</summary>
    public static void PaintBehind(ArtCanvas canvas, CatDesign design, ArtRandom random)
    {
        switch (design.Tier)
        {
            case CatTier.Royal:
                canvas.FillSoft(Shapes.Circle(128, 128, 100), RoyalGold.WithAlpha(0.8f), 27);
                PaintRays(canvas, ArtColor.White.WithAlpha(0.6f), 10, 4, 118);
                break;
            case CatTier.Mythic:
                ArtColor glow = design.Aura ?? CatColors.PaleGold;
                canvas.FillSoft(Shapes.Circle(128, 128, 110), glow.WithAlpha(0.95f), 16);
                PaintSparkles(canvas, random, 10, 100, 122, 0.8f);
                break;
            case CatTier.Cosmic:
                PaintAura(canvas, design.Aura ?? design.Accent, random);
                break;
            default:
                break;
        }
    }

    /// <summary>The sparkles in front of the cat.</summary>
    public static void PaintFront(ArtCanvas canvas, CatDesign design, ArtRandom random)
    {
        if (design.Tier is CatTier.Mythic or CatTier.Cosmic)
        {
            PaintSparkles(canvas, random, design.Tier == CatTier.Cosmic ? 6 : 4, 104, 118, 1f);
        }
    }

    // Solid colours rather than gradients, and rays only where they show past the cat: these layers cover much of
    // the picture, and every pixel they touch costs loading time.
    private static void PaintRays(ArtCanvas canvas, ArtColor color, int count, float halfAngle, float length)
    {
        const float Hidden = 76;
        for (int i = 0; i < count; i++)
        {
            float a = i * 360f / count + 18;
            Vector2 inner = Shapes.OnCircle(128, 128, Hidden, a);
            canvas.FillSoft(Shapes.Triangle(inner, Shapes.OnCircle(128, 128, length, a - halfAngle), Shapes.OnCircle(128, 128, length, a + halfAngle)), color, 2);
        }
    }

    private static void PaintAura(ArtCanvas canvas, ArtColor aura, ArtRandom random)
    {
        canvas.FillSoft(Shapes.Circle(128, 128, 113), aura, 14);
        PaintRays(canvas, ArtColor.White.WithAlpha(0.45f), 12, 3.5f, 122);
        PaintSparkles(canvas, random, 16, 98, 118, 1f);
    }

    // Four-pointed stars scattered round a ring, every third one larger.
    private static void PaintSparkles(ArtCanvas canvas, ArtRandom random, int count, float inner, float outer, float opacity)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * 360f / count + random.Range(-9, 9);
            Vector2 p = Shapes.OnCircle(128, 128, random.Range(inner, outer), angle);
            float size = i % 3 == 0 ? random.Range(9, 12) : random.Range(4, 7);
            canvas.FillSoft(Shapes.Circle(p.X, p.Y, size * 0.7f), ArtColor.White.WithAlpha(0.6f * opacity), size * 0.6f);
            canvas.Fill(Shapes.Star(p.X, p.Y, size, size * 0.26f, 4), ArtColor.White.WithAlpha(opacity));
        }
    }
}
