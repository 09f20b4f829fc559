/*
 * Covers the presents that fall by parachute: gift boxes, which land in an empty box and hold a
 * cat, and money, which is tapped while it is out. Gift boxes are due at 30 s and 90 s and money
 * at 60 s, and the tests step to moments just after these. Tapping a present opens the
 * UIGiftBoxPanel, where a video can improve the reward. Tests that need money sooner call
 * SpawnParachute directly.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;
using UI;

public sealed class PresentTests
{
    /// <summary>
    /// The advert is ready at once and its countdown is cut to a second, so a video ends within the
    /// two seconds the tests wait.
    /// </summary>
    private static HouseAdSettings Adverts(AdViewMode view) => new() { Load = AdLoadMode.Now, View = view, RewardCountdownSeconds = 1f };

    [Fact]
    public void A_gift_box_falls_into_the_first_empty_box_and_a_tap_puts_a_saved_cat_there()
    {
        GameHarness game = GameHarness.Start();

        game.StepUntil(30.5);
        // The target box is taken as soon as the present starts to fall, so nothing else can be
        // put there meanwhile.
        Assert.Equal("Full", game.Box(1).Tag);
        Node parachute = game.Find("SpawnParachute").Find("ParachuteBox")!;
        Assert.True(parachute.Position.Y > game.Box(1).Position.Y + 500f);

        // The fall takes less than 5.5 s; the parachute is then gone and a GiftBox node sits in
        // the box.
        game.StepUntil(35.5);
        Node gift = game.Box(1).Find("GiftBox")!;
        Assert.False(parachute.IsAlive);
        // An unopened gift is not saved; the cat is stored only when the tap below creates it.
        Assert.False(game.Store.HasKey(SaveKeys.Box(1)));

        game.Click(GameHarness.PointOf(gift));
        UIGiftBoxPanel panel = Panel(game);
        Assert.Equal(1, game.LevelIn(1));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Box(1)));
        Assert.Equal(1f, BoxList.IncomeSpeed);
        Assert.Equal(1, TaskCount(TaskNames.OpenTask));
        Assert.True(panel.boxWin.ActiveSelf && !panel.moneyWin.ActiveSelf);
        // The card shows the cat's level and the level the upgrade video would give.
        Assert.Equal(("1", "2"), (panel.catLevelText.Text, panel.upgradeLevelText.Text));
        Assert.Contains(game.Audio.OneShots, sound => sound.Clip.Name == "Audio/gift");
        Assert.False(gift.IsAlive);
    }

    [Fact]
    public void Nothing_drops_onto_a_full_board_and_the_next_gift_box_comes_a_minute_later()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 8).Select(box => (box, 2))]));
        game.StepUntil(40);
        Assert.Empty(Presents(game));

        // Merges two level-2 cats into box 1, which makes box 2 the only empty one. The drop
        // missed at 30 s is not made up for; the next comes at 90 s and has landed by 95.5 s.
        game.DragBox(2, 1);
        game.StepUntil(95.5);
        Assert.NotNull(game.Box(2).Find("GiftBox"));
    }

    [Fact]
    public void Money_that_is_not_tapped_is_gone_after_twenty_seconds()
    {
        GameHarness game = GameHarness.Start();
        // Money appears at 60 s, so 80.5 s is just past its twenty seconds.
        game.StepUntil(60.5);
        Assert.Single(Presents(game), present => !present.isBox);

        game.StepUntil(80.5);
        Assert.DoesNotContain(Presents(game), present => !present.isBox);
    }

    /// <summary>
    /// The cats earn 2 + 1 = 3 coins a second, so 200 s give 600. The top is 499 * 3 = 1497, as 500
    /// itself is not drawn. The first payment comes with the tap, and a watched video adds the same
    /// sum again.
    /// </summary>
    [Theory]
    [InlineData(AdViewMode.WatchToEnd, 2)]
    [InlineData(AdViewMode.CloseEarly, 1)]
    public void Money_pays_two_hundred_to_five_hundred_seconds_of_income_and_the_same_again_for_a_watched_video(AdViewMode view, int payments)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2), (2, 1)), ads: Adverts(view));
        // Just after the income tick at 63 s, which leaves until 68 s to tap, watch and compare
        // without another tick.
        game.StepUntil(64);
        ParachuteBox money = Assert.Single(Presents(game), present => !present.isBox);
        float before = GameManager.TotalCoin;

        game.Click(GameHarness.PointOf(money.Node));
        UIGiftBoxPanel panel = Panel(game);
        Assert.True(panel.moneyWin.ActiveSelf && !panel.boxWin.ActiveSelf);
        Assert.InRange(panel.giftMoney, 600f, 1497f);
        Assert.Equal(before + panel.giftMoney, GameManager.TotalCoin);
        Assert.Equal(Common.GetStrByIntger(panel.giftMoney), panel.rewardMoney.Text);

        game.StepSeconds(1.1);
        game.Click(GameHarness.PointOf(panel.moneyWin.Find("Card/Bonus")!));
        game.StepSeconds(2);
        Assert.True(game.Seconds < 68, "an income tick would mix into the figures");
        Assert.Equal(before + (payments * panel.giftMoney), GameManager.TotalCoin);
        Assert.Equal(payments == 1, panel.Node.ActiveSelf);
    }

    /// <summary>
    /// Chance decides at the fourth present, so twelve seeded games are played and the number of
    /// interstitials need only lie between 3 and 9.
    /// </summary>
    [Fact]
    public void The_first_three_presents_show_no_interstitial_and_the_fourth_one_in_about_half_of_the_games()
    {
        int shown = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            GameHarness game = GameHarness.Start(seed: seed);
            SpawnParachute spawner = game.Find("SpawnParachute").GetComponent<SpawnParachute>()!;
            for (int present = 1; present <= 4; present++)
            {
                // Four rounds of three seconds end well before the first scheduled gift box at 30
                // s, so the money dropped here is the only present to be found.
                spawner.ParachuteMoney();
                game.StepSeconds(3);
                game.Click(GameHarness.PointOf(Assert.Single(Presents(game)).Node));
                Panel(game).UnActive();
                Assert.True(present == 4 || AdManager.Instance.interstitialAd is null, $"seed {seed}: an interstitial after present {present}");
            }

            // The count of opened presents stands at 4 without an interstitial and is back at 0
            // after one.
            Assert.Equal(AdManager.Instance.interstitialAd is null ? 4 : 0, GameManager.OpenBoxCount);
            shown += AdManager.Instance.interstitialAd is null ? 0 : 1;
        }

        Assert.InRange(shown, 3, 9);
    }

    [Theory]
    [InlineData(AdViewMode.WatchToEnd, 6)]
    [InlineData(AdViewMode.CloseEarly, 5)]
    public void The_upgrade_video_raises_the_gift_box_cat_one_level_in_its_box(AdViewMode view, int level)
    {
        // With 9 the highest level, a gift box gives a cat of level 1 to 5; this seed draws 5.
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((2, 1));
        store.SetInt(SaveKeys.MaxLevel, 9);
        GameHarness game = GameHarness.Start(store, seed: GiftLevelFiveSeed, ads: Adverts(view));
        game.StepUntil(35.5);
        game.Click(GameHarness.PointOf(game.Box(1).Find("GiftBox")!));
        UIGiftBoxPanel panel = Panel(game);
        Assert.Equal(5, game.LevelIn(1));
        // 16 for the level-5 cat and 1 for the level-1 cat already in box 2.
        Assert.Equal(17f, BoxList.IncomeSpeed);

        game.StepSeconds(1.1);
        game.Click(GameHarness.PointOf(panel.boxWin.Find("Card/Upgrade")!));
        game.StepSeconds(2);

        Assert.Equal(level, game.LevelIn(1));
        Assert.Equal(level, game.Store.GetInt(SaveKeys.Box(1)));
        // The old level's income must be replaced, not added to: a level-6 cat counts once, beside
        // the 1 from box 2.
        Assert.Equal(1f + BoxList.LevelIncome(level), BoxList.IncomeSpeed);
        Assert.Equal(level == 5, panel.Node.ActiveSelf);
    }

    [Fact]
    public void A_cat_dropped_on_a_box_a_present_falls_into_or_has_landed_in_goes_home()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((2, 3)));
        // At 31 s the present is still falling towards box 1; at 36 s it lies there unopened.
        // Neither state may accept a cat.
        foreach (double moment in (double[])[31, 36])
        {
            game.StepUntil(moment);
            game.DragBox(2, 1);
            // Gives the refused cat time to travel home before the board is read.
            game.StepSeconds(1.1);

            Assert.Equal(3, game.LevelIn(2));
            Assert.Equal(0, game.LevelIn(1));
            Assert.Equal((0, 3), (game.Store.GetInt(SaveKeys.Box(1)), game.Store.GetInt(SaveKeys.Box(2))));
        }
    }

    [Fact]
    public void Falling_money_over_a_cat_takes_a_tap_but_lets_the_cat_be_dragged_from_under_it()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((2, 3)));
        SpawnParachute spawner = game.Find("SpawnParachute").GetComponent<SpawnParachute>()!;
        spawner.ParachuteMoney();
        Node money = Assert.Single(Presents(game)).Node;
        Node box = game.Box(2);
        // Lets the money fall to within 30 units of the cat's height; the limit of 600 frames ends
        // the wait if it never gets there.
        for (int frame = 0; frame < 600 && money.Position.Y > box.Position.Y + 30f; frame++)
        {
            game.StepFrames(1);
        }

        // Moves it sideways over the cat, since the money falls at a place of its own, so that the
        // drag starts on both.
        money.Position = money.Position with { X = box.Position.X };
        game.DragBox(2, 3);
        game.StepSeconds(1.1);

        Assert.Equal((0, 3), (game.LevelIn(2), game.LevelIn(3)));
        // The press became a drag, so the money must be neither collected nor removed, and its
        // panel stays shut.
        Assert.True(money.IsAlive);
        Assert.False(Panel(game).Node.ActiveSelf);
    }

    // The seed under which the first gift box of a game whose highest level is 9 holds a level-5 cat.
    private const int GiftLevelFiveSeed = 1;

    /// <summary>
    /// Read from the current Canvas on each call, because the tests start several games and each
    /// has its own panel.
    /// </summary>
    private static UIGiftBoxPanel Panel(GameHarness game) => game.Find("Canvas").GetComponent<UIMrg>()!.giftBoxPanel;

    /// <summary>
    /// Finds falling and landed presents alike; isBox tells gift boxes from money.
    /// </summary>
    private static List<ParachuteBox> Presents(GameHarness game) => game.Runtime.Scenes.FindComponents<ParachuteBox>();

    private static int TaskCount(string task) => SavedState.Store.GetInt(task + SavedState.ShortDateText(TrustedClock.Current.Now));
}
