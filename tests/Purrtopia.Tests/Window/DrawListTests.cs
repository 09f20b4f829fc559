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

    private static void Quad(DrawList list, AtlasPage page, DrawEffect effect)
    {
        var v = new DrawVertex(Vector2.Zero, Vector2.Zero, Rgba.White);
        list.AddQuad(new DrawState(page, new PixelRect(0, 0, 100, 100), effect, 0.5f, Vector4.One), v, v, v, v);
    }
}
