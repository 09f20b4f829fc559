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
/// the cells outgrow it, a larger texture takes the old one's texels by a copy on the GPU and only the new pictures go
/// up, so that a list scrolled into entries not placed yet does not upload the page again; when many pictures arrive
/// at once, the old texture goes first and the larger one is filled again from the pictures' own pixels, so memory
/// does not hold both. Cells never move, which is why regions are kept in texels: quads recorded before a
/// commit stay right on the new texture. A cell keeps its sprite, not a copy of its pixels: a packed sprite is
/// unpacked into scratch for each upload and stays packed.
/// </remarks>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Border around each picture, in pixels.</summary>
    public const int Padding = 1;

    /// <summary>Texture sides are multiples of this, so a page that grows is rebuilt only now and then.</summary>
    public const int SizeStep = 128;

    // Scratch for one strip of an upload, at most: the pool keeps arrays this size and below per thread.
    private const int StripBytes = 256 * 1024;

    // The largest texture grown by a copy on the GPU: 2048 × 1024, 8 MB.
    private const long CopyLimitTexels = 2048L * 1024;

    // A software GL driver takes about 0.7 ms a megabyte to make a texture (10-13 ms at 2048 × 2048), and about as long to copy one.
    private const long TextureBytesMadePerSecond = 1_500_000_000;

    private readonly SkylinePacker packer;
    private readonly List<Cell> cells = [];
    // Indices of cells whose picture is not on the texture yet, in the order they were reserved.
    private readonly List<int> pending = [];
    private Texture2D texture;
    // The picture going up strip by strip, and its cell's index; null between pictures.
    private StripUpload? current;
    private int currentCell = -1;

    /// <summary>A page whose cells may spread over at most <paramref name="maxWidth"/> × <paramref name="maxHeight"/> pixels.</summary>
    public AtlasPage(int maxWidth, int maxHeight) => packer = new SkylinePacker(maxWidth, maxHeight, SizeStep);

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
    /// true when the texture changed. Nothing starts past the <paramref name="deadline"/> (a <see cref="Stopwatch"/>
    /// timestamp), and the texture is made anew only with the time that takes left before it, unless
    /// <paramref name="startLate"/>, which takes one step (a strip, or the texture made anew) even then; and work stops there, if need be within a picture, which then goes on from that row at the next commit.
    /// Pictures still being painted wait for a later commit. A <paramref name="deadline"/> of <see cref="long.MaxValue"/>
    /// uploads everything and waits for the painting.
    /// </summary>
    public bool Commit(long deadline, bool startLate)
    {
        var waitForAll = deadline == long.MaxValue;
        if (!startLate && !TimeLeft(deadline))
        {
            return false;
        }

        var width = packer.TextureWidth;
        var height = packer.TextureHeight;
        // A texture made anew is this frame's share of the work: its pictures follow from the next frame on, unless all are due now.
        var changed = false;
        if (width > texture.Width || height > texture.Height)
        {
            // Made only with the time it takes left before the deadline, so that a long frame (a scene's first) does
            // not go on to make one; the next frame makes it instead.
            if (!startLate && !TimeLeft(deadline - TextureMakingTicks(width, height) - TextureMakingTicks(texture.Width, texture.Height)))
            {
                return false;
            }

            Grow(width, height);
            changed = true;
        }

        while (!changed || TimeLeft(deadline))
        {
            if (current is null && !StartNextPicture(waitForAll))
            {
                break;
            }

            if (current is null)
            {
                // A glyph's bitmap, gone up whole.
                changed = true;
                continue;
            }

            var texels = current.NextStrip(out var area);
            UpdateTextureRec(texture, new Rectangle(area.X, area.Y, area.Width, area.Height), texels);
            changed = true;
            if (current.Done)
            {
                FinishPicture();
            }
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

        DropCurrentPicture();
        cells.Clear();
        pending.Clear();
    }

    /// <summary>Releases the texture.</summary>
    public void Dispose()
    {
        DropCurrentPicture();
        if (texture.Id != 0)
        {
            UnloadTexture(texture);
            texture = default;
        }
    }

    /// <summary>
    /// Writes rows of a picture premultiplied into <paramref name="padded"/>, each framed left and right by a copy of its
    /// edge pixel, with a copy of the first row above when <paramref name="first"/> and of the last below when
    /// <paramref name="last"/>; consecutive strips written so make the whole framed picture. Returns the rows written.
    /// </summary>
    internal static int PremultipliedStrip(int width, ReadOnlySpan<byte> straightRows, bool first, bool last, Span<byte> padded)
    {
        // Row by row: the picture's own row premultiplied once and its edge pixels repeated into the border, so the
        // large pictures upload within a frame.
        var rowBytes = width * 4;
        var paddedRowBytes = (width + 2 * Padding) * 4;
        var rows = straightRows.Length / rowBytes;
        var top = first ? Padding : 0;
        for (var y = 0; y < rows; y++)
        {
            var row = padded.Slice(((y + top) * paddedRowBytes) + (Padding * 4), rowBytes);
            var source = straightRows.Slice(y * rowBytes, rowBytes);
            for (var i = 0; i < rowBytes; i += 4)
            {
                var a = source[i + 3];
                row[i] = (byte)((source[i] * a + 127) / 255);
                row[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
                row[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
                row[i + 3] = a;
            }

            var paddedRow = padded.Slice((y + top) * paddedRowBytes, paddedRowBytes);
            for (var p = 0; p < Padding; p++)
            {
                paddedRow.Slice(Padding * 4, 4).CopyTo(paddedRow.Slice(p * 4, 4));
                paddedRow.Slice(paddedRowBytes - ((Padding + 1) * 4), 4).CopyTo(paddedRow.Slice(paddedRowBytes - ((p + 1) * 4), 4));
            }
        }

        for (var p = 0; p < Padding && first; p++)
        {
            padded.Slice(top * paddedRowBytes, paddedRowBytes).CopyTo(padded.Slice(p * paddedRowBytes, paddedRowBytes));
        }

        var bottom = last ? Padding : 0;
        for (var p = 0; p < bottom; p++)
        {
            padded.Slice((top + rows - 1) * paddedRowBytes, paddedRowBytes).CopyTo(padded.Slice((top + rows + p) * paddedRowBytes, paddedRowBytes));
        }

        return top + rows + bottom;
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

    // Takes the first pending cell whose picture is painted (any, when waiting for all): a glyph's bitmap goes up at
    // once, a picture becomes the current upload. False when none is due.
    private bool StartNextPicture(bool waitForAll)
    {
        var next = 0;
        while (next < pending.Count && !waitForAll && cells[pending[next]].Picture is { IsReady: false })
        {
            next++;
        }

        if (next == pending.Count)
        {
            return false;
        }

        var cell = cells[pending[next]];
        if (cell.Coverage is { } coverage)
        {
            var bytes = cell.Rect.Width * cell.Rect.Height * 4;
            var padded = ArrayPool<byte>.Shared.Rent(bytes);
            PaddedCoverage(cell.Rect.Width - 2 * Padding, cell.Rect.Height - 2 * Padding, coverage, padded);
            UpdateTextureRec(texture, new Rectangle(cell.Rect.X, cell.Rect.Y, cell.Rect.Width, cell.Rect.Height), (ReadOnlySpan<byte>)padded.AsSpan(0, bytes));
            ArrayPool<byte>.Shared.Return(padded);
            pending.RemoveAt(next);
            return true;
        }

        // Strips rather than the whole picture keep the scratch small: the shared pool keeps what it lends for the
        // session, and a whole room's worth would stay behind after the scene that showed it.
        var picture = cell.Picture!;
        current = new StripUpload(cell.Rect, picture, StripBytes, findOpaque: picture.BackendHandle is AtlasRegion { OpaqueKnown: false });
        currentCell = pending[next];
        return true;
    }

    private void FinishPicture()
    {
        if (cells[currentCell].Picture is { BackendHandle: AtlasRegion { OpaqueKnown: false } region })
        {
            region.Opaque = current!.Opaque();
            region.OpaqueKnown = true;
        }

        pending.Remove(currentCell);
        DropCurrentPicture();
    }

    // A picture half up is started again from its first row (after a texture made anew without the copy) or forgotten.
    private void DropCurrentPicture()
    {
        current?.Dispose();
        current = null;
        currentCell = -1;
    }

    private static long TextureMakingTicks(int width, int height) => 4L * width * height * Stopwatch.Frequency / TextureBytesMadePerSecond;

    private static bool TimeLeft(long deadline) => deadline == long.MaxValue || Stopwatch.GetTimestamp() <= deadline;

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

    // The old texture's texels are copied over on the GPU, so only the pictures not on it yet go up, and the one half
    // up goes on from where it was: a list scrolled into a few new entries. The copy holds both textures for a moment,
    // so when as much waits as is up already (a panel's first frame, which waits for its pictures anyway), the old
    // texture goes first and every picture goes up again; so too where the copy cannot be made, and for a texture over
    // CopyLimitTexels, where the moment with both would be the game's highest memory (the board's page is 9 MB) and
    // going up again costs only a few held frames.
    private unsafe void Grow(int width, int height)
    {
        var waiting = WaitingArea();
        var copy = texture.Id != 0 && (long)texture.Width * texture.Height <= CopyLimitTexels && waiting < packer.UsedArea - waiting;
        if (!copy)
        {
            Dispose();
        }

        // Texels start undefined rather than cleared: only packed cells are ever sampled.
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var grown = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format };
        SetTextureFilter(grown, TextureFilter.Bilinear);
        SetTextureWrap(grown, TextureWrap.Clamp);
        if (copy && !TextureCopy.TryCopy(texture.Id, grown.Id, texture.Width, texture.Height))
        {
            copy = false;
            Dispose();
        }

        if (copy)
        {
            UnloadTexture(texture);
        }
        else
        {
            pending.Clear();
            pending.AddRange(Enumerable.Range(0, cells.Count));
        }

        texture = grown;
    }

    private long WaitingArea()
    {
        var area = 0L;
        foreach (var index in pending)
        {
            area += cells[index].Rect.Area;
        }

        return area;
    }

    /// <summary>A reserved cell (border included) and the picture or glyph coverage that fills it, kept to fill a larger texture again.</summary>
    private readonly record struct Cell(AtlasRect Rect, Sprite? Picture, byte[]? Coverage);
}
