using System.Numerics;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Rendering;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Tests.Window;

public sealed class DrawListTests
{
    [Fact]
    public void Consecutive_quads_share_a_draw_call_until_texture_or_effect_changes()
    {
        var list = new DrawList();
        using var first = new AtlasPage(64, 64);
        using var second = new AtlasPage(64, 64);
        Quad(list, first, DrawEffect.None);
        Quad(list, first, DrawEffect.None);
        Quad(list, second, DrawEffect.None);
        Quad(list, second, DrawEffect.Dissolve);
        Quad(list, second, DrawEffect.Dissolve);
        Quad(list, second, DrawEffect.None);
        Quad(list, second, DrawEffect.None);

        Assert.Equal(
            [(first, DrawEffect.None, 8), (second, DrawEffect.None, 4), (second, DrawEffect.Dissolve, 4), (second, DrawEffect.Dissolve, 4), (second, DrawEffect.None, 8)],
            list.Batches.ToArray().Select(b => (b.State.Page, b.State.Effect, b.VertexCount)));
        Assert.Equal(28, list.VertexCount);

        list.Clear();
        Assert.Equal(0, list.BatchCount);
    }

    [Theory]
    [InlineData("A0 B0 A20 B20 A40 B40", "A3 B3", "A0 A20 A40 B0 B20 B40")] // tiles and captions side by side: two pages, two calls
    [InlineData("A0 B0 A5", "A1 B1 A1", "A0 B0 A5")] // the last quad overlaps the caption, so it stays after it
    [InlineData("A0 B20 A10", "A2 B1", "A0 A10 B20")] // only touching the caption's edge: it may go before it
    [InlineData("A0 D20 A40", "A2 D1", "A0 A40 D20")] // past an effect quad that it does not overlap
    [InlineData("D0 D20", "D1 D1", "D0 D20")] // effect quads carry their own uniforms: never one call
    [InlineData("A0 B20 C40 A60", "A2 B1 C1", "A0 A60 B20 C40")] // past several batches
    [InlineData("A0 B0 C20 A5", "A1 B1 C1 A1", "A0 B0 C20 A5")] // past one that it does not overlap, then stopped by one it does
    public void Quads_join_an_earlier_batch_of_their_page_only_past_quads_they_do_not_overlap(string recorded, string batches, string drawn)
    {
        using var pageA = new AtlasPage(64, 64);
        using var pageB = new AtlasPage(64, 64);
        using var pageC = new AtlasPage(64, 64);
        var names = new Dictionary<AtlasPage, char> { [pageA] = 'A', [pageB] = 'B', [pageC] = 'C' };
        var list = new DrawList();
        foreach (var quad in recorded.Split(' '))
        {
            var page = quad[0] switch { 'A' => pageA, 'B' => pageB, _ => pageC };
            var effect = quad[0] == 'D' ? DrawEffect.Dissolve : DrawEffect.None;
            Quad(list, quad[0] == 'D' ? pageB : page, effect, new Vector2(float.Parse(quad[1..], System.Globalization.CultureInfo.InvariantCulture), 0f));
        }

        string Name(DrawBatch batch) => batch.State.Effect == DrawEffect.Dissolve ? "D" : names[batch.State.Page].ToString();
        Assert.Equal(batches, string.Join(' ', list.Batches.ToArray().Select(b => Name(b) + (b.VertexCount / 4))));
        var vertices = list.Vertices.ToArray();
        Assert.Equal(drawn, string.Join(' ', list.Batches.ToArray().SelectMany(b => Enumerable.Range(b.FirstVertex / 4, b.VertexCount / 4).Select(q => Name(b) + vertices[q * 4].Position.X))));
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("moved", false)]
    [InlineData("faded", false)]
    [InlineData("brightened", false)]
    [InlineData("other effect factor", false)]
    [InlineData("one more quad", false)]
    public void A_frame_counts_as_unchanged_only_when_every_quad_and_batch_is_the_same(string change, bool same)
    {
        using var page = new AtlasPage(64, 64);
        var shown = new DrawList();
        Quad(shown, page, DrawEffect.None);
        Quad(shown, page, DrawEffect.Shine);

        var next = new DrawList();
        Quad(next, page, DrawEffect.None, position: change == "moved" ? new Vector2(0f, 0.25f) : Vector2.Zero, alpha: change == "faded" ? (byte)254 : (byte)255, brighten: change == "brightened" ? 0.2f : 0f);
        Quad(next, page, DrawEffect.Shine, factor: change == "other effect factor" ? 0.51f : 0.5f);
        if (change == "one more quad")
        {
            Quad(next, page, DrawEffect.None);
        }

        Assert.Equal(same, next.SameAs(shown));
    }

    // A quad of 10 x 10 pixels with its top-left corner at the position: quads at the same position overlap.
    private static void Quad(DrawList list, AtlasPage page, DrawEffect effect, Vector2 position = default, byte alpha = 255, float factor = 0.5f, float brighten = 0f, PixelRect? clip = null)
    {
        var colour = new Rgba(alpha, alpha, alpha, alpha);
        DrawVertex Corner(float x, float y) => new(position + new Vector2(x, y), Vector2.Zero, colour, brighten);
        list.AddQuad(new DrawState(page, clip ?? new PixelRect(0, 0, 100, 100), effect, factor, Vector4.One), Corner(0f, 0f), Corner(0f, 10f), Corner(10f, 10f), Corner(10f, 0f));
    }
}
