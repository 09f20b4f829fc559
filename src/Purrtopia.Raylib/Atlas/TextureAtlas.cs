using Purrtopia.Engine.Resources;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// All pictures on the GPU: sprites and glyphs share 2048² pages, so a frame of mixed images and text
/// stays on one texture and needs few draw calls. A picture larger than a page gets a page of its own.
/// Each sprite's region is kept in <see cref="Sprite.BackendHandle"/>.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Side of a shared page in pixels.</summary>
    public const int PageSize = 2048;

    private readonly List<AtlasPage> pages = [];

    /// <summary>Number of textures in use.</summary>
    public int PageCount => pages.Count;

    /// <summary>Packs the sprites not yet on the GPU, largest first, which packs tighter than arrival order.</summary>
    public void AddAll(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites.Where(s => s.BackendHandle is not AtlasRegion).OrderByDescending(s => s.Height).ThenByDescending(s => s.Width))
        {
            RegionOf(sprite);
        }
    }

    /// <summary>The sprite's region, uploading it first if this is its first use.</summary>
    public AtlasRegion RegionOf(Sprite sprite)
    {
        if (sprite.BackendHandle is AtlasRegion region)
        {
            return region;
        }

        region = Place(sprite.Width, sprite.Height, page => page.TryAdd(sprite.Width, sprite.Height, sprite.Pixels));
        sprite.BackendHandle = region;
        return region;
    }

    /// <summary>Uploads an alpha-coverage bitmap (a glyph) as premultiplied white.</summary>
    public AtlasRegion AddCoverage(int width, int height, ReadOnlySpan<byte> coverage)
    {
        var copy = coverage.ToArray();
        return Place(width, height, page => page.TryAddCoverage(width, height, copy));
    }

    /// <summary>Releases every page.</summary>
    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }

    private AtlasRegion Place(int width, int height, Func<AtlasPage, AtlasRegion?> add)
    {
        // Newest page first: older pages are mostly full.
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (add(pages[i]) is { } placed)
            {
                return placed;
            }
        }

        var paddedWidth = width + 2 * AtlasPage.Padding;
        var paddedHeight = height + 2 * AtlasPage.Padding;
        var page = paddedWidth > PageSize || paddedHeight > PageSize
            ? new AtlasPage(paddedWidth, paddedHeight)
            : new AtlasPage(PageSize, PageSize);
        pages.Add(page);
        return add(page) ?? throw new InvalidOperationException($"a {width}x{height} picture does not fit an empty atlas page");
    }
}
