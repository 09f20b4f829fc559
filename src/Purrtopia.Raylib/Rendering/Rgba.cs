namespace Purrtopia.Raylib.Rendering;

/// <summary>A premultiplied-alpha vertex colour, one byte a channel.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque white: the picture's own colours.</summary>
    public static readonly Rgba White = new(255, 255, 255, 255);

    /// <summary>Premultiplies a straight colour with channels in 0..1 (out-of-range values are clamped).</summary>
    public static Rgba FromStraight(float r, float g, float b, float a)
    {
        a = Clamp01(a);
        return new Rgba(ToByte(Clamp01(r) * a), ToByte(Clamp01(g) * a), ToByte(Clamp01(b) * a), ToByte(a));
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static byte ToByte(float value) => (byte)MathF.Round(value * 255f);
}
