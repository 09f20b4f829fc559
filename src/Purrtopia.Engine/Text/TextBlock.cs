using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>
/// The result of laying out a text: glyphs with pen positions, the lines, and the overall size in pixels. A
/// <see cref="TextLayouter"/> may lay out into the same block again, reusing its lists.
/// </summary>
public sealed class TextBlock
{
    private readonly List<PositionedGlyph> glyphs;
    private readonly List<TextLine> lines;

    /// <summary>Makes a block from already positioned glyphs and lines.</summary>
    public TextBlock(IReadOnlyList<PositionedGlyph> glyphs, IReadOnlyList<TextLine> lines, float width, float height, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        ArgumentNullException.ThrowIfNull(lines);
        this.glyphs = [.. glyphs];
        this.lines = [.. lines];
        Width = width;
        Height = height;
        PixelSize = pixelSize;
    }

    /// <summary>An empty block for a <see cref="TextLayouter"/> to lay out into.</summary>
    public TextBlock()
    {
        glyphs = [];
        lines = [];
    }

    /// <summary>Every glyph to draw, line by line, each line left to right.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs => glyphs;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of the widest line; glyph positions are relative to the layout box (the wrap width when one was given).</summary>
    public float Width { get; private set; }

    /// <summary>Height from the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    /// <summary>The em size the text was laid out at.</summary>
    public float PixelSize { get; private set; }

    /// <summary>Width and height together.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The laid-out text (line ends written as '\n'), which the lines' characters are slices of.</summary>
    internal char[] Text { get; private set; } = [];

    /// <summary>Empties the block for a new layout and gives it room for <paramref name="length"/> characters of text.</summary>
    internal Span<char> Reset(int length)
    {
        glyphs.Clear();
        lines.Clear();
        (Width, Height, PixelSize) = (0f, 0f, 0f);
        if (Text.Length < length)
        {
            Text = new char[Math.Max(length, Text.Length * 2)];
        }

        return Text.AsSpan(0, length);
    }

    /// <summary>Empties the glyphs and lines, keeping the text, for another arrangement of it.</summary>
    internal void ClearArrangement()
    {
        glyphs.Clear();
        lines.Clear();
    }

    internal void AddGlyph(in PositionedGlyph glyph) => glyphs.Add(glyph);

    internal void AddLine(in TextLine line) => lines.Add(line);

    internal void SetSize(float width, float height, float pixelSize) => (Width, Height, PixelSize) = (width, height, pixelSize);
}
