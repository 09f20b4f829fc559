/*
 * Checks how a DrawList groups recorded quads into batches and how it decides that two recorded
 * frames are equal. The tests go through a helper that records a quad with a fixed clip and tint,
 * so a case differs just in the page, effect, factor, position, alpha or brightening it passes.
 * Batches are then read back as page, effect and vertex count, and frames are compared with
 * SameAs.
 */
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

        // Seven quads of four vertices make the 28. The two plain quads on the first page merge
        // into 8 vertices, and the page change starts a new batch. The two Dissolve quads stay
        // apart at 4 each although their states are equal, while the plain pair after them merges
        // again.
        Assert.Equal(
            [(first, DrawEffect.None, 8), (second, DrawEffect.None, 4), (second, DrawEffect.Dissolve, 4), (second, DrawEffect.Dissolve, 4), (second, DrawEffect.None, 8)],
            list.Batches.ToArray().Select(b => (b.State.Page, b.State.Effect, b.VertexCount)));
        Assert.Equal(28, list.VertexCount);

        list.Clear();
        Assert.Equal(0, list.BatchCount);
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
        // The differences are small on purpose: a quarter unit of movement or one step of alpha
        // must already make the frames unequal.
        Quad(next, page, DrawEffect.None, position: change == "moved" ? new Vector2(0f, 0.25f) : Vector2.Zero, alpha: change == "faded" ? (byte)254 : (byte)255, brighten: change == "brightened" ? 0.2f : 0f);
        Quad(next, page, DrawEffect.Shine, factor: change == "other effect factor" ? 0.51f : 0.5f);
        if (change == "one more quad")
        {
            Quad(next, page, DrawEffect.None);
        }

        Assert.Equal(same, next.SameAs(shown));
    }

    private static void Quad(DrawList list, AtlasPage page, DrawEffect effect, Vector2 position = default, byte alpha = 255, float factor = 0.5f, float brighten = 0f)
    {
        // All four corners are the same vertex, so the quad has no area; these tests depend on
        // counts and recorded values, not on shape.
        var v = new DrawVertex(position, Vector2.Zero, new Rgba(alpha, alpha, alpha, alpha), brighten);
        list.AddQuad(new DrawState(page, new PixelRect(0, 0, 100, 100), effect, factor, Vector4.One), v, v, v, v);
    }
}
