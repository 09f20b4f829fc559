/// <summary>
/// Merges two level-3 cats and checks the effect at two moments: right after the drop, and once the
/// animation is over.
/// </summary>
public sealed class MergeEffectTests
{
    [Fact]
    public void A_merged_cat_springs_up_from_small_with_sparkles_and_the_merge_sound_and_its_old_badge_goes_at_once()
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        game.StepSeconds(1.5);
        // Drops the sounds recorded so far, so the merge sound found below must come from the
        // drag.
        game.Audio.Clear();

        game.DragBox(1, 2);
        // The merged-away cats may still hang under the box, marked isDestory, so the new cat is
        // picked by its level, 3 + 1.
        var cat = game.Box(2).Children.Single(child => child.Name.StartsWith("Cat", StringComparison.Ordinal) && child.GetComponent<Cat>()!.catLevel == 4);
        var sparkles = game.Find("MergeSparkles");

        Assert.True(cat.LocalScale.X < 0.8f, $"the new cat starts at {cat.LocalScale.X}");
        Assert.Equal(10, sparkles.ChildCount);
        Assert.Contains(game.Audio.OneShots, played => played.Clip.Name == "Audio/merge");
        Assert.DoesNotContain(game.Box(2).Children, child => child.GetComponent<Cat>() is { isDestory: true } old && old.levelText.Node.ActiveInHierarchy);

        game.StepSeconds(0.8);

        Assert.Equal(1f, cat.LocalScale.X, 3);
        Assert.Equal(0, sparkles.ChildCount);
    }
}
