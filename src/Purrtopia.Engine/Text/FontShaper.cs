using System.Buffers;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Purrtopia.Engine.Text;

/// <summary>
/// HarfBuzz's view of one font: shapes a stretch of text into glyphs with advances and offsets in font units,
/// applying the font's own OpenType rules (GPOS kerning, Arabic joining and ligatures, mark placement).
/// </summary>
internal sealed class FontShaper
{
    private readonly HbFont font;

    /// <summary>Opens the font's bytes in HarfBuzz; positions come back in font units.</summary>
    public FontShaper(ReadOnlyMemory<byte> fileBytes, int unitsPerEm)
    {
        // HarfBuzz reads the bytes where they lie (a mapped file's pages), held in place until its last face lets go of the blob.
        MemoryHandle pin = fileBytes.Pin();
        IntPtr data;
        unsafe
        {
            data = (IntPtr)pin.Pointer;
        }

        using var blob = new Blob(data, fileBytes.Length, MemoryMode.ReadOnly, pin.Dispose);
        using var face = new Face(blob, 0);
        font = new HbFont(face);
        font.SetScale(unitsPerEm, unitsPerEm);
    }

    /// <summary>
    /// Shapes <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>, reading
    /// the text around them as context, through <paramref name="buffer"/> (emptied first; a caller keeps one per
    /// thread). Glyphs come out in drawing order, left to right; clusters index into the text.
    /// </summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, bool rightToLeft, HbBuffer buffer, List<ShapedGlyph> output)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            output.Add(new ShapedGlyph(
                (int)infos[i].Codepoint,
                (int)infos[i].Cluster,
                positions[i].XAdvance,
                positions[i].XOffset,
                positions[i].YOffset));
        }
    }
}
