/*
 * Checks that a cat dropped on the recycling target is charged for, removed from its box and
 * dropped from the income only once the panel's confirm button is clicked. A test starts a board
 * from (box, level) pairs, drags a cat or opens the panel directly, clicks, lets game time pass
 * and then compares coins, box tag, save and income. Coins and income are static state on
 * GameManager and BoxList, so the board must be started before they are read. The last theory
 * covers the guide hand shown by a tap on either drop target.
 */
using System.Numerics;
using Purrtopia.Engine;

public sealed class RecoveryTests
{
    [Fact]
    public void Recycling_a_level_one_cat_takes_100_coins_frees_and_saves_its_box_and_lowers_the_income()
    {
        DropTargetDriver targets = DropTargetDriver.Start(boxes: [(1, 1), (2, 3)]);
        int pulses = Haptics.PlayedCount;

        targets.DragToRecovery(1);

        Assert.True(targets.RecoveryPanel.Node.ActiveSelf);
        Assert.Equal("100?", targets.RecoveryPanel.catPriceText.Text);
        Assert.Equal(pulses + 1, Haptics.PlayedCount);
        // The drop alone only opens the panel; the cat stays in its box until the confirmation.
        Assert.Equal(1, targets.Game.LevelIn(1));

        targets.Click(targets.RecoveryPanel.Node, "Window/Confirm");

        Assert.Equal(9900f, GameManager.TotalCoin);
        // The default of -1 tells a saved 0, an empty box, from a key that was not written.
        Assert.Equal(0, targets.Game.Store.GetInt(SaveKeys.Box(1), -1));
        Assert.Equal("Box", targets.Game.Box(1).Tag);
        // Only the level-3 cat of box 2 still earns.
        Assert.Equal(BoxList.LevelIncome(3), BoxList.IncomeSpeed);
        Assert.False(targets.RecoveryPanel.Node.ActiveSelf);
        targets.Game.StepSeconds(1.1);
        Assert.Equal((0, 3), (targets.Game.LevelIn(1), targets.Game.LevelIn(2)));
    }

    [Theory]
    [InlineData(10000f, "Window/Cancel")] // cancelled
    [InlineData(10000f, "Window/Close")]  // closed
    public void A_cat_not_recycled_leaves_coins_box_income_and_save_as_they_were(float coins, string button)
    {
        DropTargetDriver targets = DropTargetDriver.Start(coins, boxes: [(1, 3)]);
        targets.DragToRecovery(1);
        // Confirm is payable here, so what follows is due to the button clicked and not to a lack
        // of coins.
        Assert.True(DropTargetDriver.Interactable(targets.RecoveryPanel.Node, "Window/Confirm"));

        targets.Click(targets.RecoveryPanel.Node, button);
        targets.Game.StepSeconds(1.1);

        AssertUnchanged(targets, coins);
        Assert.False(targets.RecoveryPanel.Node.ActiveSelf);
    }

    [Fact]
    public void A_drop_whose_charge_the_coins_do_not_cover_is_refused_with_a_shake_and_a_line_and_changes_nothing()
    {
        // One coin short of the 400 that recycling a level-3 cat costs; the next test pays that
        // charge, going from 410 to 10.
        DropTargetDriver targets = DropTargetDriver.Start(coins: 399f, boxes: [(1, 3)]);
        targets.DragToRecovery(1);

        DropRefusalChecks.AssertShown(targets.Game, targets.Recovery.Node, "Not enough coins to recycle");
        Assert.False(targets.RecoveryPanel.Node.ActiveSelf);
        AssertUnchanged(targets, 399f);
    }

    [Fact]
    public void A_charge_out_of_reach_shows_red_and_becomes_payable_once_the_coins_cover_it()
    {
        // A drop no longer opens the panel for a charge out of reach; the panel itself still guards its confirmation.
        DropTargetDriver targets = DropTargetDriver.Start(coins: 390f, boxes: [(1, 3)]);
        targets.RecoveryPanel.ActiveWithCat(targets.Game.Box(1).GetChild(1));
        targets.Game.StepFrames(1);
        // The panel's colour for a payable price, kept to compare with the label before and after
        // the income tick.
        Color ink = targets.RecoveryPanel.priceColor;

        Assert.NotEqual(ink, targets.RecoveryPanel.catPriceText.Color);
        targets.Game.StepUntil(3.1); // one income tick: 5 s of a level-3 cat, 20 coins

        Assert.Equal(410f, GameManager.TotalCoin);
        Assert.True(DropTargetDriver.Interactable(targets.RecoveryPanel.Node, "Window/Confirm"));
        Assert.Equal(ink, targets.RecoveryPanel.catPriceText.Color);
        targets.Click(targets.RecoveryPanel.Node, "Window/Confirm");
        Assert.Equal(10f, GameManager.TotalCoin);
    }

    [Fact]
    public void A_box_freed_by_recycling_takes_the_next_bought_cat()
    {
        DropTargetDriver targets = DropTargetDriver.Start(boxes: ShopDriver.FullBoard);
        targets.DragToRecovery(3);
        targets.Click(targets.RecoveryPanel.Node, "Window/Confirm");
        targets.Game.StepSeconds(1.1);

        new ShopDriver(targets.Game).TapFastBuy();

        Assert.Equal(1, targets.Game.LevelIn(3));
        Assert.Equal(1, targets.Game.Store.GetInt(SaveKeys.Box(3)));
        // The bought cat is level 1, so the rest of the board must bring in seven times the
        // level-1 income.
        Assert.Equal(8 * BoxList.LevelIncome(1), BoxList.IncomeSpeed);
    }

    [Theory]
    [InlineData("Recovery")]
    [InlineData("SuperUpgrade")]
    public void A_tap_on_a_target_plays_its_guide_toward_a_cat_and_does_nothing_on_an_empty_board(string target)
    {
        GameHarness empty = GameHarness.Start();
        empty.Click(target);
        // The hand is reached through the target's parent, whose Find returns it even while it is
        // inactive.
        Assert.False(empty.Find(target).Parent!.Find(Hand(target))!.ActiveSelf);

        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((5, 2)));
        game.Click(target);
        Assert.True(game.Find(Hand(target)).ActiveSelf);
        game.StepSeconds(2);
        Assert.True(Vector2.Distance(GameHarness.PointOf(game.Box(5)), GameHarness.PointOf(game.Find(Hand(target)))) < 20f, "the hand reaches the cat after 2 s");
        // By 8.2 s after the tap the guide must have hidden itself again.
        game.StepSeconds(6.2);
        Assert.False(game.Find(target).Parent!.Find(Hand(target))!.ActiveSelf);
    }

    /// <summary>
    /// The hand of SuperUpgrade is named UpgradeHand, so the name cannot be built from the
    /// target's; a name other than Recovery gets that hand.
    /// </summary>
    private static string Hand(string target) => target == "Recovery" ? "RecoveryHand" : "UpgradeHand";

    /// <summary>
    /// Fits only a board whose sole cat is a level-3 one in box 1, since the level, the saved value
    /// and the whole income are fixed to that.
    /// </summary>
    private static void AssertUnchanged(DropTargetDriver targets, float coins)
    {
        Assert.Equal(coins, GameManager.TotalCoin);
        Assert.Equal((3, "Full", 3), (targets.Game.LevelIn(1), targets.Game.Box(1).Tag, targets.Game.Store.GetInt(SaveKeys.Box(1))));
        Assert.Equal(BoxList.LevelIncome(3), BoxList.IncomeSpeed);
    }
}
