/*
 * Checks the advert-paid upgrade of a cat: the daily allowance, the range of levels it can give,
 * and what stays untouched when it is refused or unrewarded. The usual path drags a cat to the
 * target, confirms in the panel, lets the simulated advert run for 1.5 s of game time and reads
 * the board and the store. The allowance lives in the store under a key for the first day, so
 * tests that need a partly used one write it before the game starts.
 */
using Purrtopia.Game.Platform.Ads;

public sealed class SuperUpgradeTests
{
    [Fact]
    public void A_new_day_allows_ten_and_one_upgrade_by_advert_leaves_a_higher_cat_saved_and_nine_shown()
    {
        DropTargetDriver targets = DropTargetDriver.Start(ads: DropTargetDriver.WatchedAdverts, boxes: [(2, 1), (3, 6)]);
        Assert.Equal("10", targets.Upgrade.UpgradeCountText.Text);

        targets.DragToUpgrade(2);
        Assert.True(targets.UpgradePanel.Node.ActiveSelf);
        Assert.Equal(1, targets.UpgradePanel.catLevel);
        targets.Click(targets.UpgradePanel.Node, "Window/Confirm");
        targets.Game.StepSeconds(1.5);

        int level = targets.Game.LevelIn(2);
        // A level-1 cat can become level 2 to 5, the first row of LevelBands, so the later checks
        // use the level drawn.
        Assert.InRange(level, 2, 5);
        Assert.Equal(level, targets.Game.Store.GetInt(SaveKeys.Box(2)));
        Assert.Equal(9, targets.Game.Store.GetInt(DropTargetDriver.FirstDayAllowanceKey));
        Assert.Equal(("9", "9"), (targets.UpgradePanel.UpgradeCountText.Text, targets.Upgrade.UpgradeCountText.Text));
        Assert.Equal(BoxList.LevelIncome(level) + BoxList.LevelIncome(6), BoxList.IncomeSpeed);
        Assert.False(targets.UpgradePanel.Node.ActiveSelf);
        // Exactly one living cat may remain in the box; the old one left beside its successor
        // would fail this.
        Assert.Single(targets.Game.Box(2).Children, child => child.IsAlive && child.GetComponent<Cat>() is not null);
    }

    [Fact]
    public void The_target_shows_a_new_days_ten_within_a_minute_of_midnight()
    {
        var store = ShopDriver.StoreWith(boxes: [(1, 3)]);
        store.SetInt(DropTargetDriver.FirstDayAllowanceKey, 2);
        var targets = new DropTargetDriver(GameHarness.Start(store));
        Assert.Equal("2", targets.Upgrade.UpgradeCountText.Text);

        targets.Game.Clock.Set(GameHarness.DefaultStart.Date.AddDays(1));
        // The clock now stands at midnight, and 61 s is just over the minute the target has to
        // notice the new date without being touched.
        targets.Game.StepSeconds(61);

        Assert.Equal("10", targets.Upgrade.UpgradeCountText.Text);
    }

    [Fact]
    public void With_the_allowance_used_up_a_drop_on_the_target_returns_the_cat_and_says_why()
    {
        var store = ShopDriver.StoreWith(boxes: [(1, 3)]);
        // A stored 0 means used up, while a store without the key gives the full ten.
        store.SetInt(DropTargetDriver.FirstDayAllowanceKey, 0);
        var targets = new DropTargetDriver(GameHarness.Start(store));
        Assert.Equal("0", targets.Upgrade.UpgradeCountText.Text);

        targets.DragToUpgrade(1);

        DropRefusalChecks.AssertShown(targets.Game, targets.Upgrade.Node, "No upgrades left today");
        Assert.False(targets.UpgradePanel.Node.ActiveSelf);
        Assert.Equal((3, "Full"), (targets.Game.LevelIn(1), targets.Game.Box(1).Tag));
    }

    /// <summary>
    /// Rows hold the cat's level, then the lowest and highest level it may get, mostly for the
    /// first and last level of a band. Levels 18 to 24, for example, go from one below to two
    /// above: 18 gives 17 to 20 and 24 gives 23 to 26. From level 5 to 39 the result can be lower
    /// than the cat it replaces, and 40 only gives 40.
    /// </summary>
    public static TheoryData<int, int, int> LevelBands => new()
    {
        { 1, 2, 5 }, { 4, 5, 5 },
        { 5, 1, 10 }, { 9, 5, 10 },
        { 10, 7, 13 }, { 13, 10, 16 },
        { 14, 11, 16 }, { 17, 14, 19 },
        { 18, 17, 20 }, { 24, 23, 26 },
        { 25, 24, 26 }, { 39, 38, 40 },
        { 40, 40, 40 },
    };

