/*
 * Checks that quads covered by an opaque picture drawn later are dropped or cut into the pieces
 * around it. The first test records whole scenes in a DrawList and reads back the boxes left. The
 * next two use a turned picture, checking the pieces' coverage and texels directly through
 * QuadPieces.CutAround and their boxes through the list. The last checks OpaqueArea.Find, which
 * derives from a picture's alpha the inset rectangle that is fully opaque.
 */
using System.Numerics;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Rendering;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Tests.Window;

public sealed class HiddenQuadTests
{
    [Theory]
    [InlineData("10 10 20 20, card", "card")] // wholly under the card drawn after it: left out
    [InlineData("5 5 20 20, card", "5 5 20 4|5 9 4 16|card")] // reaches past the card's opaque part: only the pieces around it
    [InlineData("card, 10 10 20 20", "card|10 10 20 20")] // drawn over the card
    [InlineData("10 10 20 20, dim, card", "0 0 100 9|0 87 100 13|0 9 9 78|87 9 13 78|card")] // a see-through layer in between hides nothing and is cut too
    [InlineData("80 80 20 20, card", "80 80 20 20|card")] // hardly under it: left whole
    [InlineData("5 5 20 20, card, tile", "5 5 20 4|5 9 4 16|card|4 4 12 12")] // under two: cut around the one hiding most, whatever moves over it
    [InlineData("200 200 20 20, card", "card")] // outside its own clip: draws nothing
    public void Quads_under_an_opaque_picture_drawn_after_them_are_left_out_or_cut_around_it(string recorded, string drawn)
    {
        using var page = new AtlasPage(64, 64);
        var list = new DrawList();
        // Quads are recorded in drawing order, so a later name lies over an earlier one.
        // Rectangles are x, y, width and height.
        foreach (var quad in recorded.Split(", "))
        {
            var rect = quad switch
            {
                "card" => new Vector4(8, 8, 80, 80),
                "dim" => new Vector4(0, 0, 100, 100),
                "tile" => new Vector4(4, 4, 12, 12),
                _ => new Vector4([.. quad.Split(' ').Select(float.Parse)]),
            };
            DrawVertex Corner(float x, float y) => new(new Vector2(rect.X + x * rect.Z, rect.Y + y * rect.W), Vector2.Zero, Rgba.White);
            // The card hides less than it covers: it spans 8 to 88 but is opaque from 9 to 87. The
            // quad at 5 5 20 20 therefore keeps a strip 4 high above 9 and one 4 wide left of 9.
            // It has 256 of its 400 units hidden, whereas the quad at 80 80 has 49 and stays
            // whole. The default box of other quads hides nothing.
            var hides = quad switch
            {
                "card" => new ScreenBox(new Vector2(9, 9), new Vector2(87, 87)),
                "tile" => new ScreenBox(new Vector2(4, 4), new Vector2(16, 16)),
                _ => default,
            };
            list.AddQuad(new DrawState(page, new PixelRect(0, 0, 100, 100)), Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0), hides);
        }

        string Name(int q)
        {
            var box = list.BoxOfQuad(q);
            // The card is recognised by its corner at (8, 8), so no other quad in the cases may
            // start there.
            return box.Min == new Vector2(8, 8) ? "card" : $"{box.Min.X} {box.Min.Y} {box.Max.X - box.Min.X} {box.Max.Y - box.Min.Y}";
        }

