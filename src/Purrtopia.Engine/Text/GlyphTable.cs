/*
 * Turns a glyph index into contours by looking up its byte range in loca and decoding that range
 * of glyf. Read starts the walk and Append does the work: it locates the glyph, then either
 * decodes a simple outline or hands a composite to AppendComposite, which calls Append again for
 * each component. Every level adds its contours to a list supplied by its caller, already mapped
 * by the transform passed down. Malformed ranges, indices and nesting end in InvalidDataException,
 * and the fields never change after construction.
 */
namespace Purrtopia.Engine.Text;

/// <summary>Reads glyph outlines from the loca and glyf tables, simple and composite.</summary>
internal sealed class GlyphTable
{
    // Composite glyphs nest; real fonts use two or three levels, so deeper nesting means a broken or hostile file.
    private const int MaxCompositeDepth = 8;

    private readonly FontData data;
    private readonly int locaOffset;
    private readonly bool longOffsets;
    private readonly int glyfOffset;
    private readonly int glyfLength;
    private readonly int glyphCount;

    public GlyphTable(FontData data, int locaOffset, bool longOffsets, int glyfOffset, int glyfLength, int glyphCount)
    {
        this.data = data;
        this.locaOffset = locaOffset;
        this.longOffsets = longOffsets;
        this.glyfOffset = glyfOffset;
        this.glyfLength = glyfLength;
        this.glyphCount = glyphCount;
        // There is one entry more than there are glyphs, since Locate reads entry glyph + 1 to
        // find where a glyph ends; 100 glyphs with long offsets need 404 bytes.
        data.Require(locaOffset, (glyphCount + 1) * (longOffsets ? 4 : 2));
    }

    /// <summary>The glyph's contours in font units; composite parts are placed and transformed.</summary>
    public GlyphOutline Read(int glyph)
    {
        var contours = new List<OutlinePoint[]>();
        Append(glyph, contours, Transform.Identity, 0);
        return contours.Count == 0 ? GlyphOutline.Empty : new GlyphOutline(contours);
    }

    /// <summary>
    /// Start is a position in the font data, not in the glyf table. The index must already be in
    /// range, which Append checks first.
    /// </summary>
    private (int Start, int Length) Locate(int glyph)
    {
        int start = LocaEntry(glyph);
        int end = LocaEntry(glyph + 1);
        if (start > end || end > glyfLength)
        {
            throw new InvalidDataException($"glyph {glyph} lies outside the glyf table");
        }

        return (glyfOffset + start, end - start);
    }

    /// <summary>
    /// Short entries hold half the byte offset, so a stored 150 means 300. For long entries,
    /// checked throws on values above int.MaxValue instead of letting a negative offset through.
    /// </summary>
    private int LocaEntry(int index) => longOffsets
        ? checked((int)data.U32(locaOffset + (index * 4)))
        : data.U16(locaOffset + (index * 2)) * 2;

    private void Append(int glyph, List<OutlinePoint[]> contours, Transform transform, int depth)
    {
        if (glyph < 0 || glyph >= glyphCount)
        {
            throw new InvalidDataException($"glyph {glyph} does not exist");
        }

        var (start, length) = Locate(glyph);
        // Two equal loca entries mean a glyph without an outline. Reading on would take the next
        // glyph's bytes for this one's header.
        if (length == 0)
        {
            return;
        }

        int contourCount = data.I16(start);
        if (contourCount >= 0)
        {
            foreach (var contour in ReadSimple(start, contourCount))
            {
                contours.Add(Array.ConvertAll(contour, transform.Apply));
            }
        }
        else if (depth < MaxCompositeDepth)
        {
            // The 10 bytes skipped are the contour count and four 16-bit bounds, which are not
            // used here. A composite at depth 8 is refused while a simple glyph there is still
            // read, so a glyph that includes itself ends in an exception rather than endless
            // recursion.
            AppendComposite(start + 10, contours, transform, depth);
        }
        else
        {
            throw new InvalidDataException($"composite glyph {glyph} nests deeper than {MaxCompositeDepth} levels");
        }
    }

    private List<OutlinePoint[]> ReadSimple(int start, int contourCount)
    {
        var contours = new List<OutlinePoint[]>(contourCount);
        if (contourCount == 0)
        {
            return contours;
        }

        int endPoints = start + 10;
        // End points are inclusive point indices, so the last one gives the total: ends 3 and 7
        // make 8 points.
        int pointCount = data.U16(endPoints + ((contourCount - 1) * 2)) + 1;
        int instructionLength = data.U16(endPoints + (contourCount * 2));
        int cursor = endPoints + (contourCount * 2) + 2 + instructionLength;

        var flags = new byte[pointCount];
        for (int i = 0; i < pointCount;)
        {
            byte flag = data.U8(cursor++);
            // Bit 8 says the next byte counts extra copies: a count of 3 fills four entries.
            // Copies beyond the last point are dropped.
            int repeat = (flag & 8) != 0 ? data.U8(cursor++) : 0;
            for (int r = 0; r <= repeat && i < pointCount; r++)
            {
                flags[i++] = flag;
            }
        }

        var xs = new int[pointCount];
        var ys = new int[pointCount];
        // All x values are stored before the first y, so the y pass must begin at the cursor the x
        // pass returns.
        cursor = ReadCoordinates(flags, xs, cursor, shortBit: 2, sameBit: 16);
        ReadCoordinates(flags, ys, cursor, shortBit: 4, sameBit: 32);

        int first = 0;
        for (int c = 0; c < contourCount; c++)
        {
            int last = data.U16(endPoints + (c * 2));
            // An end equal to first - 1 passes and gives an empty contour; anything lower would
            // ask for an array of negative length.
            if (last < first - 1 || last >= pointCount)
            {
                throw new InvalidDataException("contour end points are out of order");
            }

            var points = new OutlinePoint[last - first + 1];
            for (int p = first; p <= last; p++)
            {
                points[p - first] = new OutlinePoint(xs[p], ys[p], (flags[p] & 1) != 0);
            }

            contours.Add(points);
            first = last + 1;
        }

        return contours;
    }

