/*
 * Follows one cat's picture through fade-in, merge and removal. A Factor of 1 means fully
 * dissolved and 0 means whole, so fading in lowers it and dissolving raises it. The test merges
 * the cat halfway through its fade-in, to show that the dissolve carries on from the current value
 * without a jump.
 */
using System.Numerics;
using Purrtopia.Engine.UI;

public sealed class CatTests
{
    [Fact]
    public void A_new_cat_is_never_drawn_whole_before_it_fades_in_and_a_merge_dissolves_it_from_where_it_stands()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        Cat cat = game.Box(1).GetComponentInChildren<Cat>()!;
        DissolveEffect picture = cat.Node.Find("3")!.GetComponent<DissolveEffect>()!;
        CanvasGroup badge = cat.Node.Find("LevelBadge")!.GetComponent<CanvasGroup>()!;

        // Built on the board's first frame, so drawn once before its own first frame starts the fade-in.
        Assert.Equal((1f, 0f), (picture.Factor, badge.Alpha));

        game.StepSeconds(0.4);
        Vector2 target = GameHarness.PointOf(game.Box(2));
        game.Press(GameHarness.PointOf(game.Box(1)));
        game.MoveTo(target);
        // The value in the middle of the fade-in, kept as the reference for the checks after the
        // drop.
        float fading = picture.Factor;
        Assert.InRange(fading, 0.5f, 0.6f);

        game.Release(target);
        Assert.InRange(picture.Factor, fading - 0.02f, fading + 0.02f);
        game.StepSeconds(0.2);
        // The factor now rises, so the fade-in no longer pulls it down while the cat dissolves.
        Assert.InRange(picture.Factor, fading + 0.15f, fading + 0.3f);

        // Dissolving cats may still be children of box 2, so the merged cat is picked as the only
        // one not marked isDestory.
        Cat merged = game.Box(2).Children.Select(child => child.GetComponent<Cat>()).Single(c => c is { isDestory: false })!;
        game.StepSeconds(0.8);
        Assert.False(cat.Node.IsAlive);
        Assert.Equal(0f, merged.dissolveEffect.Factor, 0.02f);
        Assert.Equal(1f, merged.Node.Find("LevelBadge")!.GetComponent<CanvasGroup>()!.Alpha, 0.02f);
    }
}
