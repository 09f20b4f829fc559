using System.Runtime.InteropServices;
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
    public FontShaper(byte[] fileBytes, int unitsPerEm)
    {
        // HarfBuzz reads the file from native memory that it frees itself when its last face lets go of the blob.
        int length = fileBytes.Length;
        IntPtr data = Marshal.AllocHGlobal(length);
        Marshal.Copy(fileBytes, 0, data, length);
        using var blob = new Blob(data, length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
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
