using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the sizeable pieces of the UI skin: cards, ribbons, buttons, bars, badges and bubbles.</summary>
internal static class SkinPainter
{
    private static readonly ArtColor ShadowColor = ArtColor.Hex(0x7A4A2A, 0.32f);

    /// <summary>A rounded card with a warm border and a soft shadow, filling the whole sprite.</summary>
    public static Sprite Panel(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        float margin = MathF.Min(12, MathF.Min(width, height) / 8f);
        float radius = MathF.Min(40, MathF.Min(width, height) / 4f);
        float border = MathF.Max(3, MathF.Min(9, radius / 4));
        Shape card = Shapes.RoundedRect(margin, margin * 0.6f, width - 2 * margin, height - 2 * margin, radius);
        canvas.Shadow(card, new Vector2(0, margin * 0.4f), margin * 0.6f, ShadowColor);
        canvas.Fill(card, LinearGradientBrush.Vertical(margin, height - margin, ArtColor.Hex(0xFFB978), ArtColor.Hex(0xE8875A)));
        Shape inner = card.Grow(-border);
        canvas.Fill(inner, LinearGradientBrush.Vertical(margin, height - margin, ArtColor.Hex(0xFFFDF7), ArtColor.Hex(0xFFF0D8)));
        canvas.Stroke(inner.Grow(-2), 2, ArtColor.White.WithAlpha(0.7f));
        canvas.Stroke(card.Grow(-1), 2, ArtColor.Hex(0xB8603A, 0.6f));
        return canvas.ToSprite($"UI/Panel{width}x{height}");
    }

    /// <summary>A ribbon banner for a card's title, with folded ends.</summary>
    public static Sprite HeaderRibbon(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        float h = height * 0.78f;
        float tail = RibbonTail(width, height);
        float top = (height - h) / 2 - height * 0.06f;
        ArtColor red = ArtColor.Hex(0xFF6B5B);
        Shape leftTail = Shapes.Polygon(new(0, top + h * 0.3f), new(tail * 1.6f, top + h * 0.3f), new(tail * 1.6f, top + h * 1.15f), new(0, top + h * 1.15f), new(tail * 0.55f, top + h * 0.72f));
        Shape rightTail = leftTail.MirrorX(width / 2f);
        ArtColor tailColor = red.Darker(0.28f);
        canvas.Shadow(leftTail.Union(rightTail), new Vector2(0, 3), 3, ShadowColor);
        canvas.FillOutlined(leftTail.Union(rightTail).Grow(-2), tailColor, ArtPalette.Outline.WithAlpha(0.6f), 2);
        Shape band = Shapes.RoundedRect(tail, top, width - 2 * tail, h, h * 0.22f);
        canvas.Shadow(band, new Vector2(0, 4), 4, ShadowColor);
        canvas.FillOutlined(band.Grow(-2), LinearGradientBrush.Vertical(top, top + h, red.Lighter(0.2f), red.Darker(0.08f)), red.Darker(0.45f), 2);
        canvas.Fill(Shapes.RoundedRect(tail + 8, top + 6, width - 2 * tail - 16, h * 0.32f, h * 0.16f), ArtColor.White.WithAlpha(0.28f));
        canvas.Stroke(Shapes.RoundedRect(tail + 6, top + h - 10, width - 2 * tail - 12, 0.5f, 0.25f), 1.5f, ArtColor.White.WithAlpha(0.35f));
        return canvas.ToSprite($"UI/Ribbon{width}x{height}");
    }

    /// <summary>The width of a header ribbon's flat raised face: its band between the folded tails, less the band's rounded ends. Its title keeps to it.</summary>
    public static float RibbonFaceWidth(int width, int height) => width - (2 * (RibbonTail(width, height) + (height * 0.78f * 0.22f) + 4f));

    private static float RibbonTail(int width, int height) => MathF.Min(width * 0.14f, height * 0.78f);

    /// <summary>
    /// Where a video button of <paramref name="height"/> pixels paints its play badge: the badge's left edge from the
    /// button's left edge, and its side. Captions use it to keep clear of the badge.
    /// </summary>
    public static (float X, float Size) PlayBadgeSpan(int height)
    {
        float margin = MathF.Max(2, MathF.Min(6, height / 14f));
        float edge = MathF.Max(3, height * 0.09f);
        return (ButtonEndInset(height), (height - 2 * margin - edge) * 0.72f);
    }

