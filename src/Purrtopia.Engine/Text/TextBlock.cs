using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>The result of laying out a text: glyphs with pen positions, the lines, and the overall size in pixels.</summary>
public sealed class TextBlock
{
    /// <summary>Makes a block from already positioned glyphs and lines.</summary>
    public TextBlock(IReadOnlyList<PositionedGlyph> glyphs, IReadOnlyList<TextLine> lines, float width, float height, float pixelSize)
    {
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        PixelSize = pixelSize;
    }

    /// <summary>Every glyph to draw, line by line, each line left to right.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line; glyph positions are relative to the layout box (the wrap width when one was given).</summary>
    public float Width { get; }

    /// <summary>Height from the first line's top to the last line's bottom.</summary>
    public float Height { get; }

    /// <summary>The em size the text was laid out at.</summary>
    public float PixelSize { get; }

    /// <summary>Width and height together.</summary>
    public Vector2 Size => new(Width, Height);
}
