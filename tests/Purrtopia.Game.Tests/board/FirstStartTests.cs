/*
 * Covers how a game opens: what a brand-new store shows and when, and what a second start on the
 * same store offers. The opening steps run about two seconds in, so the checks sit just before and
 * just after that point.
 */
using Purrtopia.Engine.Scene;

public sealed class FirstStartTests
{
    [Fact]
    public void A_new_game_shows_ten_thousand_coins_after_two_seconds_and_eight_empty_boxes()
    {
        GameHarness game = GameHarness.Start();
        // The label's text as the game starts, kept to show that the coins are not displayed
        // early.
        string sceneText = game.LabelText("TotalCoin");

        game.StepUntil(1.9);
        Assert.Equal(sceneText, game.LabelText("TotalCoin"));
        Assert.False(game.Store.HasKey("signDate"));

        game.StepUntil(2.1);
        Assert.Equal("10K", game.LabelText("TotalCoin"));
        Assert.Equal(8, BoxList.Instance.boxList.Count);
        Assert.All(BoxList.Instance.boxList, box => Assert.Equal("Box", box.Tag));
        Assert.Equal(8, BoxList.Instance.addBtn.SiblingIndex);
        // Nine children are expected under the list: the eight boxes and the add-box cell after
        // them.
        Assert.Equal(0f, BoxList.Instance.Node.Children.Count - 9);
        Assert.Equal(0f, BoxList.IncomeSpeed);
        // The highest level of a new game is 4 although the board is empty.
        Assert.Equal(4, GameManager.NowMaxLevel);
        Assert.False(game.Store.HasKey("BoxCount"));
        Assert.Equal(GameHarness.DefaultStart.AddSeconds(game.Seconds).Date, SavedState.GetDateTime("signDate")!.Value.Date);
        Assert.False(game.Find("Canvas").GetComponent<UI.UIMrg>()!.dailyRewardPanel.Node.ActiveSelf);
    }

    [Fact]
    public void Every_later_start_offers_the_daily_reward()
    {
        GameHarness first = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3)));
        // Runs past the two-second point so that the first start saves its signDate; the second
        // game reuses this store and so counts as a later start.
        first.StepSeconds(2.5);

        // The panel shows only an offer above zero: a cat on the board and a minute away.
        GameHarness second = GameHarness.Start(first.Store, GameHarness.DefaultStart.AddMinutes(1));
        second.StepSeconds(2.5);

        Assert.True(second.Runtime.Scenes.FindNode("DailyRewardPanel") is { ActiveInHierarchy: true });
    }
}
