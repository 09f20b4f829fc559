namespace Purrtopia.Engine.Resources;

/// <summary>A picture held as straight (not premultiplied) RGBA8 pixels, rows top to bottom.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {pixels.Length} bytes do not make {width}x{height} RGBA pixels", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Resource-style name, e.g. "UI/coin".</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>Opaque backend data (a texture and atlas rectangle); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
