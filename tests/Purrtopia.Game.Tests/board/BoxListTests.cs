/*
 * Tests the box grid in a running game: the cell that offers another box, the limit of twelve, the
 * loading of saved levels and the guide hand. Each test starts a game from a prepared store, steps
 * its clock and reads BoxList.Instance, which the started game provides. The hand test depends on
 * exact times after the start, so its steps must keep their order.
 */
using System.Numerics;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;

public sealed class BoxListTests
{
    [Fact]
    public void The_add_box_cell_opens_the_offer_and_closing_hides_it()
    {
        GameHarness game = GameHarness.Start();

        game.Click("AddBox");
        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);

        game.Click(GameHarness.PointOf(BoxList.Instance.addBoxPanel.Find("Window/Close")!));
        Assert.False(BoxList.Instance.addBoxPanel.ActiveSelf);
    }

    [Fact]
    public void The_twelfth_box_removes_the_add_box_cell_and_the_offer_becomes_the_full_notice()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("BoxCount", 11);
        GameHarness game = GameHarness.Start(store);
        // Sibling indexes start at 0, so with eleven boxes at 0 to 10 the cell at 11 comes right
        // after the last box.
        Assert.Equal(11, BoxList.Instance.addBtn.SiblingIndex);

        BoxList.Instance.UnlockBox();
        game.StepFrames(1);

        Assert.Equal(12, store.GetInt("BoxCount"));
        Assert.Equal(12, BoxList.Instance.boxList.Count);
        Assert.Equal("Box", game.Box(12).Tag);
        Assert.False(BoxList.Instance.addBtn.IsAlive);

        // With twelve boxes the same call shows a notice and leaves the offer closed. The notice
        // is fully opaque after half a second and hidden again by 1.1 seconds.
        BoxList.Instance.OpenAddBoxPanel();
        Assert.False(BoxList.Instance.addBoxPanel.ActiveSelf);
        Assert.True(BoxList.Instance.tips.Node.ActiveSelf);
        game.StepSeconds(0.5);
        Assert.Equal(1f, BoxList.Instance.tips.Alpha, 0.01f);
        game.StepSeconds(0.6);
        Assert.False(BoxList.Instance.tips.Node.ActiveSelf);
    }

    [Fact]
    public void Twelve_saved_boxes_build_without_the_add_box_cell()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("BoxCount", 12);
        store.SetInt("Box_12", 9);
        GameHarness game = GameHarness.Start(store);

        Assert.Equal(12, BoxList.Instance.boxList.Count);
        Assert.Equal(9, game.LevelIn(12));
        Assert.False(BoxList.Instance.addBtn.IsAlive);
    }

    [Fact]
    public void Saved_levels_outside_0_to_40_are_empty_boxes_and_the_rest_of_the_board_is_intact()
    {
        // Levels 41 and int.MaxValue lie above the range and -5 below it, so those boxes load as
        // empty, while 40 is the highest level kept. The income below counts only the 40 and the
        // 2.
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 41), (2, 40), (3, -5), (4, 2), (5, int.MaxValue)));

        Assert.Equal((0, 40, 0, 2, 0), (game.LevelIn(1), game.LevelIn(2), game.LevelIn(3), game.LevelIn(4), game.LevelIn(5)));
        Assert.Equal(("Box", "Box", "Box"), (game.Box(1).Tag, game.Box(3).Tag, game.Box(5).Tag));
        Assert.Equal(BoxList.LevelIncome(40) + BoxList.LevelIncome(2), BoxList.IncomeSpeed);
    }

    /// <summary>
    /// The first row has a single level-one cat, so the hand falls back to the level-two cats in
    /// boxes 3 and 6. The second has three level-one cats and uses the first two, in boxes 2 and 5.
    /// The third has no pair at level one or two, and its pair of threes brings up no hand, which
    /// the zeros stand for.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2, 0, 0, 2 }, 3, 6)]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2, 1 }, 2, 5)]
    [InlineData(new[] { 1, 2, 3, 3 }, 0, 0)]
    public void The_guide_hand_points_between_the_first_two_level_one_cats_or_else_level_two_cats(int[] levels, int fromBox, int toBox)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes([.. levels.Select((level, i) => (i + 1, level))]));
        // The hand appears about ten seconds after the start, so the checks fall just before and
        // just after that moment.
        game.StepUntil(9.9);
        Assert.False(BoxList.Instance.hand.ActiveSelf);
        game.StepUntil(10.05);
        if (fromBox == 0)
        {
            Assert.False(BoxList.Instance.hand.ActiveSelf);
            return;
        }

        Vector3 from = PositionOfCat(game, fromBox);
        Vector3 to = PositionOfCat(game, toBox);
        Assert.True(BoxList.Instance.hand.ActiveSelf);
        // The hand may have set off already in the moment since it appeared, hence the wide
        // tolerance here; at its goal it must be within 1.
        Assert.True(Vector3.Distance(from, BoxList.Instance.hand.Position) < 30f);
        game.StepSeconds(0.95);
        Assert.True(Vector3.Distance(to, BoxList.Instance.hand.Position) < 1f);
        // By now about 12.1 seconds have passed, and the hand has gone after its trip.
        game.StepSeconds(1.1);
        Assert.False(BoxList.Instance.hand.ActiveSelf);
    }

    private static Vector3 PositionOfCat(GameHarness game, int box) => game.Box(box).GetComponentInChildren<Cat>()!.Node.Position;
}
