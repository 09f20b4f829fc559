using System.IO.Compression;

namespace Purrtopia.Engine.Resources;

/// <summary>
/// A picture held as straight (not premultiplied) RGBA8 pixels, rows top to bottom. A picture kept for the whole
/// game can be packed: its pixels are then held deflated (generated art shrinks about fourteen times) and unpacked
/// only while something reads them. A picture may also still be being painted elsewhere: its size is known at once,
/// and reading its name or pixels waits for the painting.
/// </summary>
public sealed class Sprite
{
    private readonly string? name;
    private readonly Task<Sprite>? painting;
    private volatile byte[]? pixels;
    private volatile byte[]? packed;

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels, four bytes each.</summary>
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {pixels.Length} bytes do not make {width}x{height} RGBA pixels", nameof(pixels));
        }

        this.name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    private Sprite(string name, int width, int height)
    {
        this.name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels that <paramref name="painting"/> is still painting.</summary>
    public Sprite(int width, int height, Task<Sprite> painting)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(painting);
        Width = width;
        Height = height;
        this.painting = painting;
    }

    /// <summary>Resource-style name, e.g. "UI/coin".</summary>
    public string Name => name ?? Painted().Name;

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B, A. Reading a packed picture's pixels unpacks them for good.</summary>
    public byte[] Pixels
    {
        get
        {
            Settle();
            if (pixels is { } raw)
            {
                return raw;
            }

            raw = new byte[Width * Height * 4];
            CopyPixels(raw);
            pixels = raw;
            return raw;
        }
    }

    /// <summary>True once the pixels can be read without waiting for a painting.</summary>
    public bool IsReady => painting is null || painting.IsCompleted;

    /// <summary>True while the pixels are held only packed.</summary>
    public bool IsPacked
    {
        get
        {
            Settle();
            return pixels is null;
        }
    }

    /// <summary>Opaque backend data (a texture and atlas rectangle); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Holds the pixels deflated from now on; call once the picture is painted, before it is shared.</summary>
    public Sprite Pack()
    {
        Settle();
        if (pixels is { } raw)
        {
            if (packed is null)
            {
                using var packer = new PixelPacker(Width, Height);
                packer.Write(raw);
                packed = packer.Finish();
            }

            pixels = null;
        }

        return this;
    }

    /// <summary>Writes the pixels into <paramref name="target"/> (width × height × 4 bytes) without keeping them unpacked.</summary>
    public void CopyPixels(Span<byte> target)
    {
        using var rows = OpenRows();
        rows.ReadExactly(target[..(Width * Height * 4)]);
    }

    /// <summary>The pixels as a stream, row after row, read without keeping them unpacked; lets a large picture be copied in strips.</summary>
    public Stream OpenRows()
    {
        Settle();
        return pixels is { } raw
            ? new MemoryStream(raw, writable: false)
            : new ZLibStream(new MemoryStream(packed!), CompressionMode.Decompress);
    }

    /// <summary>A packed picture made by <see cref="PixelPacker"/>.</summary>
    internal static Sprite FromPacked(string name, int width, int height, byte[] deflated) => new(name, width, height) { packed = deflated };

    // Takes over the finished painting's pixels, packed or not, the first time they are needed.
    private void Settle()
    {
        if (painting is not null && pixels is null && packed is null)
        {
            var done = Painted();
            packed = done.packed;
            pixels = done.pixels;
        }
    }

    private Sprite Painted()
    {
        var done = painting!.GetAwaiter().GetResult();
        if (done.Width != Width || done.Height != Height)
        {
            throw new InvalidOperationException($"{done.Name} was painted {done.Width}x{done.Height}, not the {Width}x{Height} asked for");
        }

        return done;
    }
}
