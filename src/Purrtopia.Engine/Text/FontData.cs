using System.Buffers.Binary;

namespace Purrtopia.Engine.Text;

/// <summary>Big-endian reads from a font file that fail with <see cref="InvalidDataException"/> instead of reading past the end.</summary>
internal readonly struct FontData
{
    private readonly ReadOnlyMemory<byte> bytes;

    public FontData(ReadOnlyMemory<byte> bytes) => this.bytes = bytes;

    public int Length => bytes.Length;

    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short I16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    public byte U8(int offset) => Slice(offset, 1)[0];

    /// <summary>Checks that <paramref name="length"/> bytes exist at <paramref name="offset"/>.</summary>
    public void Require(int offset, int length) => Slice(offset, length);

    private ReadOnlySpan<byte> Slice(int offset, int length)
    {
        if (offset < 0 || length < 0 || offset > bytes.Length - length)
        {
            throw new InvalidDataException($"font data ends before byte {offset + length} (file has {bytes.Length})");
        }

        return bytes.Span.Slice(offset, length);
    }
}
