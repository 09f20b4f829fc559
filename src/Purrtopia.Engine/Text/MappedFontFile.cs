using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Purrtopia.Engine.Text;

/// <summary>
/// A font file mapped read-only into memory: its bytes come from the file's pages as they are read, so a face the
/// player's language barely uses costs almost nothing, and neither the managed parser nor HarfBuzz holds a copy.
/// </summary>
internal sealed unsafe class MappedFontFile : MemoryManager<byte>
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;
    private readonly int length;

    private MappedFontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        this.map = map;
        this.view = view;
        this.length = length;
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    /// <summary>The file's bytes; an empty file gives none (a file cannot be mapped with no pages), for the parser to reject.</summary>
    public static ReadOnlyMemory<byte> Open(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long size = file.Length;
        if (size == 0)
        {
            return ReadOnlyMemory<byte>.Empty;
        }

        if (size > int.MaxValue)
        {
            throw new InvalidDataException($"{path}: too large for a font file");
        }

        var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        return new MappedFontFile(map, map.CreateViewAccessor(0, size, MemoryMappedFileAccess.Read), (int)size).Memory;
    }

    /// <inheritdoc/>
    public override Span<byte> GetSpan() => new(start, length);

    /// <inheritdoc/>
    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(elementIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(elementIndex, length);
        // The mapping never moves; the handle keeps this manager, and so the mapping, alive while it is held.
        return new MemoryHandle(start + elementIndex, default, this);
    }

    /// <inheritdoc/>
    public override void Unpin()
    {
    }

    /// <inheritdoc/>
    protected override void Dispose(bool disposing)
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }
}
