using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>
/// Exact-area anti-aliased polygon filler. Each edge adds its signed area to the cells it crosses; a running sum
/// along every row then gives the winding integrated over each pixel, clamped to 0..1 (non-zero fill).
/// </summary>
internal sealed class CoverageRasterizer
{
    // Curves are split until the flattening error stays below about a tenth of a pixel.
    private const float CurveTolerance = 0.1f;

    private readonly int width;
    private readonly int height;
    private readonly int stride;
    private readonly float[] accumulation;

    public CoverageRasterizer(int width, int height)
    {
        this.width = width;
        this.height = height;
        stride = width + 2;
        accumulation = new float[stride * height];
    }

    /// <summary>Adds a straight edge; points are in pixels with y down.</summary>
    public void Line(Vector2 from, Vector2 to)
    {
        if (from.Y == to.Y)
        {
            return;
        }

        float direction = 1f;
        if (from.Y > to.Y)
        {
            (from, to) = (to, from);
            direction = -1f;
        }

        float dxdy = (to.X - from.X) / (to.Y - from.Y);
        float x = from.X;
        int firstRow = Math.Max(0, (int)MathF.Floor(from.Y));
        if (from.Y < 0)
        {
            x -= from.Y * dxdy;
        }

        int endRow = Math.Min(height, (int)MathF.Ceiling(to.Y));
        for (int row = firstRow; row < endRow; row++)
        {
            float dy = MathF.Min(row + 1, to.Y) - MathF.Max(row, from.Y);
            float nextX = x + (dxdy * dy);
            AddSpan(row * stride, x, nextX, dy * direction);
            x = nextX;
        }
    }

    /// <summary>Adds a quadratic curve, flattened into short lines.</summary>
    public void Quadratic(Vector2 from, Vector2 control, Vector2 to)
    {
        var deviation = from - (2 * control) + to;
        float deviationLength = deviation.Length();
        if (deviationLength < CurveTolerance)
        {
            Line(from, to);
            return;
        }

        int segments = 1 + (int)MathF.Sqrt(deviationLength / (4 * CurveTolerance));
        var previous = from;
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments;
            float u = 1 - t;
            var point = (u * u * from) + (2 * u * t * control) + (t * t * to);
            Line(previous, point);
            previous = point;
        }
    }

    /// <summary>Finishes the fill and returns coverage bytes, rows top to bottom.</summary>
    public byte[] ToCoverage()
    {
        var coverage = new byte[width * height];
        for (int row = 0; row < height; row++)
        {
            float sum = 0;
            int source = row * stride;
            int target = row * width;
            for (int column = 0; column < width; column++)
            {
                sum += accumulation[source + column];
                float alpha = MathF.Min(MathF.Abs(sum), 1f);
                coverage[target + column] = (byte)((alpha * 255f) + 0.5f);
            }
        }

        return coverage;
    }

    // Distributes the signed height `delta` of one row's piece of edge across the cells between x0 and x1.
    private void AddSpan(int rowStart, float xa, float xb, float delta)
    {
        float x0 = Math.Clamp(MathF.Min(xa, xb), 0, width);
        float x1 = Math.Clamp(MathF.Max(xa, xb), 0, width);
        int x0Cell = (int)MathF.Floor(x0);
        int x1Cell = (int)MathF.Ceiling(x1);
        if (x1Cell <= x0Cell + 1)
        {
            float middle = (0.5f * (x0 + x1)) - x0Cell;
            accumulation[rowStart + x0Cell] += delta * (1 - middle);
            accumulation[rowStart + x0Cell + 1] += delta * middle;
            return;
        }

        float slope = 1f / (x1 - x0);
        float x0Fraction = x0 - x0Cell;
        float firstArea = 0.5f * slope * (1 - x0Fraction) * (1 - x0Fraction);
        float x1Fraction = x1 - x1Cell + 1;
        float lastArea = 0.5f * slope * x1Fraction * x1Fraction;
        accumulation[rowStart + x0Cell] += delta * firstArea;
        if (x1Cell == x0Cell + 2)
        {
            accumulation[rowStart + x0Cell + 1] += delta * (1 - firstArea - lastArea);
        }
        else
        {
            float secondArea = slope * (1.5f - x0Fraction);
            accumulation[rowStart + x0Cell + 1] += delta * (secondArea - firstArea);
            for (int cell = x0Cell + 2; cell < x1Cell - 1; cell++)
            {
                accumulation[rowStart + cell] += delta * slope;
            }

            float beforeLast = secondArea + ((x1Cell - x0Cell - 3) * slope);
            accumulation[rowStart + x1Cell - 1] += delta * (1 - beforeLast - lastArea);
        }

        accumulation[rowStart + x1Cell] += delta * lastArea;
    }
}
