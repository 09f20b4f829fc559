/*
 * Checks how DrawList groups quads into batches by their draw state, and that Clear empties it.
 */
using System.Numerics;
using Purrtopia.Raylib.Rendering;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Game.Tests.Window;

public sealed class DrawListTests
{
    [Fact]
    public void Consecutive_quads_share_a_draw_call_until_texture_or_effect_changes()
    {
        var list = new DrawList();
        Quad(list, 1, DrawEffect.None);
        Quad(list, 1, DrawEffect.None);
        Quad(list, 2, DrawEffect.None);
        Quad(list, 2, DrawEffect.Dissolve);
        Quad(list, 2, DrawEffect.Dissolve);
        Quad(list, 2, DrawEffect.None);
        Quad(list, 2, DrawEffect.None);

        // Each quad adds four vertices, so a batch of 8 holds two quads. The two Dissolve quads
        // stay in separate batches of 4 although their states are equal; only the None quads are
        // joined.
        Assert.Equal(
            [(1u, DrawEffect.None, 8), (2u, DrawEffect.None, 4), (2u, DrawEffect.Dissolve, 4), (2u, DrawEffect.Dissolve, 4), (2u, DrawEffect.None, 8)],
            list.Batches.ToArray().Select(b => (b.State.TextureId, b.State.Effect, b.VertexCount)));
        Assert.Equal(28, list.VertexCount);

        list.Clear();
        Assert.Equal(0, list.BatchCount);
    }

    /// <summary>
    /// All four corners are the same vertex, since only the state and the vertex count matter here.
    /// </summary>
    private static void Quad(DrawList list, uint texture, DrawEffect effect)
    {
        var v = new DrawVertex(Vector2.Zero, Vector2.Zero, Rgba.White);
        list.AddQuad(new DrawState(texture, new PixelRect(0, 0, 100, 100), effect, 0.5f, Vector4.One), v, v, v, v);
    }
}
