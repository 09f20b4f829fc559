/*
 * Finds the glyph for a codepoint by binary search straight in the font's bytes, without unpacking
 * the tables first. Read walks the cmap's encoding records once, ranks each and keeps the offset
 * and format of the winner; Lookup then sends every query to the search for that format. Reads go
 * through FontData, so a truncated table surfaces as InvalidDataException, from Read or from a
 * later Lookup. Both searches return 0 when no range holds the codepoint.
 */
namespace Purrtopia.Engine.Text;

/// <summary>The font's Unicode cmap subtable (format 12 preferred, else format 4), mapping codepoints to glyph indices.</summary>
internal sealed class CharacterMap
{
    private readonly FontData data;
    /// <summary>
    /// Counted from the start of the font data, not from the cmap table.
    /// </summary>
    private readonly int offset;
    private readonly int format;

    private CharacterMap(FontData data, int offset, int format)
    {
        this.data = data;
        this.offset = offset;
        this.format = format;
    }

    /// <summary>Picks the best Unicode subtable of the cmap table at <paramref name="tableOffset"/>.</summary>
    public static CharacterMap Read(FontData data, int tableOffset)
    {
        int count = data.U16(tableOffset + 2);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = tableOffset + 4 + (i * 8);
            int platform = data.U16(record);
            int encoding = data.U16(record + 2);
            // Records store offsets relative to the cmap table, hence the added tableOffset.
            int subtable = tableOffset + (int)data.U32(record + 4);
            int rank = Rank(platform, encoding, data.U16(subtable));
            // The strict comparison keeps rank 0 from ever winning and lets the first of several
            // equal records stand.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = subtable;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("font has no Unicode character map of format 4 or 12");
        }

        return new CharacterMap(data, best, data.U16(best));
    }

    /// <summary>The glyph for <paramref name="codepoint"/>, or 0 (the missing-glyph box) when the font lacks it.</summary>
    public int Lookup(int codepoint) => format == 12 ? LookupFormat12(codepoint) : LookupFormat4(codepoint);

    private static int Rank(int platform, int encoding, int format)
    {
        bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
        if (!unicode)
        {
            return 0;
        }

        return format switch
        {
            12 => 2,
            4 => 1,
            _ => 0,
        };
    }

    private int LookupFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        int segCount = data.U16(offset + 6) / 2;
        int endCodes = offset + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at offset + 14, 22, 28 and 34.
        int startCodes = endCodes + (segCount * 2) + 2;
        int deltas = startCodes + (segCount * 2);
        int rangeOffsets = deltas + (segCount * 2);

        int low = 0;
        int high = segCount - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int end = data.U16(endCodes + (mid * 2));
            // The search relies on end codes in ascending order: it settles on the first segment
            // ending at or after the codepoint, then checks its start.
            if (end < codepoint)
            {
                low = mid + 1;
                continue;
            }

            int start = data.U16(startCodes + (mid * 2));
            if (start > codepoint)
            {
                high = mid - 1;
                continue;
            }

            int delta = data.I16(deltas + (mid * 2));
            int rangeOffsetAt = rangeOffsets + (mid * 2);
            int rangeOffset = data.U16(rangeOffsetAt);
            if (rangeOffset == 0)
            {
                // Glyph indices wrap at 16 bits: 0xF020 with delta 0x1000 gives 0x10020, masked to
                // 0x0020.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts bytes from its own position in the table, so a codepoint 3
            // past the start reads 6 bytes further on.
            int glyph = data.U16(rangeOffsetAt + rangeOffset + ((codepoint - start) * 2));
            // A stored 0 means no glyph, so the delta must not turn it into a real index.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private int LookupFormat12(int codepoint)
    {
        int groups = (int)data.U32(offset + 12);
        int low = 0;
        int high = groups - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int group = offset + 16 + (mid * 12);
            uint start = data.U32(group);
            uint end = data.U32(group + 4);
            if ((uint)codepoint < start)
            {
                high = mid - 1;
            }
            else if ((uint)codepoint > end)
            {
                low = mid + 1;
            }
            else
            {
                // Glyphs run in step with codepoints: in a group starting at 0x1F600 with first
                // glyph 500, 0x1F602 gives 502.
                return (int)(data.U32(group + 8) + ((uint)codepoint - start));
            }
        }

        return 0;
    }
}
