namespace Purrtopia.Game.Content;

/// <summary>A straight (not premultiplied) colour with channels from 0 to 1, used by the art painter.</summary>
internal readonly record struct ArtColor(float R, float G, float B, float A = 1f)
{
    /// <summary>Fully transparent black.</summary>
    public static ArtColor Transparent => new(0, 0, 0, 0);

    /// <summary>Opaque white.</summary>
    public static ArtColor White => new(1, 1, 1);

    /// <summary>A colour from a 0xRRGGBB value and an alpha.</summary>
    public static ArtColor Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>A colour from hue (0..360), saturation and lightness (0..1).</summary>
    public static ArtColor Hsl(float hue, float saturation, float lightness, float alpha = 1f)
    {
        float c = (1 - MathF.Abs(2 * lightness - 1)) * saturation;
        float h = ((hue % 360) + 360) % 360 / 60f;
        float x = c * (1 - MathF.Abs(h % 2 - 1));
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        float m = lightness - c / 2;
        return new ArtColor(r + m, g + m, b + m, alpha);
    }

    /// <summary>Linear blend between two colours, all four channels.</summary>
    public static ArtColor Lerp(ArtColor a, ArtColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>The same colour with another alpha.</summary>
    public ArtColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour moved towards black by the given amount (0..1); alpha unchanged.</summary>
    public ArtColor Darker(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);

    /// <summary>The colour moved towards white by the given amount (0..1); alpha unchanged.</summary>
    public ArtColor Lighter(float amount) => new(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A);
}
