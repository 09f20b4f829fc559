using System.IO.Compression;

namespace Purrtopia.Engine.Resources;

/// <summary>
/// Packs a picture's rows as they are made, top to bottom, into the deflated form a packed <see cref="Sprite"/> keeps.
/// A painter then holds only the rows in hand and the packed bytes so far, never the whole picture unpacked.
/// </summary>
public sealed class PixelPacker : IDisposable
{
    private readonly int width;
    private readonly int height;
    private readonly ChunkedWriteStream packed = new();
    private readonly ZLibStream zlib;
    private long written;

    /// <summary>A packer for a picture of <paramref name="width"/> × <paramref name="height"/> pixels, four bytes each.</summary>
    public PixelPacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        // Packed pictures stay for the whole game: the default level holds the art in 2.4 MB instead of 4.0 for
        // about 1.5 ms more per picture, spread over the painting threads.
        zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true);
    }

    private long TotalBytes => (long)width * height * 4;

    /// <summary>Adds the next whole rows (a multiple of width × 4 bytes: R, G, B, A).</summary>
    public void Write(ReadOnlySpan<byte> rows)
    {
        if (rows.Length % (width * 4) != 0 || written + rows.Length > TotalBytes)
        {
            throw new ArgumentException($"{rows.Length} bytes are not whole rows of the {width}x{height} picture's rest", nameof(rows));
        }

        zlib.Write(rows);
        written += rows.Length;
    }

    /// <summary>The packed picture, once every row has been written.</summary>
    public Sprite ToSprite(string name) => Sprite.FromPacked(name, width, height, Finish());

    /// <inheritdoc />
    public void Dispose() => zlib.Dispose();

    /// <summary>Ends the stream and returns the packed bytes.</summary>
    internal byte[] Finish()
    {
        if (written != TotalBytes)
        {
            throw new InvalidOperationException($"{written} of the {width}x{height} picture's {TotalBytes} bytes were written");
        }

        zlib.Dispose();
        return packed.ToArray();
    }
}
