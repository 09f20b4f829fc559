/*
 * Assembles the bytes of a small font by hand, so that tests know each glyph, width and mapping
 * exactly. Build makes the glyph outlines first, records where each one starts, then wraps them
 * with the other tables and passes the set to Assemble, which writes the directory and the padded
 * bodies. The U16, I16 and U32 helpers give the big-endian order that TrueType requires. Glyph
 * count, metric count and offset format are stated in separate tables and must be changed
 * together.
 */
using System.Buffers.Binary;
using System.Text;

namespace Purrtopia.Engine.Tests.Text;

/// <summary>
/// Builds a minimal TrueType file in memory for the paths the bundled fonts do not exercise: a format-12 character
/// map, a kern table, and a composite glyph placed by offset and by matching points. 100 units per em.
/// Glyph 1 is a 100 × 100 square; glyph 2 is glyph 1 scaled by a half and moved by (200, 0);
/// glyph 3 is two squares, the second anchored so its point 0 lands on the first one's point 2.
/// U+1F431 maps to glyph 1, 'A' to glyph 2, 'B' to glyph 3; the pair (1, 2) kerns by −30.
/// </summary>
internal static class TinyFont
{
    /// <summary>
    /// Adding a glyph means extending the glyph array, hmtx, the count in maxp and the metric count
    /// in Hhea, because a reader uses those numbers to size the tables.
    /// </summary>
    public static byte[] Build()
    {
        var square = SimpleSquare();
        var scaledCopy = Composite((1, ArgsAreXyValues | HaveScale, 200, 0, 0.5f));
        // The second part lacks ArgsAreXyValues, so its arguments 2 and 0 are point numbers: point
        // 2 of what is already placed, then point 0 of the new part. Point 2 of the square is
        // (100, 100), so the second square covers 100 to 200 on both axes.
        var anchored = Composite((1, ArgsAreXyValues | MoreComponents, 0, 0, 1f), (1, 0, 2, 0, 1f));
        var glyf = new List<byte>();
        var loca = new List<byte>();
        // A glyph's length is the difference between neighbouring offsets. Glyph 0 is empty, so
        // the first two offsets are both 0; the glyphs of 34, 20 and 26 bytes then give 34, 54 and
        // 80.
        foreach (var glyph in new[] { Array.Empty<byte>(), square, scaledCopy, anchored })
        {
            loca.AddRange(U32((uint)glyf.Count));
            glyf.AddRange(glyph);
        }

        // The closing offset marks the end of the last glyph; without it glyph 3 would have no
        // length.
        loca.AddRange(U32((uint)glyf.Count));

        // The table directory has to be in ascending tag order, which ordinal sorting provides
        // whatever the culture. The kern subtable states its own length: 6 bytes of header, 8 of
        // pair header and 6 for the one pair make 20.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap12((0x41, 0x42, 2), (0x1F431, 0x1F431, 1)),
            ["glyf"] = [.. glyf],
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = [.. U16(50), .. I16(0), .. U16(120), .. I16(0), .. U16(260), .. I16(0), .. U16(300), .. I16(0)],
            ["kern"] = [.. U16(0), .. U16(1), .. U16(0), .. U16(20), .. U16(0x0001), .. U16(1), .. U16(6), .. U16(0), .. U16(0), .. U16(1), .. U16(2), .. I16(-30)],
            ["loca"] = [.. loca],
            ["maxp"] = [.. U32(0x00005000), .. U16(4)],
        };
        return Assemble(tables);
    }

    /// <summary>
    /// Flag bits of a composite part as TrueType defines them. ArgsAreWords is added by Composite
    /// itself, so callers leave it out.
    /// </summary>
    private const int ArgsAreWords = 0x1;
    private const int ArgsAreXyValues = 0x2;
    private const int HaveScale = 0x8;
    private const int MoreComponents = 0x20;

    private static byte[] SimpleSquare()
    {
        var bytes = new List<byte>();
        bytes.AddRange(I16(1));
        bytes.AddRange([.. I16(0), .. I16(0), .. I16(100), .. I16(100)]);
        bytes.AddRange(U16(3)); // last point of the only contour
        bytes.AddRange(U16(0)); // no instructions
        bytes.AddRange([1, 1, 1, 1]); // four on-curve points, long coordinates
        // Coordinates are stored as steps from the previous point, with the x steps first.
        // Together the two lists trace (0, 0), (0, 100), (100, 100), (100, 0).
        foreach (short dx in new short[] { 0, 0, 100, 0 })
        {
            bytes.AddRange(I16(dx));
        }

        foreach (short dy in new short[] { 0, 100, 0, -100 })
        {
            bytes.AddRange(I16(dy));
        }

        return [.. bytes];
    }

    /// <summary>
    /// Each part except the last must carry MoreComponents, or a reader stops early. Scale is
    /// written just when HaveScale is set; otherwise the value passed is ignored.
    /// </summary>
    private static byte[] Composite(params (int Glyph, int Flags, int Arg1, int Arg2, float Scale)[] parts)
    {
        var bytes = new List<byte>();
        // A contour count of −1 marks a composite. The box after it is a fixed 0 to 100, so the
        // bounds the tests expect, such as 200 to 250, have to come from the placed points.
        bytes.AddRange([.. I16(-1), .. I16(0), .. I16(0), .. I16(100), .. I16(100)]);
        foreach (var (glyph, flags, arg1, arg2, scale) in parts)
        {
            bytes.AddRange(U16((ushort)(flags | ArgsAreWords)));
            bytes.AddRange(U16((ushort)glyph));
            bytes.AddRange([.. I16((short)arg1), .. I16((short)arg2)]);
            if ((flags & HaveScale) != 0)
            {
                // Scales are fixed-point numbers with 14 fraction bits, so 0.5 is stored as 8192.
                bytes.AddRange(I16((short)(scale * 16384)));
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// Groups must be passed in ascending order without overlap. A character maps to the group's
    /// glyph plus its distance from First, so 'B' (0x42) in the group starting at 0x41 with glyph 2
    /// gives 2 + 1 = 3.
    /// </summary>
    private static byte[] Cmap12(params (uint First, uint Last, uint Glyph)[] groups)
    {
        var bytes = new List<byte>();
        bytes.AddRange([.. U16(0), .. U16(1), .. U16(3), .. U16(10), .. U32(12)]);
        bytes.AddRange([.. U16(12), .. U16(0), .. U32((uint)(16 + (groups.Length * 12))), .. U32(0), .. U32((uint)groups.Length)]);
        foreach (var (first, last, glyph) in groups)
        {
            bytes.AddRange([.. U32(first), .. U32(last), .. U32(glyph)]);
        }

        return [.. bytes];
    }

    /// <summary>
    /// Offset 18 holds the units per em, and the 1 at offset 50 says that loca uses 32-bit byte
    /// offsets, matching what Build writes. The remaining fields stay zero.
    /// </summary>
    private static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 100);
        BinaryPrimitives.WriteInt16BigEndian(head.AsSpan(50), 1);
        return head;
    }

    /// <summary>
    /// Sets ascender 80, descender −20 and, at offset 34, the number of advance and bearing pairs
    /// in hmtx.
    /// </summary>
    private static byte[] Hhea()
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 80);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -20);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 4);
        return hhea;
    }

    private static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        var file = new List<byte>();
        file.AddRange([.. U32(0x00010000), .. U16((ushort)tables.Count), .. U16(0), .. U16(0), .. U16(0)]);
        // Bodies start after the 12-byte header and 16 bytes per table: with eight tables, at 12 +
        // 128 = 140.
        int offset = 12 + (16 * tables.Count);
        var bodies = new List<byte>();
        foreach (var (tag, body) in tables)
        {
            file.AddRange(Encoding.ASCII.GetBytes(tag));
            // The checksum is written as 0. The recorded length is that of the body without its
            // padding.
            file.AddRange([.. U32(0), .. U32((uint)(offset + bodies.Count)), .. U32((uint)body.Length)]);
            bodies.AddRange(body);
            // Padding keeps each table on a four-byte boundary, as the format requires.
            while (bodies.Count % 4 != 0)
            {
                bodies.Add(0);
            }
        }

        file.AddRange(bodies);
        return [.. file];
    }

    private static byte[] U16(ushort value) => [(byte)(value >> 8), (byte)value];

    private static byte[] I16(short value) => U16((ushort)value);

    private static byte[] U32(uint value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
