using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// One atlas texture with its packer. Pictures arrive as straight RGBA and are stored premultiplied
/// with a one-pixel border copied from their edge, so bilinear sampling never picks up a neighbour.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Border around each picture, in pixels.</summary>
    public const int Padding = 1;

    private readonly SkylinePacker packer;
    private Texture2D texture;

    /// <summary>Creates a page of the given size on the GPU.</summary>
    /// <remarks>
    /// Its texels start undefined rather than cleared from a blank picture of the page's size: only packed cells
    /// are ever sampled, and each cell carries its own border, so the page needs no copy in main memory.
    /// </remarks>
    public unsafe AtlasPage(int width, int height)
    {
        packer = new SkylinePacker(width, height);
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>The GL texture id.</summary>
    public uint TextureId => texture.Id;

    /// <summary>Fraction of the page in use.</summary>
    public float Occupancy => (float)packer.UsedArea / ((long)packer.Width * packer.Height);

    /// <summary>Copies a straight-alpha RGBA picture into the page; null when it does not fit.</summary>
    public AtlasRegion? TryAdd(int width, int height, ReadOnlySpan<byte> straightRgba)
    {
        if (!packer.TryPack(width + 2 * Padding, height + 2 * Padding, out var cell))
        {
            return null;
        }

        var padded = PremultipliedWithBorder(width, height, straightRgba);
        UpdateTextureRec(texture, new Rectangle(cell.X, cell.Y, cell.Width, cell.Height), (ReadOnlySpan<byte>)padded);
        return RegionOf(cell, width, height);
    }

    /// <summary>Copies an alpha-coverage bitmap (one byte a pixel) in as premultiplied white; null when it does not fit.</summary>
    public AtlasRegion? TryAddCoverage(int width, int height, ReadOnlySpan<byte> coverage)
    {
        if (!packer.TryPack(width + 2 * Padding, height + 2 * Padding, out var cell))
        {
            return null;
        }

        // Glyph edges fade to nothing, so a transparent border suffices.
        var paddedWidth = width + 2 * Padding;
        var padded = new byte[paddedWidth * (height + 2 * Padding) * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = coverage[y * width + x];
                padded.AsSpan(((y + Padding) * paddedWidth + x + Padding) * 4, 4).Fill(a);
            }
        }

        UpdateTextureRec(texture, new Rectangle(cell.X, cell.Y, cell.Width, cell.Height), (ReadOnlySpan<byte>)padded);
        return RegionOf(cell, width, height);
    }

    /// <summary>Releases the texture.</summary>
    public void Dispose()
    {
        if (texture.Id != 0)
        {
            UnloadTexture(texture);
            texture = default;
        }
    }

    private AtlasRegion RegionOf(AtlasRect cell, int width, int height)
    {
        var uv = new Vector4(
            (float)(cell.X + Padding) / packer.Width,
            (float)(cell.Y + Padding) / packer.Height,
            (float)width / packer.Width,
            (float)height / packer.Height);
        return new AtlasRegion(texture.Id, width, height, uv);
    }

    /// <summary>The picture premultiplied, surrounded by a copy of its outermost pixels.</summary>
    internal static byte[] PremultipliedWithBorder(int width, int height, ReadOnlySpan<byte> straightRgba)
    {
        var paddedWidth = width + 2 * Padding;
        var paddedHeight = height + 2 * Padding;
        var padded = new byte[paddedWidth * paddedHeight * 4];
        for (var y = 0; y < paddedHeight; y++)
        {
            var sourceY = Math.Clamp(y - Padding, 0, height - 1);
            for (var x = 0; x < paddedWidth; x++)
            {
                var sourceX = Math.Clamp(x - Padding, 0, width - 1);
                var source = (sourceY * width + sourceX) * 4;
                var target = (y * paddedWidth + x) * 4;
                var a = straightRgba[source + 3];
                padded[target] = (byte)((straightRgba[source] * a + 127) / 255);
                padded[target + 1] = (byte)((straightRgba[source + 1] * a + 127) / 255);
                padded[target + 2] = (byte)((straightRgba[source + 2] * a + 127) / 255);
                padded[target + 3] = a;
            }
        }

        return padded;
    }
}
