using Purrtopia.Engine.Resources;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// All pictures on the GPU: sprites and glyphs share pages of at most 2048², so a frame of mixed images and text
/// stays on one texture and needs few draw calls. Each page's texture is only as large as what it packs, and
/// pictures that no longer fit start a further page. A picture larger than a quarter of a page gets a page of its own. Each sprite's region is kept in <see cref="Sprite.BackendHandle"/>.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Largest side of a shared page in pixels.</summary>
    public const int PageSize = 2048;

    // A picture larger than this (the home room) gets a texture of exactly its size: beside it, smaller pictures would
    // widen its texture to a full page's width, and a page it shares is kept as long as any of them is drawn.
    private const long OwnPageArea = (long)PageSize * PageSize / 4;

    // Commits in a row that started nothing while pictures waited; see Commit.
    private const int StalledCommitsBeforeLateStep = 2;

    private readonly List<AtlasPage> pages = [];
    private int stalledCommits;

    /// <summary>Bytes all page textures take, as of the last commit.</summary>
    public long TextureBytes => pages.Sum(page => page.TextureBytes);

    /// <summary>The sprite's region, reserving it first if this is its first use (on the GPU from the next <see cref="Commit"/>).</summary>
    public AtlasRegion RegionOf(Sprite sprite) => sprite.BackendHandle as AtlasRegion ?? Reserve(sprite);

    /// <summary>Reserves a region for an alpha-coverage bitmap (a glyph), drawn as premultiplied white.</summary>
    public AtlasRegion AddCoverage(int width, int height, ReadOnlySpan<byte> coverage)
    {
        var copy = coverage.ToArray();
        return Place(width, height, page => page.TryAddCoverage(width, height, copy));
    }

    /// <summary>Counts the textures made anew (a page that grew): sampling may then differ in the last bit, so a frame is drawn whole.</summary>
    public int TextureGeneration { get; private set; }

    /// <summary>True while some reserved picture is not on its page's texture yet.</summary>
    public bool HasPending => pages.Exists(page => page.HasPending);

    /// <summary>
    /// Brings the pages' textures up to date with the pictures reserved so far, as far as <paramref name="deadline"/>
    /// allows (see <see cref="AtlasPage.Commit"/>); call before drawing. True when any texture changed. When a few
    /// commits in a row came too late to start anything, one step is taken anyway, so that every picture arrives
    /// however long the frames are.
    /// </summary>
    public bool Commit(long deadline)
    {
        var changed = false;
        var startLate = stalledCommits >= StalledCommitsBeforeLateStep;
        foreach (var page in pages)
        {
            var texture = page.TextureId;
            changed |= page.Commit(deadline, startLate && !changed);
            TextureGeneration += texture == page.TextureId ? 0 : 1;
        }

        stalledCommits = changed || !HasPending ? 0 : stalledCommits + 1;
        return changed;
    }

    /// <summary>
    /// Gives back every page last drawn from before frame <paramref name="frame"/> (see <see cref="AtlasPage.LastDrawnFrame"/>),
    /// adding each to <paramref name="released"/>; its sprites forget their regions, so they are placed again when next used.
    /// </summary>
    public void ReleasePagesDrawnBefore(long frame, List<AtlasPage> released)
    {
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            var page = pages[i];
            if (page.LastDrawnFrame >= frame)
            {
                continue;
            }

            page.ForgetPictures();
            page.Dispose();
            pages.RemoveAt(i);
            released.Add(page);
            TextureGeneration++;
        }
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

    // Apart from RegionOf, whose every call would otherwise allocate the closure over the sprite.
    private AtlasRegion Reserve(Sprite sprite)
    {
        var region = Place(sprite.Width, sprite.Height, page => page.TryAdd(sprite));
        sprite.BackendHandle = region;
        return region;
    }

    private AtlasRegion Place(int width, int height, Func<AtlasPage, AtlasRegion?> add)
    {
        var (paddedWidth, paddedHeight) = (width + 2 * AtlasPage.Padding, height + 2 * AtlasPage.Padding);
        var ownPage = (long)paddedWidth * paddedHeight > OwnPageArea;
        // Newest page first: older pages are mostly full.
        for (var i = pages.Count - 1; !ownPage && i >= 0; i--)
        {
            if (add(pages[i]) is { } placed)
            {
                return placed;
            }
        }

        var page = ownPage
            ? new AtlasPage(paddedWidth, paddedHeight)
            : new AtlasPage(Math.Max(PageSize, paddedWidth), Math.Max(PageSize, paddedHeight));
        pages.Add(page);
        return add(page) ?? throw new InvalidOperationException($"a {width}x{height} picture does not fit an empty atlas page");
    }
}
