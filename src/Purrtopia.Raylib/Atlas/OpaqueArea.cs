using System.Buffers;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// The part of a picture that hides whatever lies under it: the largest rectangle, inset alike from all four sides, in
/// which every pixel is fully opaque. A card with rounded corners has one a little inside its edge; a background has
/// the whole picture; a cat has none.
/// </summary>
internal static class OpaqueArea
{
    /// <summary>The opaque rectangle of a straight-alpha RGBA picture, in its own pixels; null when there is none.</summary>
    public static AtlasRect? Find(int width, int height, ReadOnlySpan<byte> straightRgba)
    {
        if (width < 8 || height < 8 || !IsOpaque(straightRgba, width, width / 2, height / 2))
        {
            return null;
        }

        // Per row, how far the opaque run through the middle column reaches to either side.
        var left = ArrayPool<int>.Shared.Rent(height);
        var right = ArrayPool<int>.Shared.Rent(height);
        try
        {
            for (var y = 0; y < height; y++)
            {
                var x = width / 2;
                while (x >= 0 && IsOpaque(straightRgba, width, x, y))
                {
                    x--;
                }

                left[y] = x + 1;
                x = width / 2;
                while (x < width && IsOpaque(straightRgba, width, x, y))
                {
                    x++;
                }

                right[y] = x;
            }

            for (var inset = 0; inset < Math.Min(width, height) / 4; inset++)
            {
                var rows = true;
                for (var y = inset; y < height - inset && rows; y++)
                {
                    rows = left[y] <= inset && right[y] >= width - inset;
                }

                if (rows)
                {
                    return new AtlasRect(inset, inset, width - 2 * inset, height - 2 * inset);
                }
            }

            return null;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(left);
            ArrayPool<int>.Shared.Return(right);
        }
    }

    private static bool IsOpaque(ReadOnlySpan<byte> rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3] == 255;
}
