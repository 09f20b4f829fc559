using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Purrtopia.Game.Platform.Web;

namespace Purrtopia.Game.Tests.Net;

/// <summary>PNGs of transparent black: a few hundred kilobytes that decode into hundreds of megabytes, written row by row.</summary>
public static class BlankPng
{
    /// <summary>A PNG of the given size, every pixel 0.</summary>
    public static byte[] Of(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6); // 8 bits, RGBA
        Chunk(png, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            using (var deflate = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
            {
                // Each row is its filter byte (0, none) and its pixels.
                var row = new byte[1 + (width * 4)];
                for (var y = 0; y < height; y++)
                {
                    deflate.Write(row);
                }
            }

            Chunk(png, "IDAT", pixels.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(typed));
        png.Write(crc);
    }
}