    /// <summary>
    /// How far in from either end of a button of <paramref name="height"/> pixels its face is clear of the rim and of
    /// the rounded end's curve: the play badge keeps this far from the left end, a caption from both.
    /// </summary>
    public static float ButtonEndInset(int height)
    {
        float margin = MathF.Max(2, MathF.Min(6, height / 14f));
        float radius = (height - 2 * margin) * 0.42f;
        return margin + radius * 0.35f + 4;
    }

    /// <summary>A glossy button body in a style's colour; the video style carries the play badge on its left.</summary>
    public static Sprite Button(ButtonStyle style, int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        ArtColor color = ColorOf(style);
        float margin = MathF.Max(2, MathF.Min(6, height / 14f));
        float edge = MathF.Max(3, height * 0.09f);
        float radius = (height - 2 * margin) * 0.42f;
        Shape body = Shapes.RoundedRect(margin, margin, width - 2 * margin, height - 2 * margin, radius);
        Shape face = Shapes.RoundedRect(margin, margin, width - 2 * margin, height - 2 * margin - edge, radius);
        canvas.Shadow(body, new Vector2(0, margin * 0.5f), margin, ShadowColor);
        ArtColor rim = style == ButtonStyle.Neutral ? ArtColor.Hex(0xC98A5A) : color.Darker(0.35f);
        canvas.Fill(body, rim);
        canvas.Fill(face.Grow(-2), LinearGradientBrush.Vertical(margin, height - margin - edge, color.Lighter(0.28f), color));
        float glossOpacity = style == ButtonStyle.Disabled ? 0.18f : 0.38f;
        canvas.Fill(Shapes.RoundedRect(margin + radius * 0.45f, margin + 4, width - 2 * margin - radius * 0.9f, (height - 2 * margin - edge) * 0.38f, radius * 0.5f),
            LinearGradientBrush.Vertical(margin, margin + height * 0.4f, ArtColor.White.WithAlpha(glossOpacity + 0.2f), ArtColor.White.WithAlpha(glossOpacity * 0.4f)));
        canvas.Stroke(body.Grow(-1), 2, rim.Darker(0.2f));
        if (style == ButtonStyle.Video)
        {
            var (x, badge) = PlayBadgeSpan(height);
            canvas.Placed(new Vector2(x, margin + (height - 2 * margin - edge - badge) / 2), badge / GameArt.IconSize,
                () => IconPainter.Draw(canvas, IconKind.PlayBadge));
        }

        return canvas.ToSprite($"UI/Button{style}{width}x{height}");
    }

    /// <summary>A plain dark square meant to be stretched over the whole screen behind a popup.</summary>
    public static Sprite DimOverlay()
    {
        var canvas = new ArtCanvas(8, 8);
        canvas.Fill(Shapes.RoundedRect(-1, -1, 10, 10, 0), ArtColor.Hex(0x2A1A14, 0.62f));
        return canvas.ToSprite("UI/Dim");
    }

    /// <summary>The sunken track of a progress bar.</summary>
    public static Sprite ProgressBarBackground(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        Shape track = Shapes.RoundedRect(1, 1, width - 2, height - 2, (height - 2) / 2f);
        canvas.Fill(track, ArtColor.Hex(0x8A5A3A));
        canvas.Fill(track.Grow(-3), LinearGradientBrush.Vertical(0, height, ArtColor.Hex(0x6B4030), ArtColor.Hex(0xA87658)));
        canvas.Fill(Shapes.RoundedRect(4, 3, width - 8, height * 0.3f, height * 0.15f), ArtColor.Hex(0x3A2010, 0.3f));
        return canvas.ToSprite($"UI/BarBack{width}x{height}");
    }

    /// <summary>The glossy fill of a progress bar, meant to be cut by a horizontal fill amount.</summary>
    public static Sprite ProgressBarFill(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        Shape fill = Shapes.RoundedRect(3, 3, width - 6, height - 6, (height - 6) / 2f);
        canvas.Fill(fill, LinearGradientBrush.Vertical(3, height - 3, ArtColor.Hex(0x7DF0C8), ArtColor.Hex(0x19A89A)));
        for (float x = -height; x < width; x += height * 0.9f)
        {
            canvas.Fill(Shapes.Polygon(new(x, height), new(x + height * 0.45f, height), new(x + height * 0.95f, 0), new(x + height * 0.5f, 0)).Intersect(fill), ArtColor.White.WithAlpha(0.14f));
        }

        canvas.Fill(Shapes.RoundedRect(height * 0.4f, 5, width - height * 0.8f, (height - 10) * 0.35f, height * 0.12f).Intersect(fill), ArtColor.White.WithAlpha(0.45f));
        return canvas.ToSprite($"UI/BarFill{width}x{height}");
    }

