/*
 * Checks what the Back input does on the board, in the home scene and over an advert: it should
 * act on the topmost thing open and leave what lies below. Tests open a panel through its
 * component or by a click, step game time until it has opened, send Back, step again and look at
 * which nodes are active. Where a panel carries a reward, coins, boxes or saved values are
 * compared too, since closing must not lose it. Open maps the names in Panels to the calls that
 * show them.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Platform.Ads;
using UI;

public sealed class EscapeTests
{
    /// <summary>
    /// Each name needs a case in Open, except offline earnings, which is its default; a new name
    /// without a case would silently test that panel again.
    /// </summary>
    public static TheoryData<string> Panels =>
        ["settings", "shop", "tasks", "double income", "gift box", "offline earnings", "new level", "super upgrade", "recycling", "add box"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void Esc_closes_an_open_panel_of_the_board_as_its_close_button_would(string panel)
    {
        // Box 1 must hold a cat, because the super upgrade and recycling panels are opened with
        // one.
        var store = GameHarness.StoreWithBoxes((1, 3), (2, 3));
        var game = GameHarness.Start(store);
        game.StepSeconds(3);
        var ui = game.Find("Canvas").GetComponent<UIMrg>()!;
        Node node = Open(game, ui, panel);
        game.StepSeconds(1.2);
        // Without this check a panel that did not open would pass as closed below.
        Assert.True(node.ActiveInHierarchy, panel + " did not open");

        game.Runtime.Input.Back();
        game.StepSeconds(0.7);

        Assert.False(node.ActiveInHierarchy, panel + " is still open");
        // Back must stop at the panel and leave the board itself showing.
        Assert.True(ui.mainPanel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Esc_on_the_offline_earnings_card_collects_the_offer_as_the_collect_button_would()
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        game.StepSeconds(3);
        var ui = game.Find("Canvas").GetComponent<UIMrg>()!;
        game.Clock.Set(game.Clock.LocalNow.AddMinutes(30));
        ui.dailyRewardPanel.Active();
        game.StepSeconds(1.2);
        // Read after the opening wait and close to the end, because the final comparison is exact
        // and an income tick in between would upset it.
        float before = GameManager.TotalCoin;
        float offer = ui.dailyRewardPanel.idleMoney;
        // An offer of zero would make the sum below true even if nothing were collected.
        Assert.True(offer > 0f);

        game.Runtime.Input.Back();
        game.StepSeconds(0.7);

        Assert.False(ui.dailyRewardPanel.Node.ActiveInHierarchy);
        Assert.Equal(before + offer, GameManager.TotalCoin);
        // The clock has run on since the collection, hence the tolerance of 2 s.
        Assert.Equal(game.Clock.LocalNow, SavedState.GetDateTime(SaveKeys.SignDate)!.Value, TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Esc_on_a_present_keeps_what_the_present_gave(bool isBox)
    {
        var game = GameHarness.Start();
        // A box present is in the scene by 35.5 s of play and a coin present by 66 s.
        game.StepUntil(isBox ? 35.5 : 66);
        ParachuteBox present = game.Runtime.Scenes.FindComponents<ParachuteBox>().First(p => p.isBox == isBox);
        float before = GameManager.TotalCoin;
        game.Click(GameHarness.PointOf(present.Node));
        UIGiftBoxPanel panel = game.Find("Canvas").GetComponent<UIMrg>()!.giftBoxPanel;
        Assert.True((isBox ? panel.boxWin : panel.moneyWin).ActiveSelf);
        game.StepSeconds(1.2);

        game.Runtime.Input.Back();
        game.StepSeconds(0.7);

        Assert.False(panel.Node.ActiveInHierarchy);
        if (isBox)
        {
            // The board started empty, so the present's level-1 cat must sit in box 1 and be saved
            // there.
            Assert.Equal((1, 1), (game.LevelIn(1), game.Store.GetInt(SaveKeys.Box(1))));
        }
        else
        {
            Assert.True(panel.giftMoney > 0f);
            // A lower bound, so that coins from elsewhere during the waits do not fail the test.
            Assert.True(GameManager.TotalCoin >= before + panel.giftMoney, $"{GameManager.TotalCoin} < {before} + {panel.giftMoney}");
        }
    }

    [Fact]
    public void Esc_on_the_add_box_offer_keeps_the_waiting_reward_and_the_offer()
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 8).Select(box => (box, 3))]));
        RewardSlider bar = game.Find("RewardSlider").GetComponent<RewardSlider>()!;
        // Eleven taps fill the bar and bring up the offer.
        for (int tap = 0; tap < 11; tap++)
        {
            game.Click("RewardSlider");
        }

        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);

        game.Runtime.Input.Back();
        game.StepFrames(2);

        Assert.False(BoxList.Instance.addBoxPanel.ActiveSelf);
        // The bar stays full with its counter at 0, so the reward is still waiting after the
        // refusal.
        Assert.Equal((0, 1f), (bar.giftTime, bar.slider.Value));
        // With 8 as the default, a count that was not written passes as well as a saved 8; only a
        // changed count fails.
        Assert.Equal(8, game.Store.GetInt(SaveKeys.BoxCount, 8));
        game.Click("AddBox");
        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_only_the_topmost_panel_and_does_nothing_on_the_bare_board()
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3)));
        game.StepSeconds(3);
        var ui = game.Find("Canvas").GetComponent<UIMrg>()!;

        game.Runtime.Input.Back();
        game.StepSeconds(0.7);
        Assert.True(ui.mainPanel.Node.ActiveInHierarchy);
        Assert.Equal(3, game.LevelIn(1));

        ui.storePanel.Active();
        // Opened after the shop, so it lies on top and is the one Back must close.
        BoxList.Instance.OpenAddBoxPanel();
        game.StepFrames(1);
        game.Runtime.Input.Back();
        game.StepSeconds(0.7);

        Assert.False(BoxList.Instance.addBoxPanel.ActiveInHierarchy);
        Assert.True(ui.storePanel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Esc_over_a_full_screen_advert_closes_the_advert_unrewarded_and_leaves_the_panel_below_open()
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3)), ads: new HouseAdSettings { Load = AdLoadMode.Now });
        game.StepSeconds(3);
        var ui = game.Find("Canvas").GetComponent<UIMrg>()!;
        ui.doubleMoneyPanel.Active();
        game.StepSeconds(1.2);
        AdManager.Instance.ShowRewardAd(AdType.DoubleBuff);
        game.StepFrames(2);
        // The advert must really be up, or the first Back would close the panel instead.
        Assert.NotNull(game.Runtime.Scenes.FindComponent<HouseAdView>());

        game.Runtime.Input.Back();
        game.StepSeconds(1);

        Assert.Null(game.Runtime.Scenes.FindComponent<HouseAdView>());
        Assert.True(ui.doubleMoneyPanel.Node.ActiveInHierarchy);
        // No double-income time was granted, as the advert was cut short.
        Assert.Equal(0, BoxList.DoubleTime);
        // The first Back was used up by the advert; this second one reaches the panel.
        game.Runtime.Input.Back();
        game.StepSeconds(0.7);
        Assert.False(ui.doubleMoneyPanel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Esc_closes_the_cat_list_of_the_home_scene()
    {
        var game = GameHarness.Start();
        game.StepSeconds(3);
        game.GoHome();
        HomeSelectCat.Instance.Active();
        game.StepFrames(1);

        game.Runtime.Input.Back();
        game.StepFrames(2);

        Assert.False(HomeSelectCat.Instance.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Shows the named panel and returns the node whose active state tells whether it is open. The
    /// super upgrade and recycling panels take the cat, child 1 of box 1, so that box must not be
    /// empty.
    /// </summary>
    private static Node Open(GameHarness game, UIMrg ui, string panel)
    {
        switch (panel)
        {
            case "settings": ui.setUpPanel.Active(); return ui.setUpPanel.Node;
            case "shop": ui.storePanel.Active(); return ui.storePanel.Node;
            case "tasks": ui.taskPanel.Active(); return ui.taskPanel.Node;
            case "double income": ui.doubleMoneyPanel.Active(); return ui.doubleMoneyPanel.Node;
            case "gift box": ui.giftBoxPanel.Active(); return ui.giftBoxPanel.Node;
            case "new level": ui.unlockPanel.OpenWinWithLevel(2); return ui.unlockPanel.Node;
            case "super upgrade": ui.upgradePanel.ActiveWithCat(game.Box(1).GetChild(1)); return ui.upgradePanel.Node;
            case "recycling":
                // This panel is reached through the Recovery target's component, not through UIMrg
                // like most of the others.
                UIRecoveryPanel recycling = game.Find("Recovery").GetComponent<Recovery>()!.uIRecoveryPanel;
                recycling.ActiveWithCat(game.Box(1).GetChild(1));
                return recycling.Node;
            case "add box": BoxList.Instance.OpenAddBoxPanel(); return BoxList.Instance.addBoxPanel;
            default:
                // Half an hour is added to the clock before opening, so that there is time away to
                // pay for.
                game.Clock.Set(game.Clock.LocalNow.AddMinutes(30));
                ui.dailyRewardPanel.Active();
                return ui.dailyRewardPanel.Node;
        }
    }
}
