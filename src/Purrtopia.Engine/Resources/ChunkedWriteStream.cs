namespace Purrtopia.Engine.Resources;

/// <summary>
/// A write-only stream that keeps what is written in small blocks and copies it out once, at its exact length. A
/// <see cref="MemoryStream"/> doubles as it grows, and for a packed picture of a few hundred kilobytes each doubling
/// left a large array behind that only a full collection frees.
/// </summary>
internal sealed class ChunkedWriteStream : Stream
{
    // Under the large-object threshold, so the blocks die young with the rest of a painting's scratch.
    private const int ChunkBytes = 32 * 1024;

    private readonly List<byte[]> chunks = [];
    private int usedInLast = ChunkBytes;
    private long length;

    /// <inheritdoc />
    public override bool CanRead => false;

    /// <inheritdoc />
    public override bool CanSeek => false;

    /// <inheritdoc />
    public override bool CanWrite => true;

    /// <inheritdoc />
    public override long Length => length;

    /// <inheritdoc />
    public override long Position
    {
        get => length;
        set => throw new NotSupportedException();
    }

    /// <summary>Everything written so far, in one array of its exact length.</summary>
    public byte[] ToArray()
    {
        var all = new byte[length];
        int at = 0;
        foreach (byte[] chunk in chunks)
        {
            int count = (int)Math.Min(ChunkBytes, length - at);
            chunk.AsSpan(0, count).CopyTo(all.AsSpan(at));
            at += count;
        }

        return all;
    }

    /// <inheritdoc />
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <inheritdoc />
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            if (usedInLast == ChunkBytes)
            {
                chunks.Add(new byte[ChunkBytes]);
                usedInLast = 0;
            }

            int count = Math.Min(buffer.Length, ChunkBytes - usedInLast);
            buffer[..count].CopyTo(chunks[^1].AsSpan(usedInLast));
            usedInLast += count;
            length += count;
            buffer = buffer[count..];
        }
    }

    /// <inheritdoc />
    public override void Flush()
    {
    }

    /// <inheritdoc />
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <inheritdoc />
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    /// <inheritdoc />
    public override void SetLength(long value) => throw new NotSupportedException();
}
