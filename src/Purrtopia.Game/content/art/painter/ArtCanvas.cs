using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>
/// A picture that shapes are painted into with source-over blending, in premultiplied float RGBA.
/// Drawing happens in design units; the canvas may hold several pixels per unit (supersampling)
/// and boxes them down when it becomes a sprite. Fills are recorded and only rasterised by <see cref="ToSprite"/>,
/// a band of rows at a time and packed as the bands are done, so a large supersampled picture never needs a float
/// buffer of its full size, nor its whole unpacked pixels.
/// One canvas belongs to one thread at a time.
/// </summary>
internal sealed class ArtCanvas
{
    // Output rows rasterised together: small enough for the band buffer to stay in cache.
    private const int BandRows = 8;

    // Square block of pixels whose coverage is decided from one distance at its centre when the edge is far enough.
    private const int Block = 8;

    // Pictures with more supersampled pixels than this rasterise their bands on several threads.
    private const int ParallelPixelThreshold = 160_000;

    // Bands rasterised together before they are packed, in order: enough to keep the painting threads busy, few
    // enough that only a strip of the picture is ever held unpacked.
    private const int ParallelBandsPerRun = 4 * PaintingThreads.Limit;

    // The painting's scratch has pools of its own: the shared pools keep a stack per core for the whole session, which
    // on a machine of many cores held about 3 MB of bands and rows after the load. These keep at most one array of each
    // size per painting thread.
    private static readonly ArrayPool<float> BandScratch = ArrayPool<float>.Create(1 << 20, PaintingThreads.Limit);
    private static readonly ArrayPool<byte> RowScratch = ArrayPool<byte>.Create(1 << 22, PaintingThreads.Limit);

    // Headroom over the block's half diagonal, for distance functions that are a little steeper than exact (ellipses).
    private const float BlockReachFactor = 1.5f;

    private readonly List<PaintCommand> commands = [];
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

    /// <summary>The picture as a packed straight RGBA8 sprite, supersampled pixels averaged.</summary>
    public Sprite ToSprite(string name)
    {
        int bands = (Height + BandRows - 1) / BandRows;
        bool parallel = (long)pixelWidth * pixelHeight > ParallelPixelThreshold;
        int bandsPerRun = parallel ? ParallelBandsPerRun : 1;
        byte[] rows = RowScratch.Rent(bandsPerRun * BandRows * Width * 4);
        using var packer = new PixelPacker(Width, Height);
        for (int first = 0; first < bands; first += bandsPerRun)
        {
            int end = Math.Min(bands, first + bandsPerRun);
            Span<byte> run = rows.AsSpan(0, (Math.Min(Height, end * BandRows) - (first * BandRows)) * Width * 4);
            // Pixels no fill reaches stay transparent black.
            run.Clear();
            if (parallel)
            {
                Parallel.For(first, end, PaintingThreads.Options, band => RasteriseBand(band, rows, first));
            }
            else
            {
                RasteriseBand(first, rows, first);
            }

            packer.Write(run);
        }

        RowScratch.Return(rows);
        return packer.ToSprite(name);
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
        commands.Add(new PaintCommand(shape, brush, opacity, toDrawing, unitsToPixels, rampWidth, x0, y0, x1, y1));
    }

    // Paints every command into one band of rows, then boxes the band down into the run of rows that starts at band firstBand.
    private void RasteriseBand(int band, byte[] rows, int firstBand)
    {
        int top = band * BandRows * supersample;
        int bottom = Math.Min(pixelHeight, top + BandRows * supersample);
        int length = pixelWidth * (bottom - top) * 4;
        float[] buffer = BandScratch.Rent(length);
        Span<float> pixels = buffer.AsSpan(0, length);
        pixels.Clear();
        foreach (PaintCommand command in commands)
        {
            if (command.Y1 > top && command.Y0 < bottom)
            {
                PaintBand(command, pixels, top, bottom);
            }
        }

        Downsample(pixels, (band - firstBand) * BandRows, (bottom - top) / supersample, rows);
        BandScratch.Return(buffer);
    }

    // The hot loops: compiled optimised at once, since start-up paints everything before tiering would catch up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintBand(in PaintCommand command, Span<float> pixels, int top, int bottom)
    {
        int y0 = Math.Max(command.Y0, top);
        int y1 = Math.Min(command.Y1, bottom);
        Shape shape = command.Shape;
        Brush brush = command.Brush;
        Matrix3x2 toDrawing = command.ToDrawing;
        float coverageScale = command.UnitsToPixels / command.RampWidth;
        // Beyond this distance from the edge (in drawing units) coverage is exactly none or full.
        float settled = 0.5f / coverageScale;
        float reach = Block * 0.5f * MathF.Sqrt(2) * BlockReachFactor / command.UnitsToPixels;
        ArtColor? solid = brush is SolidBrush plain ? plain.Color : null;
        for (int by = y0; by < y1; by += Block)
        {
            int byEnd = Math.Min(by + Block, y1);
            for (int bx = command.X0; bx < command.X1; bx += Block)
            {
                int bxEnd = Math.Min(bx + Block, command.X1);
                Vector2 centre = Vector2.Transform(new Vector2((bx + bxEnd) * 0.5f, (by + byEnd) * 0.5f), toDrawing);
                float centreDistance = shape.Distance(centre);
                if (centreDistance - reach >= settled)
                {
                    continue;
                }

                bool inside = centreDistance + reach <= -settled;
                for (int y = by; y < byEnd; y++)
                {
                    int row = (y - top) * pixelWidth;
                    for (int x = bx; x < bxEnd; x++)
                    {
                        Vector2 p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toDrawing);
                        float coverage = inside ? 1f : Math.Clamp(0.5f - shape.Distance(p) * command.UnitsToPixels / command.RampWidth, 0, 1);
                        if (coverage <= 0)
                        {
                            continue;
                        }

                        ArtColor c = solid ?? brush.At(p);
                        float a = c.A * coverage * command.Opacity;
                        int i = (row + x) * 4;
                        float keep = 1 - a;
                        pixels[i] = c.R * a + pixels[i] * keep;
                        pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
                        pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
                        pixels[i + 3] = a + pixels[i + 3] * keep;
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Downsample(ReadOnlySpan<float> pixels, int firstRow, int rows, byte[] bytes)
    {
        float norm = 1f / (supersample * supersample);
        for (int y = 0; y < rows; y++)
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
                int o = ((firstRow + y) * Width + x) * 4;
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
    }
}
