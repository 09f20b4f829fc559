using System.Buffers;
using System.Diagnostics;
using Purrtopia.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// One atlas texture with its packer. Pictures arrive as straight RGBA and are stored premultiplied
/// with a one-pixel border copied from their edge, so bilinear sampling never picks up a neighbour.
/// </summary>
/// <remarks>
/// The packer reserves cells at once, but the texture is only as large as the cells packed so far (rounded up to
/// <see cref="SizeStep"/>) and is brought up to date by <see cref="Commit"/>, once per frame before drawing. When
/// the cells outgrow it, the old texture goes first and a larger one is filled again from the pictures' own pixels,
/// so memory never holds both. Cells never move, which is why regions are kept in texels: quads recorded before a
/// commit stay right on the new texture. A cell keeps its sprite, not a copy of its pixels: a packed sprite is
/// unpacked into scratch for each upload and stays packed.
/// </remarks>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Border around each picture, in pixels.</summary>
    public const int Padding = 1;

    /// <summary>Texture sides are multiples of this, so a page that grows is rebuilt only now and then.</summary>
    public const int SizeStep = 128;

    private readonly SkylinePacker packer;
    private readonly List<Cell> cells = [];
    // Indices of cells whose picture is not on the texture yet, in the order they were reserved.
    private readonly List<int> pending = [];
    private Texture2D texture;

    /// <summary>A page whose cells may spread over at most <paramref name="maxWidth"/> × <paramref name="maxHeight"/> pixels.</summary>
    public AtlasPage(int maxWidth, int maxHeight) => packer = new SkylinePacker(maxWidth, maxHeight);

    /// <summary>The GL texture id as of the last <see cref="Commit"/> (0 before the first).</summary>
    public uint TextureId => texture.Id;

    /// <summary>Texture width in pixels as of the last commit.</summary>
    public int TextureWidth => texture.Width;

    /// <summary>Texture height in pixels as of the last commit.</summary>
    public int TextureHeight => texture.Height;

    /// <summary>The renderer's count of frames when a quad last drew from this page.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>Bytes the texture takes (four a texel).</summary>
    public long TextureBytes => 4L * texture.Width * texture.Height;

    /// <summary>Reserves a cell for a straight-alpha RGBA picture, uploaded at the next commit; null when it does not fit.</summary>
    public AtlasRegion? TryAdd(Sprite picture) => TryReserve(picture.Width, picture.Height, new Cell(default, picture, null));

    /// <summary>Reserves a cell for an alpha-coverage bitmap (one byte a pixel), uploaded as premultiplied white; null when it does not fit.</summary>
    public AtlasRegion? TryAddCoverage(int width, int height, byte[] coverage) => TryReserve(width, height, new Cell(default, null, coverage));

    /// <summary>True while some reserved picture is not on the texture yet.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>
    /// Puts the pictures reserved since the last commit on the texture, first making it large enough for all cells;
    /// true when the texture changed. Past the <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp) and
    /// for pictures still being painted it stops short, leaving them for a later commit, unless the deadline is
    /// <see cref="long.MaxValue"/>, which uploads everything and waits for the painting.
    /// </summary>
    public bool Commit(long deadline)
    {
        var width = RoundUp(packer.UsedWidth, packer.Width);
        var height = RoundUp(packer.UsedHeight, packer.Height);
        // A texture made anew is this frame's share of the work: its pictures follow from the next frame on, unless all are due now.
        var changed = false;
        if (width > texture.Width || height > texture.Height)
        {
            Recreate(width, height);
            changed = true;
        }

        var waitForAll = deadline == long.MaxValue;
        for (var i = 0; i < pending.Count;)
        {
            var cell = cells[pending[i]];
            if (!waitForAll && cell.Picture is { IsReady: false })
            {
                i++;
                continue;
            }

            // A large picture is prepared on a worker as soon as it is painted, whatever the deadline, so it is ready when its turn comes.
            if (cell.Picture is { } large && cell.Rect.Width * cell.Rect.Height > PreparedPicture.WorkerPixels)
            {
                cell.Preparation ??= Task.Run(() => PreparedPicture.Prepare(large, cell.Rect.Width, cell.Rect.Height));
            }

            if (!waitForAll && ((changed && Stopwatch.GetTimestamp() > deadline) || cell.Preparation is { IsCompleted: false }))
            {
                i++;
                continue;
            }

            Upload(cell);
            pending.RemoveAt(i);
            changed = true;
        }

        return changed;
    }

    /// <summary>Makes every sprite on the page forget its region here, before the page is given back.</summary>
    public void ForgetPictures()
    {
        foreach (var cell in cells)
        {
            if (cell.Picture is { BackendHandle: AtlasRegion region } picture && region.Page == this)
            {
                picture.BackendHandle = null;
            }
        }

        cells.Clear();
        pending.Clear();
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

    /// <summary>Writes the picture premultiplied into <paramref name="padded"/>, surrounded by a copy of its outermost pixels.</summary>
    internal static void PremultipliedWithBorder(int width, int height, ReadOnlySpan<byte> straightRgba, Span<byte> padded)
    {
        // Row by row: the picture's own row premultiplied once, its edge pixels repeated into the border, and the top
        // and bottom border rows copied from the first and last rows, so the large pictures upload within a frame.
        var rowBytes = width * 4;
        var paddedRowBytes = (width + 2 * Padding) * 4;
        for (var y = 0; y < height; y++)
        {
            var row = padded.Slice(((y + Padding) * paddedRowBytes) + (Padding * 4), rowBytes);
            var source = straightRgba.Slice(y * rowBytes, rowBytes);
            for (var i = 0; i < rowBytes; i += 4)
            {
                var a = source[i + 3];
                row[i] = (byte)((source[i] * a + 127) / 255);
                row[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
                row[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
                row[i + 3] = a;
            }

            var paddedRow = padded.Slice((y + Padding) * paddedRowBytes, paddedRowBytes);
            for (var p = 0; p < Padding; p++)
            {
                paddedRow.Slice(Padding * 4, 4).CopyTo(paddedRow.Slice(p * 4, 4));
                paddedRow.Slice(paddedRowBytes - ((Padding + 1) * 4), 4).CopyTo(paddedRow.Slice(paddedRowBytes - ((p + 1) * 4), 4));
            }
        }

        for (var p = 0; p < Padding; p++)
        {
            padded.Slice(Padding * paddedRowBytes, paddedRowBytes).CopyTo(padded.Slice(p * paddedRowBytes, paddedRowBytes));
            padded.Slice((height + Padding - 1) * paddedRowBytes, paddedRowBytes).CopyTo(padded.Slice((height + Padding + p) * paddedRowBytes, paddedRowBytes));
        }
    }

    private static void PaddedCoverage(int width, int height, ReadOnlySpan<byte> coverage, Span<byte> padded)
    {
        // Glyph edges fade to nothing, so a transparent border suffices.
        var paddedWidth = width + 2 * Padding;
        padded[..(paddedWidth * (height + 2 * Padding) * 4)].Clear();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = coverage[y * width + x];
                padded.Slice(((y + Padding) * paddedWidth + x + Padding) * 4, 4).Fill(a);
            }
        }
    }

    private void Upload(Cell cell)
    {
        if (cell.Preparation is { } preparation)
        {
            cell.Preparation = null;
            var prepared = preparation.GetAwaiter().GetResult();
            NoteOpaque(cell.Picture!, prepared.Opaque);
            UpdateTextureRec(texture, new Rectangle(cell.Rect.X, cell.Rect.Y, cell.Rect.Width, cell.Rect.Height), (ReadOnlySpan<byte>)prepared.Padded.AsSpan(0, prepared.Length));
            prepared.Release();
            return;
        }

        var padded = ArrayPool<byte>.Shared.Rent(cell.Rect.Width * cell.Rect.Height * 4);
        var pictureWidth = cell.Rect.Width - 2 * Padding;
        var pictureHeight = cell.Rect.Height - 2 * Padding;
        if (cell.Coverage is { } coverage)
        {
            PaddedCoverage(pictureWidth, pictureHeight, coverage, padded);
        }
        else
        {
            var straight = ArrayPool<byte>.Shared.Rent(pictureWidth * pictureHeight * 4);
            cell.Picture!.CopyPixels(straight);
            if (cell.Picture.BackendHandle is AtlasRegion { OpaqueKnown: false })
            {
                NoteOpaque(cell.Picture, OpaqueArea.Find(pictureWidth, pictureHeight, straight));
            }
            PremultipliedWithBorder(pictureWidth, pictureHeight, straight, padded);
            ArrayPool<byte>.Shared.Return(straight);
        }

        UpdateTextureRec(texture, new Rectangle(cell.Rect.X, cell.Rect.Y, cell.Rect.Width, cell.Rect.Height), (ReadOnlySpan<byte>)padded.AsSpan(0, cell.Rect.Width * cell.Rect.Height * 4));
        ArrayPool<byte>.Shared.Return(padded);
    }

    // Known from the picture's first upload on; a later upload (a grown texture) finds the same.
    private static void NoteOpaque(Sprite picture, AtlasRect? opaque)
    {
        if (picture.BackendHandle is AtlasRegion { OpaqueKnown: false } region)
        {
            region.Opaque = opaque;
            region.OpaqueKnown = true;
        }
    }

    private static int RoundUp(int used, int limit) => Math.Min(limit, (used + SizeStep - 1) / SizeStep * SizeStep);

    private AtlasRegion? TryReserve(int width, int height, Cell cell)
    {
        if (!packer.TryPack(width + 2 * Padding, height + 2 * Padding, out var rect))
        {
            return null;
        }

        pending.Add(cells.Count);
        cells.Add(cell with { Rect = rect });
        return new AtlasRegion(this, width, height, new AtlasRect(rect.X + Padding, rect.Y + Padding, width, height));
    }

    private unsafe void Recreate(int width, int height)
    {
        Dispose();
        // Texels start undefined rather than cleared: only packed cells are ever sampled, and all of them are uploaded again.
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        pending.Clear();
        pending.AddRange(Enumerable.Range(0, cells.Count));
    }

    /// <summary>A reserved cell (border included) and the picture or glyph coverage that fills it, kept to fill a larger texture again.</summary>
    private sealed record Cell(AtlasRect Rect, Sprite? Picture, byte[]? Coverage)
    {
        /// <summary>The large picture being made ready on a worker for its next upload, if it is.</summary>
        public Task<PreparedPicture>? Preparation { get; set; }
    }
}
