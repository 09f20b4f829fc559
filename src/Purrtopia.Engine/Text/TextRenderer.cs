/*
 * Turns a string into an RGBA sprite: TextLayout positions the glyphs, Rasterize makes their
 * bitmaps, Compose merges those into coverage masks and Flatten blends the coloured masks into
 * bytes. RenderToSprite keeps the font size and lets the sprite grow, while RenderToBox keeps the
 * sprite size and lets the font shrink. Bitmaps pair with block.Glyphs by index, so a new layout
 * needs a new Rasterize. No state is kept between calls.
 */
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Draws text into a <see cref="Sprite"/>: white or coloured fill, an optional outline grown around the letters,
/// and an optional soft shadow. Used for pictures of text (such as the cats' names) and by backends that prefer
/// one texture per label.
/// </summary>
public static class TextRenderer
{
    /// <summary>Renders text into a sprite just large enough for its ink, outline and shadow, wrapping at <paramref name="maxWidth"/>.</summary>
    public static Sprite RenderToSprite(
        string text,
        FontSet fonts,
        float pixelSize,
        Color fill,
        Color? outline = null,
        float outlineWidth = 0f,
        TextShadow? shadow = null,
        TextAlignment alignment = TextAlignment.Center,
        float maxWidth = float.PositiveInfinity,
        string name = "Text")
    {
        var block = TextLayout.Layout(text, fonts, pixelSize, maxWidth, alignment);
        var glyphs = Rasterize(block);
        int margin = Margin(outline, outlineWidth, shadow);
        var (inkLeft, inkTop, inkRight, inkBottom) = InkBounds(block, glyphs);
        // Left and top are zero or less before the margin comes off, so their negatives serve as
        // the drawing origin. With a block 40 wide, ink from -2 to 41 and a margin of 3, left is
        // -5 and width is 41 + 3 + 5 = 49, which leaves 3 pixels on either side of the ink.
        int left = (int)MathF.Floor(MathF.Min(0, inkLeft)) - margin;
        int top = (int)MathF.Floor(MathF.Min(0, inkTop)) - margin;
        int width = Math.Max(1, (int)MathF.Ceiling(MathF.Max(block.Width, inkRight)) + margin - left);
        int height = Math.Max(1, (int)MathF.Ceiling(MathF.Max(block.Height, inkBottom)) + margin - top);
        return Compose(block, glyphs, width, height, -left, -top, fill, outline, outlineWidth, shadow, name);
    }

    /// <summary>
    /// Renders one line of text centred in a fixed <paramref name="width"/> × <paramref name="height"/> sprite,
    /// at <paramref name="maxPixelSize"/> or smaller so that it fits with its outline and shadow.
    /// </summary>
    public static Sprite RenderToBox(
        string text,
        FontSet fonts,
        int width,
        int height,
        float maxPixelSize,
        Color fill,
        Color? outline = null,
        float outlineWidth = 0f,
        TextShadow? shadow = null,
        string name = "Text")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int margin = Margin(outline, outlineWidth, shadow);
        var block = TextLayout.Layout(text, fonts, maxPixelSize);
        // The smaller ratio decides. A 240 × 30 block in a 200 × 50 box with margin 4 gives
        // min(192 / 240, 42 / 30) = 0.8, so size 40 becomes 32. The divisors are at least 1
        // because an empty text has no width. A margin that fills the box makes the ratio zero or
        // negative, and the floor of 1 below keeps the size valid for the layouter.
        float room = MathF.Min((width - (2f * margin)) / MathF.Max(block.Width, 1f), (height - (2f * margin)) / MathF.Max(block.Height, 1f));
        if (room < 1f)
        {
            block = TextLayout.Layout(text, fonts, MathF.Max(1f, maxPixelSize * room));
        }

