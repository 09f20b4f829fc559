/*
 * Encodes a sprite as a PNG: the fixed signature, then an IHDR, an IDAT and an IEND chunk, in the
 * order the format demands. Save opens the file and passes it to Write, which packs the size into
 * the header and takes the pixel data from Compress. WriteChunk frames each part with its length,
 * type and a checksum looked up in a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Writes sprites as PNG files (RGBA8, zlib-compressed), for reviewing the generated art.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Saves a sprite as a PNG file at the given path.</summary>
    public static void Save(Sprite sprite, string path)
    {
        // Checked before File.Create, so a null sprite cannot empty an existing file.
        ArgumentNullException.ThrowIfNull(sprite);
        using FileStream file = File.Create(path);
        Write(sprite, file);
    }

    /// <summary>Writes a sprite as a PNG image into a stream.</summary>
    public static void Write(Sprite sprite, Stream output)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(sprite));
        WriteChunk(output, "IEND", []);
    }

    private static byte[] Compress(Sprite sprite)
    {
        using var buffer = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this must end before
        // the buffer is read.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = sprite.Width * 4;
            for (int y = 0; y < sprite.Height; y++)
            {
                // PNG wants a filter byte before each row, so a 2-pixel-wide row takes 1 + 8
                // bytes.
                zlib.WriteByte(0); // filter type None
                zlib.Write(sprite.Pixels, y * stride, stride);
            }
        }

        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. Crc leaves out the inversions at
        // start and end, so two calls chain as if over one array.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Bits leave from the low end, hence the reflected polynomial; entry 1 ends as
                // 0x77073096.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
