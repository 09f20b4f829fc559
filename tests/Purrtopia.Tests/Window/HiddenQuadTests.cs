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
            return box.Min == new Vector2(8, 8) ? "card" : $"{box.Min.X} {box.Min.Y} {box.Max.X - box.Min.X} {box.Max.Y - box.Min.Y}";
        }

        Assert.Equal(drawn, string.Join('|', Enumerable.Range(0, list.QuadCount).Select(Name)));
        Assert.Equal(list.QuadCount * 4, list.Batches.ToArray().Sum(b => b.VertexCount));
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
                var cornerX = Math.Max(0, Math.Max(6 - x, x - (Width - 7)));
                var cornerY = Math.Max(0, Math.Max(6 - y, y - (Height - 7)));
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
