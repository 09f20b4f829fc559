using System.Collections.Concurrent;

namespace Purrtopia.Engine.Text;

/// <summary>
/// An ordered fallback list of fonts: each codepoint is drawn by the first font that has it, so a Latin font can
/// lead and fonts for other scripts follow. Line metrics come from the first font.
/// </summary>
public sealed class FontSet
{
    private readonly List<(TrueTypeFont Font, float SizeFactor)> fonts = [];

    // Layout resolves every character of every label; the walk through the fallback fonts is done once per codepoint.
    private readonly ConcurrentDictionary<int, ResolvedGlyph> resolved = new();

    // Kept, so that a look-up does not make a delegate each time.
    private readonly Func<int, ResolvedGlyph> findFont;

    /// <summary>Makes a set from fonts in fallback order.</summary>
    public FontSet(params TrueTypeFont[] fonts)
    {
        findFont = FindFont;
        foreach (var font in fonts)
        {
            Add(font);
        }
    }

    /// <summary>The fonts in fallback order.</summary>
    public IReadOnlyList<TrueTypeFont> Fonts => fonts.ConvertAll(f => f.Font);

    /// <summary>The first font, which also sets the line metrics.</summary>
    public TrueTypeFont Primary => fonts.Count > 0 ? fonts[0].Font : throw new InvalidOperationException("the font set is empty");

    /// <summary>
    /// Appends a fallback font; <paramref name="sizeFactor"/> scales its glyphs so that a script whose letters
    /// look small at a given em size (Arabic beside Latin, say) matches the others.
    /// </summary>
    public FontSet Add(TrueTypeFont font, float sizeFactor = 1f)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeFactor);
        fonts.Add((font, sizeFactor));
        resolved.Clear();
        return this;
    }

    /// <summary>The font and glyph that draw <paramref name="codepoint"/>.</summary>
    public ResolvedGlyph Resolve(int codepoint) => resolved.GetOrAdd(codepoint, findFont);

    /// <summary>True when some font of the set has the codepoint.</summary>
    public bool Covers(int codepoint) => Resolve(codepoint).GlyphIndex != 0;

    private ResolvedGlyph FindFont(int codepoint)
    {
        foreach (var (font, sizeFactor) in fonts)
        {
            int glyph = font.GetGlyphIndex(codepoint);
            if (glyph != 0)
            {
                return new ResolvedGlyph(font, glyph, sizeFactor);
            }
        }

        return new ResolvedGlyph(Primary, 0, fonts[0].SizeFactor);
    }

    /// <summary>Distance from a line's top to its baseline at a pixel size.</summary>
    public float AscentAt(float pixelSize) => Primary.Ascender * Primary.ScaleForPixelSize(pixelSize);

    /// <summary>Distance from one baseline to the next at a pixel size.</summary>
    public float LineHeightAt(float pixelSize) =>
        (Primary.Ascender - Primary.Descender + Primary.LineGap) * Primary.ScaleForPixelSize(pixelSize);
}
