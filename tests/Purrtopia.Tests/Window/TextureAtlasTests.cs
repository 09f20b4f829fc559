/*
 * Checks how pictures are placed on atlas pages and how their pixels are prepared for upload. The
 * placement tests ask the atlas for regions and compare the pages and texels they get, including
 * after unused pages are released. The pixel tests call the strip writer directly or through a
 * strip upload, and compare its bytes with a formula or with the picture written in one go.
 */
using Purrtopia.Engine.Resources;
using Purrtopia.Raylib.Atlas;

namespace Purrtopia.Tests.Window;

public sealed class TextureAtlasTests
{
    [Fact]
    public void A_picture_that_no_longer_fits_starts_a_further_page_and_placed_pictures_keep_their_texels()
    {
        using var atlas = new TextureAtlas();
        var tiles = Enumerable.Range(0, 4).Select(_ => atlas.RegionOf(Picture(1000, 1000))).ToList();
        var overflow = atlas.RegionOf(Picture(1000, 1000));
        var badge = atlas.RegionOf(Picture(100, 100));

        Assert.All(tiles, tile => Assert.Same(tiles[0].Page, tile.Page));
        Assert.NotSame(tiles[0].Page, overflow.Page);
        Assert.Same(overflow.Page, badge.Page);
        // Texels leave out the border around the picture, so the first one on a page starts at (1,
        // 1), not (0, 0).
        Assert.Equal(new AtlasRect(1, 1, 1000, 1000), tiles[0].Texels);
        Assert.Equal(new AtlasRect(1, 1, 1000, 1000), overflow.Texels);
    }

    [Fact]
    public void A_picture_larger_than_a_quarter_page_gets_a_page_that_no_other_picture_joins()
    {
        using var atlas = new TextureAtlas();
        var badge = atlas.RegionOf(Picture(100, 100));
        var room = atlas.RegionOf(Picture(1500, 1700));
        var secondRoom = atlas.RegionOf(Picture(1100, 1000));
        // The small picture must go back to the badge's page, although two pages were opened after
        // it.
        var icon = atlas.RegionOf(Picture(128, 128));

        Assert.Equal(3, new[] { badge.Page, room.Page, secondRoom.Page }.Distinct().Count());
        Assert.Same(badge.Page, icon.Page);
        Assert.Equal(new AtlasRect(1, 1, 1500, 1700), room.Texels);
    }

    [Fact]
    public void A_page_not_drawn_from_since_the_scene_changed_is_given_back_and_its_pictures_placed_anew_when_next_used()
    {
        using var atlas = new TextureAtlas();
        // Both pictures are too large to share a page, so each page can be given a last drawn
        // frame of its own.
        var boardPicture = Picture(2000, 1200);
        var roomPicture = Picture(1500, 1334);
        var board = atlas.RegionOf(boardPicture);
        var room = atlas.RegionOf(roomPicture);
        board.Page.LastDrawnFrame = 100;
        room.Page.LastDrawnFrame = 40;
        var released = new List<AtlasPage>();

        // With 70 as the limit, the page last drawn at frame 100 stays and the one at 40 goes into
        // the list.
        atlas.ReleasePagesDrawnBefore(70, released);

        Assert.Equal([room.Page], released);
        // The picture itself carries its region. Release must clear that handle, or the next
        // request would return a region on a page already given back.
        Assert.Same(board, boardPicture.BackendHandle);
        Assert.Null(roomPicture.BackendHandle);
        var again = atlas.RegionOf(roomPicture);
        Assert.NotSame(room.Page, again.Page);
        Assert.NotSame(board.Page, again.Page);
    }

    [Theory]
    [InlineData(3000, 10)]
    [InlineData(10, 2100)]
    public void A_picture_larger_than_a_shared_page_gets_a_page_of_its_own(int width, int height)
    {
        // Each case exceeds the shared page in one direction only, so a small area alone (3000 ×
        // 10) must not let a picture in.
        using var atlas = new TextureAtlas();
        var small = atlas.RegionOf(Picture(16, 16));
        var large = atlas.RegionOf(Picture(width, height));

        Assert.NotSame(small.Page, large.Page);
        Assert.Equal(new AtlasRect(1, 1, width, height), large.Texels);
    }