    [Theory]
    [MemberData(nameof(LevelBands))]
    public void The_new_level_covers_exactly_its_band(int level, int lowest, int highest)
    {
        var panel = new DropTargetDriver(GameHarness.Start(seed: 11)).UpgradePanel;

        // Both ends of the band must turn up among the draws for the minimum and maximum to match;
        // the fixed seed makes the outcome repeatable.
        int[] drawn = [.. Enumerable.Range(0, 400).Select(_ => panel.UpgradeLvel(level))];

        Assert.Equal((lowest, highest), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void A_level_40_cat_stays_40_and_still_uses_an_upgrade()
    {
        DropTargetDriver targets = DropTargetDriver.Start(ads: DropTargetDriver.WatchedAdverts, boxes: [(1, 40)]);
        targets.DragToUpgrade(1);
        targets.Click(targets.UpgradePanel.Node, "Window/Confirm");
        targets.Game.StepSeconds(1.5);

        Assert.Equal((40, 40), (targets.Game.LevelIn(1), targets.Game.Store.GetInt(SaveKeys.Box(1))));
        Assert.Equal(9, targets.Game.Store.GetInt(DropTargetDriver.FirstDayAllowanceKey));
    }

    [Fact]
    public void An_upgrade_above_the_highest_level_leaves_the_shop_and_fast_buy_alone()
    {
        // Level 4 can only become 5, so the result is certain and lies one above the highest level
        // reached.
        DropTargetDriver targets = DropTargetDriver.Start(ads: DropTargetDriver.WatchedAdverts, boxes: [(1, 4)]);
        var shop = new ShopDriver(targets.Game);
        targets.DragToUpgrade(1);
        targets.Click(targets.UpgradePanel.Node, "Window/Confirm");
        targets.Game.StepSeconds(1.5);
        targets.Game.StepUntil(31); // the fast-buy button's first refresh

        Assert.Equal(5, targets.Game.LevelIn(1));
        Assert.Equal(4, GameManager.NowMaxLevel);
        Assert.False(targets.Game.Store.HasKey(SaveKeys.MaxLevel));
        Assert.Equal(1, shop.FastBuy.fastSellCatLevel);
        shop.Open();
        Assert.True(shop.IsCovered(2));
    }

    [Theory]
    [InlineData(AdLoadMode.Now, AdViewMode.CloseEarly)] // closed before the reward
    [InlineData(AdLoadMode.Fail, AdViewMode.WatchToEnd)] // no advert ready: the button is blocked
    public void Without_a_reward_the_panel_stays_open_with_its_cat_and_nothing_changes(AdLoadMode load, AdViewMode view)
    {
        // The 1.5 s wait below outlasts this countdown, so an advert watched to its end would have
        // paid out by then.
        var ads = new HouseAdSettings { Load = load, View = view, RewardCountdownSeconds = 0.5f };
        DropTargetDriver targets = DropTargetDriver.Start(ads: ads, boxes: [(1, 6)]);
        targets.DragToUpgrade(1);
        // Read before the click, so that it tells whether the button was usable when pressed.
        bool ready = DropTargetDriver.Interactable(targets.UpgradePanel.Node, "Window/Confirm");

        targets.Click(targets.UpgradePanel.Node, "Window/Confirm");
        targets.Game.StepSeconds(1.5);

        Assert.Equal(load == AdLoadMode.Now, ready);
        Assert.Equal(!ready, targets.UpgradePanel.Node.Find("Window/Confirm/FailWait")!.ActiveSelf);
        Assert.True(targets.UpgradePanel.Node.ActiveSelf);
        // The panel still holds the same cat, in its own box, so the player can try again.
        Assert.Same(targets.Game.Box(1), targets.UpgradePanel.tempCat!.Parent);
        Assert.Equal((6, 6), (targets.Game.LevelIn(1), targets.Game.Store.GetInt(SaveKeys.Box(1))));
        // The allowance is not even written, which shows that no upgrade was counted.
        Assert.False(targets.Game.Store.HasKey(DropTargetDriver.FirstDayAllowanceKey));
    }
}
