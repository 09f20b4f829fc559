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
        var left = ArrayPool<int>.Shared.Rent(height);
        var right = ArrayPool<int>.Shared.Rent(height);
        try
        {
            var rowBytes = width * 4;
            for (var y = 0; y < height; y++)
            {
                (left[y], right[y]) = MiddleRun(width, straightRgba.Slice(y * rowBytes, rowBytes));
            }

            return FromRuns(width, height, left, right);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(left);
            ArrayPool<int>.Shared.Return(right);
        }
    }

    /// <summary>The opaque run through the middle column of one row: its first column and the column after it (equal when the middle is not opaque).</summary>
    public static (int Left, int Right) MiddleRun(int width, ReadOnlySpan<byte> rowRgba)
    {
        var x = width / 2;
        while (x >= 0 && IsOpaque(rowRgba, x))
        {
            x--;
        }

        var left = x + 1;
        x = width / 2;
        while (x < width && IsOpaque(rowRgba, x))
        {
            x++;
        }

        return (Math.Min(left, x), x);
    }

    /// <summary>The opaque rectangle from every row's <see cref="MiddleRun"/>; null when there is none.</summary>
    public static AtlasRect? FromRuns(int width, int height, ReadOnlySpan<int> left, ReadOnlySpan<int> right)
    {
        if (width < 8 || height < 8 || right[height / 2] == left[height / 2])
        {
            return null;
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

    private static bool IsOpaque(ReadOnlySpan<byte> rowRgba, int x) => rowRgba[x * 4 + 3] == 255;
}