    [Fact]
    public void An_uploaded_picture_is_premultiplied_and_framed_by_copies_of_its_edge_pixels()
    {
        const int Width = 5;
        const int Height = 3;
        var straight = new byte[Width * Height * 4];
        new Random(3).NextBytes(straight);
        var paddedWidth = Width + 2 * AtlasPage.Padding;
        var padded = new byte[paddedWidth * (Height + 2 * AtlasPage.Padding) * 4];

        AtlasPage.PremultipliedStrip(Width, straight, first: true, last: true, padded);

        for (var y = 0; y < Height + 2 * AtlasPage.Padding; y++)
        {
            for (var x = 0; x < paddedWidth; x++)
            {
                // Clamping maps a border pixel to the nearest picture pixel: the top right corner
                // reads column 4 of row 0, at byte 16.
                var source = ((Math.Clamp(y - AtlasPage.Padding, 0, Height - 1) * Width) + Math.Clamp(x - AtlasPage.Padding, 0, Width - 1)) * 4;
                var a = straight[source + 3];
                // Adding 127 before dividing rounds to the nearest value: colour 100 with alpha
                // 130 gives 13127 / 255 = 51, where plain division gives 50. Alpha is kept as it
                // is.
                byte[] expected = [.. straight.AsSpan(source, 3).ToArray().Select(c => (byte)((c * a + 127) / 255)), a];
                Assert.Equal(expected, padded.AsSpan(((y * paddedWidth) + x) * 4, 4).ToArray());
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_picture_written_in_strips_matches_it_written_whole(int rowsPerStrip)
    {
        const int Width = 4;
        const int Height = 7;
        var straight = new byte[Width * Height * 4];
        new Random(5).NextBytes(straight);
        var paddedRowBytes = (Width + 2 * AtlasPage.Padding) * 4;
        var whole = new byte[paddedRowBytes * (Height + 2 * AtlasPage.Padding)];
        AtlasPage.PremultipliedStrip(Width, straight, first: true, last: true, whole);

        var strips = new List<byte>();
        for (var y = 0; y < Height; y += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, Height - y);
            // There is room for both borders, but only the first strip writes the top one and only
            // the last the bottom one. The returned row count tells how much to keep; unused bytes
            // would spoil the comparison. With 3 rows per strip, the strips hold 3, 3 and 1
            // picture rows.
            var strip = new byte[paddedRowBytes * (rows + 2 * AtlasPage.Padding)];
            var written = AtlasPage.PremultipliedStrip(Width, straight.AsSpan(y * Width * 4, rows * Width * 4), y == 0, y + rowsPerStrip >= Height, strip);
            strips.AddRange(strip.AsSpan(0, written * paddedRowBytes).ToArray());
        }

        Assert.Equal(whole, strips.ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(100)]
    public void A_picture_uploaded_a_strip_at_a_time_fills_its_cell_row_after_row_as_it_would_whole(int rowsPerStrip)
    {
        const int Width = 5;
        const int Height = 7;
        var straight = new byte[Width * Height * 4];
        new Random(7).NextBytes(straight);
        // Random alpha is rarely 255, so a solid block of 3 × 5 pixels gives the opaque area
        // search something to find.
        for (var y = 1; y < 6; y++)
        {
            for (var x = 1; x < 4; x++)
            {
                straight[((y * Width) + x) * 4 + 3] = 255;
            }
        }

        var cell = new AtlasRect(10, 20, Width + 2 * AtlasPage.Padding, Height + 2 * AtlasPage.Padding);
        var whole = new byte[cell.Width * cell.Height * 4];
        AtlasPage.PremultipliedStrip(Width, straight, first: true, last: true, whole);

        // The size limit is in bytes and counts padded rows, borders included. At 100 rows it
        // exceeds the whole cell.
        using var upload = new StripUpload(cell, new Sprite("test/strips", Width, Height, straight), rowsPerStrip * cell.Width * 4, findOpaque: true);
        var texels = new List<byte>();
        var nextRow = cell.Y;
        while (!upload.Done)
        {
            var strip = upload.NextStrip(out var area);
            // Each strip must span the cell's full width and start where the one before ended.
            Assert.Equal((cell.X, nextRow, cell.Width), (area.X, area.Y, area.Width));
            Assert.Equal(area.Width * area.Height * 4, strip.Length);
            nextRow += area.Height;
            texels.AddRange(strip.ToArray());
        }

        Assert.Equal(cell.Y + cell.Height, nextRow);
        Assert.Equal(whole, texels.ToArray());
        // The opaque area gathered while uploading in strips must equal a search of the whole
        // picture.
        Assert.Equal(OpaqueArea.Find(Width, Height, straight), upload.Opaque());
    }

    /// <summary>
    /// Pictures of one size share a name yet are separate sprites, and each gets its own placement.
    /// </summary>
    private static Sprite Picture(int width, int height) => new($"test/{width}x{height}", width, height, new byte[width * height * 4]);
}