        var glyphs = Rasterize(block);
        float originX = MathF.Round((width - block.Width) / 2);
        float originY = MathF.Round((height - block.Height) / 2);
        return Compose(block, glyphs, width, height, originX, originY, fill, outline, outlineWidth, shadow, name);
    }

    /// <summary>
    /// The margin is the same on all four sides, so only the larger shadow offset counts, whatever
    /// its sign. Outline 2, blur 3 and offsets (1, -4) give 2 + 3 + 4, plus one spare pixel, = 10.
    /// </summary>
    private static int Margin(Color? outline, float outlineWidth, TextShadow? shadow)
    {
        float grow = outline is null ? 0 : outlineWidth;
        if (shadow is { } s)
        {
            grow += s.Blur + MathF.Max(MathF.Abs(s.OffsetX), MathF.Abs(s.OffsetY));
        }

        return (int)MathF.Ceiling(grow) + 1;
    }

    /// <summary>
    /// Returns one entry per glyph in block order; repeats of a glyph at the same font and size
    /// share one bitmap.
    /// </summary>
    private static GlyphBitmap[] Rasterize(TextBlock block)
    {
        var seen = new Dictionary<(TrueTypeFont, int, float), GlyphBitmap>();
        return block.Glyphs.Select(g =>
        {
            var key = (g.Font, g.GlyphIndex, g.PixelSize);
            if (!seen.TryGetValue(key, out var bitmap))
            {
                bitmap = GlyphRasterizer.Rasterize(g.Font, g.GlyphIndex, g.PixelSize);
                seen[key] = bitmap;
            }

            return bitmap;
        }).ToArray();
    }

    private static (float Left, float Top, float Right, float Bottom) InkBounds(TextBlock block, GlyphBitmap[] glyphs)
    {
        float left = 0, top = 0, right = 0, bottom = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (g, bitmap) = (block.Glyphs[i], glyphs[i]);
            if (bitmap.Width == 0)
            {
                continue;
            }

            // Positions round to whole pixels as in Compose, so the bounds match what is drawn
            // there.
            float x = MathF.Round(g.X) + bitmap.Left;
            float y = MathF.Round(g.Y) + bitmap.Top;
            left = MathF.Min(left, x);
            top = MathF.Min(top, y);
            right = MathF.Max(right, x + bitmap.Width);
            bottom = MathF.Max(bottom, y + bitmap.Height);
        }

        return (left, top, right, bottom);
    }

    private static Sprite Compose(
        TextBlock block,
        GlyphBitmap[] glyphs,
        int width,
        int height,
        float originX,
        float originY,
        Color fill,
        Color? outline,
        float outlineWidth,
        TextShadow? shadow,
        string name)
    {
        var letters = new CoverageMask(width, height);
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = block.Glyphs[i];
            letters.Add(glyphs[i], (int)MathF.Round(originX + g.X) + glyphs[i].Left, (int)MathF.Round(originY + g.Y) + glyphs[i].Top);
        }

        // The shadow is cast from the outlined shape, so it has to wait for this step.
        var body = outline is not null && outlineWidth > 0 ? letters.Dilate(outlineWidth) : letters;
        var layers = new List<(CoverageMask Mask, Color Color)>();
        if (shadow is { } s)
        {
            layers.Add((body.ShiftAndBlur((int)MathF.Round(s.OffsetX), (int)MathF.Round(s.OffsetY), s.Blur), s.Color));
        }

        if (outline is { } o && outlineWidth > 0)
        {
            // The outline layer also covers the area under the letters, so their soft edges blend
            // into its colour, and it shows through a translucent fill.
            layers.Add((body, o));
        }

        layers.Add((letters, fill));
        return new Sprite(name, width, height, Flatten(layers, width * height));
    }

    // Stacks the layers bottom to top with the usual "over" rule and returns straight-alpha RGBA bytes.
    private static byte[] Flatten(List<(CoverageMask Mask, Color Color)> layers, int pixelCount)
    {
        var pixels = new byte[pixelCount * 4];
        for (int p = 0; p < pixelCount; p++)
        {
            // Colours accumulate multiplied by alpha and are divided by it at the end.
            // Half-covered white over black at alpha 0.5 gives r = 0.5 and a = 0.75, stored as 170
            // and 191.
            float r = 0, g = 0, b = 0, a = 0;
            foreach (var (mask, color) in layers)
            {
                float alpha = mask.Values[p] * color.A;
                r = (color.R * alpha) + (r * (1 - alpha));
                g = (color.G * alpha) + (g * (1 - alpha));
                b = (color.B * alpha) + (b * (1 - alpha));
                a = alpha + (a * (1 - alpha));
            }

            // Untouched pixels stay transparent black, and the division by alpha is avoided.
            if (a <= 0)
            {
                continue;
            }

            pixels[(p * 4) + 0] = ToByte(r / a);
            pixels[(p * 4) + 1] = ToByte(g / a);
            pixels[(p * 4) + 2] = ToByte(b / a);
            pixels[(p * 4) + 3] = ToByte(a);
        }

        return pixels;
    }

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to the nearest value: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