        Assert.Equal(drawn, string.Join('|', Enumerable.Range(0, list.QuadCount).Select(Name)));
        // Removing or splitting quads must also adjust the batches, or their vertex counts would
        // no longer add up to four per quad.
        Assert.Equal(list.QuadCount * 4, list.Batches.ToArray().Sum(b => b.VertexCount));
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 60f, 50f)] // turned rays behind a card inside them
    [InlineData(37f, 0f, 40f, 120f, 30f)] // a card across one side of the turned picture
    [InlineData(-25f, 45f, 45f, 10f, 10f)] // a small card in the middle
    public void A_turned_picture_under_a_card_is_drawn_everywhere_but_under_it_once_with_its_own_texels(float degrees, float holeX, float holeY, float holeWidth, float holeHeight)
    {
        // An 80-unit square turned about (50, 50), texels 0-1 across it, as the pop-up's rays are recorded.
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(50, 50));
        DrawVertex Corner(float u, float v) => new(Vector2.Transform(new Vector2(10 + 80 * u, 10 + 80 * v), turn), new Vector2(u, v), Rgba.White);
        DrawVertex[] quad = [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)];
        var hole = new ScreenBox(new Vector2(holeX, holeY), new Vector2(holeX + holeWidth, holeY + holeHeight));
        // CutAround writes four corners per piece and returns the number of pieces, so the buffer
        // must have room for the largest number.
        var pieces = new DrawVertex[QuadPieces.MostAround * 4];
        var count = QuadPieces.CutAround(quad, hole, pieces);

        Assert.InRange(count, 1, QuadPieces.MostAround);
        Matrix3x2.Invert(turn, out var unturn);
        foreach (var corner in pieces.AsSpan(0, count * 4))
        {
            // Turning a corner back and undoing the 10 offset and 80 scale gives the texel that
            // the whole picture shows at that spot.
            var texel = (Vector2.Transform(corner.Position, unturn) - new Vector2(10)) / 80f;
            Assert.True(Vector2.Distance(texel, corner.Texel) < 1e-4f, $"corner {corner.Position} samples {corner.Texel}, not {texel}");
        }

        // Samples lie at quarter offsets, half a unit apart, so they miss the hole's whole-number
        // edges, where inside and outside would be ambiguous.
        for (var y = 0.25f; y < 100f; y += 0.5f)
        {
            for (var x = 0.25f; x < 100f; x += 0.5f)
            {
                var point = new Vector2(x, y);
                var inHole = hole.Min.X < x && x < hole.Max.X && hole.Min.Y < y && y < hole.Max.Y;
                var expected = Inside(quad, point) && !inHole ? 1 : 0;
                // Counting the pieces over a point finds gaps as 0 and overlaps as 2; an overlap
                // would blend a see-through picture twice.
                var drawn = Enumerable.Range(0, count).Count(piece => Inside(pieces.AsSpan(piece * 4, 4), point));
                Assert.True(expected == drawn, $"({x}, {y}) is drawn {drawn} times, not {expected}");
            }
        }
    }

    [Fact]
    public void The_pieces_of_a_turned_picture_keep_its_box_so_it_changes_where_it_did_whole()
    {
        using var page = new AtlasPage(64, 64);
        var list = new DrawList();
        var state = new DrawState(page, new PixelRect(0, 0, 100, 100));
        var turn = Matrix3x2.CreateRotation(0.2f, new Vector2(50, 50));
        DrawVertex Turned(float x, float y) => new(Vector2.Transform(new Vector2(x, y), turn), Vector2.Zero, Rgba.White);
        DrawVertex Plain(float x, float y) => new(new Vector2(x, y), Vector2.Zero, Rgba.White);
        list.AddQuad(state, Turned(10, 10), Turned(10, 90), Turned(90, 90), Turned(90, 10));
        // The box of the uncut picture is what the pieces must go on reporting, although each
        // covers a smaller area.
        var whole = ScreenBox.Around(Turned(10, 10), Turned(10, 90), Turned(90, 90), Turned(90, 10));
        list.AddQuad(state, Plain(20, 20), Plain(20, 80), Plain(80, 80), Plain(80, 20), new ScreenBox(new Vector2(21, 21), new Vector2(79, 79)));

        // Uncut, the list would hold two quads. The card was recorded last, so the check below
        // leaves out the final quad.
        Assert.True(list.QuadCount > 2, "the turned picture was drawn whole under the card");
        Assert.All(Enumerable.Range(0, list.QuadCount - 1), piece => Assert.Equal(whole, list.BoxOfQuad(piece)));
        Assert.Equal(list.QuadCount * 4, list.Batches.ToArray().Sum(b => b.VertexCount));
    }

    // True when the point lies inside the convex quad (corners in order round it, either way), or its fan's second triangle when it is a triangle.
    private static bool Inside(ReadOnlySpan<DrawVertex> corners, Vector2 point)
    {
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i].Position;
            var b = corners[(i + 1) % 4].Position;
            // A triangle repeats a corner, and that zero-length edge would give a cross product of
            // 0, which the test below takes as lying on the border.
            if (a == b)
            {
                continue;
            }

            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            var side = Math.Sign(cross);
            // The first real edge sets the expected side, so either winding works. A point exactly
            // on an edge counts as outside.
            if (side == 0 || (sign != 0 && side != sign))
            {
                return false;
            }

            sign = side;
        }

        return true;
    }

    [Theory]
    [InlineData("opaque", "0 0 40 30")]
    [InlineData("rounded corners of 6", "2 2 36 26")]
    [InlineData("see-through middle", null)]
    [InlineData("faint everywhere", null)]
    public void The_opaque_part_of_a_picture_is_inset_alike_from_every_side(string picture, string? expected)
    {
        const int Width = 40;
        const int Height = 30;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Both values are 0 away from the corners and grow to 6 at the outermost pixels: x
                // = 0 and x = 39 each give 6.
                var cornerX = Math.Max(0, Math.Max(6 - x, x - (Width - 7)));
                var cornerY = Math.Max(0, Math.Max(6 - y, y - (Height - 7)));
                // Alpha is the fourth byte of a pixel. With rounded corners, pixel (2, 2) gives 16
                // + 16 = 32, within 36 and opaque, but (1, 1) gives 50 and is clear; hence an
                // inset of 2 and a size of 36 by 26. The clear middle spans columns 18 to 22 and
                // rows 13 to 17, which no equal inset can avoid, and alpha 254 does not count as
                // opaque.
                pixels[(y * Width + x) * 4 + 3] = picture switch
                {
                    "rounded corners of 6" => cornerX * cornerX + cornerY * cornerY > 36 ? (byte)0 : (byte)255,
                    "see-through middle" => Math.Abs(x - Width / 2) < 3 && Math.Abs(y - Height / 2) < 3 ? (byte)0 : (byte)255,
                    "faint everywhere" => 254,
                    _ => 255,
                };
            }
        }

        var area = OpaqueArea.Find(Width, Height, pixels);

        Assert.Equal(expected, area is { } a ? $"{a.X} {a.Y} {a.Width} {a.Height}" : null);
    }
}