    /// <summary>
    /// Coordinates are stored as differences from the previous point. With shortBit set, one byte
    /// holds the size and sameBit the sign: 100 followed by byte 5 with sameBit clear gives 95.
    /// Without shortBit, sameBit means unchanged and takes no bytes; otherwise a signed 16-bit
    /// difference follows.
    /// </summary>
    private int ReadCoordinates(byte[] flags, int[] values, int cursor, int shortBit, int sameBit)
    {
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            int flag = flags[i];
            if ((flag & shortBit) != 0)
            {
                int delta = data.U8(cursor++);
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += data.I16(cursor);
                cursor += 2;
            }

            values[i] = value;
        }

        return cursor;
    }

    private void AppendComposite(int cursor, List<OutlinePoint[]> contours, Transform parent, int depth)
    {
        const int ArgsAreWords = 0x1;
        const int ArgsAreXyValues = 0x2;
        const int HaveScale = 0x8;
        const int MoreComponents = 0x20;
        const int HaveXyScale = 0x40;
        const int HaveTwoByTwo = 0x80;

        // Parts are assembled in the composite's own space, so point anchors compare like with like.
        var assembled = new List<OutlinePoint[]>();
        int flags;
        do
        {
            flags = data.U16(cursor);
            int component = data.U16(cursor + 2);
            cursor += 4;
            int arg1;
            int arg2;
            if ((flags & ArgsAreWords) != 0)
            {
                arg1 = data.I16(cursor);
                arg2 = data.I16(cursor + 2);
                cursor += 4;
            }
            else
            {
                arg1 = (sbyte)data.U8(cursor);
                arg2 = (sbyte)data.U8(cursor + 1);
                cursor += 2;
            }

            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & HaveScale) != 0)
            {
                a = d = F2Dot14(cursor);
                cursor += 2;
            }
            else if ((flags & HaveXyScale) != 0)
            {
                a = F2Dot14(cursor);
                d = F2Dot14(cursor + 2);
                cursor += 4;
            }
            else if ((flags & HaveTwoByTwo) != 0)
            {
                a = F2Dot14(cursor);
                b = F2Dot14(cursor + 2);
                c = F2Dot14(cursor + 4);
                d = F2Dot14(cursor + 6);
                cursor += 8;
            }

            var part = new List<OutlinePoint[]>();
            // The offset is left at zero because point matching needs the component's scaled
            // points first. It also means the component's own scale does not affect its offset:
            // scale 0.5 with offset 100 still moves by 100.
            Append(component, part, new Transform(a, b, c, d, 0, 0), depth + 1);
            var (dx, dy) = (flags & ArgsAreXyValues) != 0
                ? (arg1, arg2)
                : MatchedPointOffset(assembled, part, arg1, arg2);
            var shift = new Transform(1, 0, 0, 1, dx, dy);
            assembled.AddRange(part.Select(contour => Array.ConvertAll(contour, shift.Apply)));
        }
        while ((flags & MoreComponents) != 0);

        // The parent's matrix covers the offsets too, so a parent scale of 0.5 turns a component
        // offset of 100 into 50.
        contours.AddRange(assembled.Select(contour => Array.ConvertAll(contour, parent.Apply)));
    }

    // A component may be placed by naming one of its points and a point already placed that must coincide.
    private static (float Dx, float Dy) MatchedPointOffset(List<OutlinePoint[]> placed, List<OutlinePoint[]> part, int placedIndex, int partIndex)
    {
        var target = PointAt(placed, placedIndex);
        var source = PointAt(part, partIndex);
        return (target.X - source.X, target.Y - source.Y);
    }

    /// <summary>
    /// Points are numbered through all contours in order: with contours of 4 and 3 points, index 5
    /// is point 1 of the second.
    /// </summary>
    private static OutlinePoint PointAt(List<OutlinePoint[]> contours, int index)
    {
        foreach (var contour in contours)
        {
            if (index < contour.Length)
            {
                return contour[index];
            }

            index -= contour.Length;
        }

        throw new InvalidDataException("composite glyph anchors on a point that does not exist");
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits, from -2 to just under 2; a raw 24576 is 1.5.
    /// </summary>
    private float F2Dot14(int offset) => data.I16(offset) / 16384f;

    /// <summary>An affine map x' = a·x + c·y + dx, y' = b·x + d·y + dy.</summary>
    private readonly record struct Transform(float A, float B, float C, float D, float Dx, float Dy)
    {
        public static readonly Transform Identity = new(1, 0, 0, 1, 0, 0);

        /// <summary>
        /// Control points can be mapped like any other point, because an affine map of a quadratic
        /// curve is the curve of its mapped points.
        /// </summary>
        public OutlinePoint Apply(OutlinePoint p) =>
            new((A * p.X) + (C * p.Y) + Dx, (B * p.X) + (D * p.Y) + Dy, p.OnCurve);
    }
}
