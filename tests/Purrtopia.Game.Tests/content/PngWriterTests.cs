/*
 * Writes a small sprite with PngWriter and takes the bytes apart by hand, without an image
 * library: signature, header size, then the decompressed pixel rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Purrtopia.Engine.Resources;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public sealed class PngWriterTests
{
    [Fact]
    public void A_written_png_carries_the_size_and_the_exact_pixels()
    {
        // The 24 bytes run 0, 10, up to 230, all different, so a swapped channel, pixel or row
        // shows.
        byte[] pixels = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 10)).ToArray();
        var sprite = new Sprite("test", 3, 2, pixels);
        using var stream = new MemoryStream();

        PngWriter.Write(sprite, stream);

        byte[] png = stream.ToArray();
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // The header chunk takes 25 bytes after the 8 of the signature, so the next chunk's length
        // is at 33.
        int idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, 37, 4));
        using var zlib = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        byte[] rows = raw.ToArray();
        // Each row is a filter byte followed by 3 * 4 = 12 pixel bytes, so the second row's pixels
        // start at 14.
        Assert.Equal(pixels[..12], rows[1..13]);
        Assert.Equal(pixels[12..], rows[14..26]);
        Assert.Equal(0, rows[0]);
    }
}
