using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;

public sealed class RewardSliderTests
{
    [Theory]
    [InlineData(10, 0)]
    [InlineData(0, 10)]
    [InlineData(6, 4)]
    public void Seconds_and_taps_fill_the_bar_alike(int seconds, int taps)
    {
        GameHarness game = GameHarness.Start();
        RewardSlider bar = Bar(game);
        // A step drops what its second ran over by, so ten steps take a few frames more than ten seconds.
        game.StepSeconds(seconds + 0.3);
        Tap(game, taps);

        Assert.Equal((0, 1f, string.Empty), (bar.giftTime, bar.slider.Value, bar.timeText.Text));
        Assert.False(bar.isStart);
        Assert.Equal(0, game.LevelIn(1));
    }

    [Fact]
    public void A_full_bar_on_a_full_board_opens_the_add_box_offer_and_keeps_its_reward()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 8).Select(box => (box, 3))]));
        RewardSlider bar = Bar(game);
        Tap(game, 11);

        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
        Assert.Equal((0, 0), (bar.giftTime, bar.giftCount));
        Assert.Equal(32f, BoxList.IncomeSpeed);
    }

    [Fact]
    public void With_a_target_of_two_the_bar_gives_two_kittens_and_then_a_gift_box_with_the_picture_to_match()
    {
        GameHarness game = GameHarness.Start();
        RewardSlider bar = Bar(game);
        bar.targetCount = 2;
        var pictures = new List<bool>();
        for (int collection = 0; collection < 3; collection++)
        {
            Tap(game, 11);
            pictures.Add(bar.rewardImage.Sprite == bar.gift);
        }

        Assert.Equal((1, 1, 0), (game.LevelIn(1), game.LevelIn(2), game.LevelIn(3)));
        Assert.Equal([false, true, false], pictures);
        Assert.Equal("Full", game.Box(3).Tag);
        Assert.NotNull(game.Box(3).Find("GiftBox"));
        Assert.False(game.Store.HasKey(SaveKeys.Box(3)));
        Assert.InRange(bar.targetCount, 1, 2);
    }

    [Fact]
    public void The_hand_shows_on_a_fresh_install_survives_the_first_collection_and_is_gone_after_the_second()
    {
        GameHarness game = GameHarness.Start();
        RewardSlider bar = Bar(game);
        Assert.True(bar.finger.ActiveSelf);

        Tap(game, 11);
        Assert.True(bar.finger.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.RewardSliderNovice, 0));

        Tap(game, 11);
        Assert.False(bar.finger.ActiveSelf);
        Assert.False(Bar(GameHarness.Start(game.Store)).finger.ActiveSelf);
    }

    private static RewardSlider Bar(GameHarness game) => game.Find("RewardSlider").GetComponent<RewardSlider>()!;

    private static void Tap(GameHarness game, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Click("RewardSlider");
        }
    }
}
