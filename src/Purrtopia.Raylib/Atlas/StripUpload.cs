using System.Buffers;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// One picture on its way to its atlas cell, a strip of rows at a time: its row stream and scratch stay open between
/// strips, so that a large picture (the home room) can go up over several frames, each within its time budget.
/// Each strip is unpacked, premultiplied and framed (see <see cref="AtlasPage.PremultipliedStrip"/>); the picture's
/// opaque area is found from its rows as they pass, when asked for.
/// </summary>
internal sealed class StripUpload : IDisposable
{
    private readonly Stream rows;
    private readonly int width;
    private readonly int height;
    private readonly int cellX;
    private readonly int cellWidth;
    private readonly int rowsPerStrip;
    private readonly byte[] straight;
    private readonly byte[] padded;
    private readonly int[]? left;
    private readonly int[]? right;
    private int nextRow;
    private int nextTextureRow;
    private bool disposed;

    /// <summary>An upload of <paramref name="picture"/> into <paramref name="cell"/> (its border included), at most <paramref name="stripBytes"/> of texels a strip.</summary>
    public StripUpload(AtlasRect cell, Sprite picture, int stripBytes, bool findOpaque)
    {
        ArgumentNullException.ThrowIfNull(picture);
        cellWidth = cell.Width;
        width = cell.Width - 2 * AtlasPage.Padding;
        height = cell.Height - 2 * AtlasPage.Padding;
        nextTextureRow = cell.Y;
        cellX = cell.X;
        rowsPerStrip = Math.Max(1, stripBytes / (cell.Width * 4));
        rows = picture.OpenRows();
        straight = ArrayPool<byte>.Shared.Rent(rowsPerStrip * width * 4);
        padded = ArrayPool<byte>.Shared.Rent((rowsPerStrip + 2 * AtlasPage.Padding) * cell.Width * 4);
        if (findOpaque)
        {
            left = ArrayPool<int>.Shared.Rent(height);
            right = ArrayPool<int>.Shared.Rent(height);
        }
    }

    /// <summary>True once every row of the picture has been handed out.</summary>
    public bool Done => nextRow >= height;

    /// <summary>
    /// The next strip's texels, premultiplied and framed, and in <paramref name="area"/> where they go on the texture;
    /// valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> NextStrip(out AtlasRect area)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (Done)
        {
            throw new InvalidOperationException("every row of the picture is already uploaded");
        }

        var strip = straight.AsSpan(0, Math.Min(rowsPerStrip, height - nextRow) * width * 4);
        rows.ReadExactly(strip);
        var stripRows = strip.Length / (width * 4);
        for (var r = 0; left is not null && r < stripRows; r++)
        {
            (left[nextRow + r], right![nextRow + r]) = OpaqueArea.MiddleRun(width, strip.Slice(r * width * 4, width * 4));
        }

        var written = AtlasPage.PremultipliedStrip(width, strip, nextRow == 0, nextRow + stripRows >= height, padded);
        area = new AtlasRect(cellX, nextTextureRow, cellWidth, written);
        nextRow += stripRows;
        nextTextureRow += written;
        return padded.AsSpan(0, written * cellWidth * 4);
    }

    /// <summary>The picture's opaque rectangle (see <see cref="OpaqueArea"/>), once <see cref="Done"/>, when it was asked for.</summary>
    public AtlasRect? Opaque()
    {
        if (left is null || !Done)
        {
            throw new InvalidOperationException("the opaque area is known only once every row went past, and only when asked for");
        }

        return OpaqueArea.FromRuns(width, height, left, right!);
    }

    /// <summary>Closes the row stream and gives the scratch back.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        rows.Dispose();
        ArrayPool<byte>.Shared.Return(straight);
        ArrayPool<byte>.Shared.Return(padded);
        if (left is not null)
        {
            ArrayPool<int>.Shared.Return(left);
            ArrayPool<int>.Shared.Return(right!);
        }
    }
}