    /// <summary>The pill-shaped track of an on/off switch: sunken grey when off, teal when on.</summary>
    public static Sprite SwitchTrack(int width, int height, bool on)
    {
        var canvas = new ArtCanvas(width, height);
        ArtColor color = on ? ArtPalette.Teal : ArtPalette.Grey;
        Shape track = Shapes.RoundedRect(2, 2, width - 4, height - 4, (height - 4) / 2f);
        canvas.Fill(track, color.Darker(0.35f));
        canvas.Fill(track.Grow(-3), LinearGradientBrush.Vertical(0, height, color.Darker(0.18f), color.Lighter(0.12f)));
        canvas.Fill(Shapes.RoundedRect(8, 5, width - 16, height * 0.28f, height * 0.14f), ArtColor.Hex(0x3A2010, 0.18f));
        return canvas.ToSprite($"UI/Switch{(on ? "On" : "Off")}{width}x{height}");
    }

    /// <summary>The round knob that slides along a switch's track.</summary>
    public static Sprite SwitchKnob(int size)
    {
        var canvas = new ArtCanvas(size, size, 2);
        float r = size / 2f - 4;
        Shape knob = Shapes.Circle(size / 2f, size / 2f - 1, r);
        canvas.Shadow(knob, new Vector2(0, 3), 3, ShadowColor);
        canvas.FillOutlined(knob, new RadialGradientBrush(new Vector2(size * 0.4f, size * 0.32f), r * 1.3f, ArtColor.White, ArtColor.Hex(0xF1E4D4)), ArtColor.Hex(0xC98A5A), 2.5f);
        canvas.Fill(Shapes.Ellipse(size * 0.4f, size * 0.3f, r * 0.42f, r * 0.22f), ArtColor.White.WithAlpha(0.8f));
        return canvas.ToSprite($"UI/Knob{size}");
    }

    /// <summary>The red dot that marks a finished task.</summary>
    public static Sprite TaskBadge()
    {
        const int Size = 44;
        var canvas = new ArtCanvas(Size, Size, 2);
        Shape dot = Shapes.Circle(22, 22, 17);
        canvas.Shadow(dot, new Vector2(0, 2), 2, ShadowColor);
        canvas.FillOutlined(dot, new RadialGradientBrush(new Vector2(17, 15), 22, ArtPalette.Red.Lighter(0.35f), ArtPalette.Red.Darker(0.1f)), ArtColor.White, 3);
        canvas.Fill(Shapes.Ellipse(17, 14, 6, 3.5f), ArtColor.White.WithAlpha(0.7f));
        return canvas.ToSprite("UI/Badge");
    }

    /// <summary>The bubble behind a "+coins" popup over an earning cat: a coin on the left, room for the number.</summary>
    public static Sprite CoinPopup()
    {
        const int W = 168;
        const int H = 64;
        var canvas = new ArtCanvas(W, H, 2);
        Shape bubble = Shapes.RoundedRect(4, 4, W - 8, H - 12, (H - 12) / 2f);
        canvas.Shadow(bubble, new Vector2(0, 3), 3, ShadowColor);
        canvas.FillOutlined(bubble, LinearGradientBrush.Vertical(4, H - 8, ArtColor.White, ArtColor.Hex(0xFFF1D0)), ArtColor.Hex(0xE8A23A), 3);
        canvas.Placed(new Vector2(6, 2), 54f / GameArt.IconSize, () => IconPainter.Draw(canvas, IconKind.Coin));
        canvas.Fill(Shapes.Capsule(68, 30, 84, 30, 5.5f).Union(Shapes.Capsule(76, 22, 76, 38, 5.5f)), ArtColor.Hex(0xE8862A));
        return canvas.ToSprite("UI/CoinPopup");
    }

    /// <summary>The main colour of a button style.</summary>
    public static ArtColor ColorOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Buy => ArtPalette.Orange,
        ButtonStyle.Reward => ArtPalette.Teal,
        ButtonStyle.Video => ArtPalette.Purple,
        ButtonStyle.Disabled => ArtPalette.Grey,
        _ => ArtColor.Hex(0xFFF1DC),
    };
}
