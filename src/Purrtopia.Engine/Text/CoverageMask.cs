/*
 * Keeps one float per pixel, row by row, and derives text layers from it. Add gathers glyphs into
 * the mask in place, while Dilate and ShiftAndBlur leave it untouched and return new masks of the
 * same size. Whatever falls beyond the edges is cut off, so the mask needs spare room around the
 * glyphs for an outline or shadow to show whole.
 */
namespace Purrtopia.Engine.Text;

/// <summary>A float alpha mask (0..1) used to build text layers: glyph fill, grown outline, blurred shadow.</summary>
internal sealed class CoverageMask
{
    public CoverageMask(int width, int height)
    {
        Width = width;
        Height = height;
        Values = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Values { get; }

    /// <summary>
    /// Reading 0 outside the mask lets Dilate and ShiftAndBlur sample past the edges without checks
    /// of their own.
    /// </summary>
    public float this[int x, int y] => x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Values[(y * Width) + x];

    /// <summary>Adds a glyph's coverage with its top-left corner at (x, y), saturating at 1.</summary>
    public void Add(GlyphBitmap glyph, int x, int y)
    {
        for (int row = 0; row < glyph.Height; row++)
        {
            int ty = y + row;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            for (int column = 0; column < glyph.Width; column++)
            {
                int tx = x + column;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }

                int index = (ty * Width) + tx;
                // Coverage of overlapping glyphs adds up: 200 and 100 make 300 / 255, held at 1.
                Values[index] = MathF.Min(1f, Values[index] + glyph.Coverage[(row * glyph.Width) + column] / 255f);
            }
        }
    }

    /// <summary>The mask grown by <paramref name="radius"/> pixels in every direction, with a one-pixel soft edge.</summary>
    public CoverageMask Dilate(float radius)
    {
        int reach = (int)MathF.Ceiling(radius + 0.5f);
        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                // Weight falls from 1 to 0 across the pixel centred on the radius. For radius 2,
                // distance 1 weighs 1, distance 2 weighs 0.5 and distance 3 drops out.
                float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                if (weight > 0)
                {
                    offsets.Add((dx, dy, weight));
                }
            }
        }

        var grown = new CoverageMask(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float best = 0;
                foreach (var (dx, dy, weight) in offsets)
                {
                    float value = this[x + dx, y + dy] * weight;
                    if (value > best)
                    {
                        // The strongest neighbour wins rather than the sum, so wide shapes do not
                        // build up a harder edge than thin ones. At 1 the range is exhausted and
                        // the remaining offsets can be skipped.
                        best = value;
                        if (best >= 1f)
                        {
                            break;
                        }
                    }
                }

                grown.Values[(y * Width) + x] = best;
            }
        }

        return grown;
    }

    /// <summary>The mask moved by whole pixels and blurred (two box passes each way, close to a Gaussian).</summary>
    public CoverageMask ShiftAndBlur(int dx, int dy, float radius)
    {
        var shifted = new CoverageMask(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Reads backwards from the target, so positive dx moves the mask right and
                // positive dy moves it down.
                shifted.Values[(y * Width) + x] = this[x - dx, y - dy];
            }
        }

        // The box half-width; MathF.Round takes halves to the even number, so radius 1 gives 0 and
        // only shifts, while radius 3 gives 2.
        int box = (int)MathF.Round(radius / 2);
        if (box <= 0)
        {
            return shifted;
        }

        for (int pass = 0; pass < 2; pass++)
        {
            shifted.BoxBlur(box, horizontal: true);
            shifted.BoxBlur(box, horizontal: false);
        }

        return shifted;
    }

    /// <summary>
    /// Averages each row or column in place with a sliding sum, so the cost per pixel does not grow
    /// with the box size.
    /// </summary>
    private void BoxBlur(int box, bool horizontal)
    {
        int length = horizontal ? Width : Height;
        int lines = horizontal ? Height : Width;
        var line = new float[length];
        float window = (2 * box) + 1;
        for (int l = 0; l < lines; l++)
        {
            for (int i = 0; i < length; i++)
            {
                // Works from a copy, because Values is overwritten while later positions still
                // need the old numbers.
                line[i] = Values[Index(l, i, horizontal)];
            }

            float sum = 0;
            for (int i = -box; i <= box; i++)
            {
                sum += At(line, i);
            }

            for (int i = 0; i < length; i++)
            {
                Values[Index(l, i, horizontal)] = sum / window;
                // Slides the window one step: with box 1, moving from position 0 to 1 adds line[2]
                // and drops line[-1], which reads as 0. The divisor stays the full window at the
                // edges, so coverage fades there.
                sum += At(line, i + box + 1) - At(line, i - box);
            }
        }
    }

    private int Index(int line, int position, bool horizontal) =>
        horizontal ? (line * Width) + position : (position * Width) + line;

    private static float At(float[] line, int index) => index < 0 || index >= line.Length ? 0f : line[index];
}
