namespace Purrtopia.Engine.Text;

/// <summary>
/// A TrueType (glyf-outline) font parsed from its file bytes: character map, metrics and outlines, with HarfBuzz
/// opened on the same bytes for shaping.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly FontData data;
    private readonly CharacterMap characterMap;
    private readonly GlyphTable glyphs;
    private readonly int hmtxOffset;
    private readonly int horizontalMetricCount;
    private readonly Lazy<FontShaper> shaper;

    /// <summary>Parses a font; throws <see cref="InvalidDataException"/> for a damaged file or one with CFF outlines.</summary>
    public TrueTypeFont(ReadOnlyMemory<byte> fileBytes, string name)
    {
        Name = name;
        data = new FontData(fileBytes);
        uint version = data.U32(0);
        if (version == 0x4F54544F)
        {
            throw new InvalidDataException($"{name}: CFF-outline fonts (OTTO) are not supported; use a TrueType-outline font");
        }

        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new InvalidDataException($"{name}: not a TrueType font file");
        }

        var tables = ReadTableDirectory();
        int head = Table(tables, "head").Offset;
        int hhea = Table(tables, "hhea").Offset;
        UnitsPerEm = data.U16(head + 18);
        if (UnitsPerEm == 0)
        {
            throw new InvalidDataException($"{name}: units per em is zero");
        }

        bool longOffsets = data.I16(head + 50) != 0;
        Ascender = data.I16(hhea + 4);
        Descender = data.I16(hhea + 6);
        LineGap = data.I16(hhea + 8);
        horizontalMetricCount = data.U16(hhea + 34);
        GlyphCount = data.U16(Table(tables, "maxp").Offset + 4);
        if (horizontalMetricCount == 0 || horizontalMetricCount > GlyphCount)
        {
            throw new InvalidDataException($"{name}: bad horizontal metric count");
        }

        hmtxOffset = Table(tables, "hmtx").Offset;
        data.Require(hmtxOffset, (horizontalMetricCount * 4) + ((GlyphCount - horizontalMetricCount) * 2));
        characterMap = CharacterMap.Read(data, Table(tables, "cmap").Offset);
        var glyf = Table(tables, "glyf");
        glyphs = new GlyphTable(data, Table(tables, "loca").Offset, longOffsets, glyf.Offset, glyf.Length, GlyphCount);
        shaper = new Lazy<FontShaper>(() => new FontShaper(fileBytes, UnitsPerEm));
    }

    /// <summary>Name the font was loaded under, for messages and cache keys.</summary>
    public string Name { get; }

    /// <summary>Font units per em; a pixel size is the em size in pixels.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline that lines reserve, in font units.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline that lines reserve, in font units (negative).</summary>
    public int Descender { get; }

    /// <summary>Extra space between lines, in font units.</summary>
    public int LineGap { get; }

    /// <summary>Number of glyphs in the font.</summary>
    public int GlyphCount { get; }

    /// <summary>
    /// How far the rasteriser moves this face's outlines outward on every side, as a share of the em: a synthetic bold
    /// for a face with no bold of its own, so that its strokes match the bold faces beside it. 0 draws them as they are.
    /// </summary>
    /// <remarks>Only the drawn glyphs thicken; advances and layout stay the face's own.</remarks>
    public float SyntheticBold { get; init; }

    /// <summary>Opens a font file from disk, mapped rather than copied into memory.</summary>
    /// <param name="path">The font file.</param>
    /// <param name="syntheticBold">See <see cref="SyntheticBold"/>.</param>
    public static TrueTypeFont Load(string path, float syntheticBold = 0f) =>
        new(MappedFontFile.Open(path), Path.GetFileNameWithoutExtension(path)) { SyntheticBold = syntheticBold };

    /// <summary>Factor from font units to pixels at <paramref name="pixelSize"/> pixels per em.</summary>
    public float ScaleForPixelSize(float pixelSize) => pixelSize / UnitsPerEm;

    /// <summary>Glyph index of a Unicode codepoint, 0 when the font lacks it.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        int glyph = characterMap.Lookup(codepoint);
        return glyph < GlyphCount ? glyph : 0;
    }

    /// <summary>True when the font has a real glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

    /// <summary>Advance width and left side bearing of a glyph, in font units.</summary>
    public HorizontalMetrics GetHorizontalMetrics(int glyph)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(glyph);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(glyph, GlyphCount);
        if (glyph < horizontalMetricCount)
        {
            return new HorizontalMetrics(data.U16(hmtxOffset + (glyph * 4)), data.I16(hmtxOffset + (glyph * 4) + 2));
        }

        int advance = data.U16(hmtxOffset + ((horizontalMetricCount - 1) * 4));
        int bearing = data.I16(hmtxOffset + (horizontalMetricCount * 4) + ((glyph - horizontalMetricCount) * 2));
        return new HorizontalMetrics(advance, bearing);
    }

    /// <summary>The font's HarfBuzz shaper, opened on first use.</summary>
    internal FontShaper Shaper => shaper.Value;

    /// <summary>The glyph's outline in font units; composite glyphs come back assembled.</summary>
    public GlyphOutline GetOutline(int glyph)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(glyph);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(glyph, GlyphCount);
        return glyphs.Read(glyph);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    private static (int Offset, int Length) Table(Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var table) ? table : throw new InvalidDataException($"font has no '{tag}' table");

    private Dictionary<string, (int Offset, int Length)> ReadTableDirectory()
    {
        int count = data.U16(4);
        var tables = new Dictionary<string, (int Offset, int Length)>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (i * 16);
            uint tag = data.U32(record);
            int offset = checked((int)data.U32(record + 8));
            int length = checked((int)data.U32(record + 12));
            data.Require(offset, length);
            string name = string.Create(4, tag, (span, t) =>
            {
                for (int c = 0; c < 4; c++)
                {
                    span[c] = (char)((t >> (24 - (c * 8))) & 0xFF);
                }
            });
            tables[name] = (offset, length);
        }

        return tables;
    }
}
