using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>
/// A premultiplied float RGBA picture that shapes are painted into with source-over blending.
/// Drawing happens in design units; the canvas may hold several pixels per unit (supersampling)
/// and boxes them down when it becomes a sprite. One canvas belongs to one thread at a time.
/// </summary>
internal sealed class ArtCanvas
{
    // Fills larger than this many pixels split their rows across threads.
    private const int ParallelPixelThreshold = 160_000;

    private readonly float[] pixels;
    private readonly int pixelWidth;
    private readonly int pixelHeight;
    private readonly int supersample;
    private Matrix3x2 transform = Matrix3x2.Identity;
    private Matrix3x2 inverse = Matrix3x2.Identity;
    private float transformScale = 1;

    /// <summary>An empty (transparent) canvas of the given size in design units.</summary>
    public ArtCanvas(int width, int height, int supersample = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(supersample);
        Width = width;
        Height = height;
        this.supersample = supersample;
        pixelWidth = width * supersample;
        pixelHeight = height * supersample;
        pixels = new float[pixelWidth * pixelHeight * 4];
    }

    /// <summary>Width in design units (the sprite's width).</summary>
    public int Width { get; }

    /// <summary>Height in design units (the sprite's height).</summary>
    public int Height { get; }

    /// <summary>
    /// Where the following drawings land: a similarity transform from drawing units to design units,
    /// so a picture drawn for one size can be placed anywhere at any scale.
    /// </summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            Matrix3x2.Invert(value, out inverse);
            transformScale = MathF.Sqrt(MathF.Abs(value.GetDeterminant()));
        }
    }

    /// <summary>Runs <paramref name="draw"/> with drawings moved to <paramref name="offset"/> and scaled.</summary>
    public void Placed(Vector2 offset, float scale, Action draw)
    {
        Matrix3x2 saved = transform;
        Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset) * saved;
        draw();
        Transform = saved;
    }

    /// <summary>Paints the inside of a shape with ~1 px anti-aliased edges.</summary>
    public void Fill(Shape shape, Brush brush, float opacity = 1f) => Paint(shape, brush, opacity, 0);

    /// <summary>Paints a shape whose edge fades over <paramref name="feather"/> units each side: glows, blush, shadows.</summary>
    public void FillSoft(Shape shape, Brush brush, float feather, float opacity = 1f) => Paint(shape, brush, opacity, feather);

    /// <summary>Paints a band of the given width along the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Brush brush, float opacity = 1f) => Paint(shape.Ring(width), brush, opacity, 0);

    /// <summary>Paints a shape with an outline of the given width around it (outline first, fill on top).</summary>
    public void FillOutlined(Shape shape, Brush fill, ArtColor outline, float outlineWidth)
    {
        Fill(shape.Grow(outlineWidth), outline);
        Fill(shape, fill);
    }

    /// <summary>Paints a soft drop shadow of a shape, offset and blurred.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, ArtColor color) =>
        Paint(shape.Translate(offset), color, 1, blur);

    /// <summary>Paints another canvas of the same supersampling onto this one at a whole-unit position.</summary>
    public void Draw(ArtCanvas source, int x, int y)
    {
        if (source.supersample != supersample)
        {
            throw new ArgumentException("both canvases need the same supersampling", nameof(source));
        }

        for (int sy = 0; sy < source.pixelHeight; sy++)
        {
            int dy = y * supersample + sy;
            if (dy < 0 || dy >= pixelHeight)
            {
                continue;
            }

            for (int sx = 0; sx < source.pixelWidth; sx++)
            {
                int dx = x * supersample + sx;
                if (dx < 0 || dx >= pixelWidth)
                {
                    continue;
                }

                int s = (sy * source.pixelWidth + sx) * 4;
                int d = (dy * pixelWidth + dx) * 4;
                float keep = 1 - source.pixels[s + 3];
                for (int c = 0; c < 4; c++)
                {
                    pixels[d + c] = source.pixels[s + c] + pixels[d + c] * keep;
                }
            }
        }
    }

    /// <summary>The picture as a straight RGBA8 sprite, supersampled pixels averaged.</summary>
    public Sprite ToSprite(string name)
    {
        byte[] bytes = new byte[Width * Height * 4];
        float norm = 1f / (supersample * supersample);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < supersample; sy++)
                {
                    int row = (y * supersample + sy) * pixelWidth;
                    for (int sx = 0; sx < supersample; sx++)
                    {
                        int i = (row + x * supersample + sx) * 4;
                        r += pixels[i];
                        g += pixels[i + 1];
                        b += pixels[i + 2];
                        a += pixels[i + 3];
                    }
                }

                a *= norm;
                int o = (y * Width + x) * 4;
                if (a > 1e-5f)
                {
                    float unpremultiply = norm / a;
                    bytes[o] = ToByte(r * unpremultiply);
                    bytes[o + 1] = ToByte(g * unpremultiply);
                    bytes[o + 2] = ToByte(b * unpremultiply);
                    bytes[o + 3] = ToByte(a);
                }
            }
        }

        return new Sprite(name, Width, Height, bytes);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255 + 0.5f), 0, 255);

    private void Paint(Shape shape, Brush brush, float opacity, float feather)
    {
        Matrix3x2 toPixels = transform * Matrix3x2.CreateScale(supersample);
        float unitsToPixels = transformScale * supersample;
        // Coverage ramps over one pixel for crisp edges, or over twice the feather for soft ones.
        float rampWidth = MathF.Max(1f, 2 * feather * unitsToPixels);
        ShapeBounds box = ShapeBounds.Of(shape.Bounds.Expand(feather + 1f / unitsToPixels).Corners()
            .Select(c => Vector2.Transform(c, toPixels)));
        int x0 = Math.Max(0, (int)MathF.Floor(box.MinX));
        int y0 = Math.Max(0, (int)MathF.Floor(box.MinY));
        int x1 = Math.Min(pixelWidth, (int)MathF.Ceiling(box.MaxX));
        int y1 = Math.Min(pixelHeight, (int)MathF.Ceiling(box.MaxY));
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        Matrix3x2 toDrawing = Matrix3x2.CreateScale(1f / supersample) * inverse;
        void PaintRow(int y)
        {
            for (int x = x0; x < x1; x++)
            {
                Vector2 p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toDrawing);
                float coverage = Math.Clamp(0.5f - shape.Distance(p) * unitsToPixels / rampWidth, 0, 1);
                if (coverage <= 0)
                {
                    continue;
                }

                ArtColor c = brush.At(p);
                float a = c.A * coverage * opacity;
                int i = (y * pixelWidth + x) * 4;
                float keep = 1 - a;
                pixels[i] = c.R * a + pixels[i] * keep;
                pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
                pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
                pixels[i + 3] = a + pixels[i + 3] * keep;
            }
        }

        if ((long)(x1 - x0) * (y1 - y0) > ParallelPixelThreshold)
        {
            Parallel.For(y0, y1, PaintRow);
        }
        else
        {
            for (int y = y0; y < y1; y++)
            {
                PaintRow(y);
            }
        }
    }
}
