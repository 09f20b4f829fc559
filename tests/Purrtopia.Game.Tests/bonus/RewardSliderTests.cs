/*
 * Covers the reward bar, which fills by one for a second passed or a tap and needs ten to be full.
 * A further tap collects the reward, so the tests use Tap(game, 11) for one whole round. The
 * reward is a kitten or a gift box, depending on giftCount and targetCount. The last two tests
 * follow the pointing hand, whose state is kept in the store and which gives way to other hints.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;

public sealed class RewardSliderTests
{
    /// <summary>
    /// Ten units from either source, or 6 + 4 from both, must end in the same full bar.
    /// </summary>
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
        // A full bar gives nothing by itself; the kitten comes only with the next tap.
        Assert.Equal(0, game.LevelIn(1));
    }

    [Fact]
    public void A_full_bar_on_a_full_board_opens_the_add_box_offer_and_keeps_its_reward()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 8).Select(box => (box, 3))]));
        RewardSlider bar = Bar(game);
        Tap(game, 11);

        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
        // The bar stays full and the collection is not counted, so the reward is still there once
        // a box is free.
        Assert.Equal((0, 0), (bar.giftTime, bar.giftCount));
        // Eight level-3 cats at 4 coins a second make 32, so no cat was added or changed.
        Assert.Equal(32f, BoxList.IncomeSpeed);
    }

    [Fact]
    public void With_a_target_of_two_the_bar_gives_two_kittens_and_then_a_gift_box_with_the_picture_to_match()
    {
        GameHarness game = GameHarness.Start();
        RewardSlider bar = Bar(game);
        // The target is otherwise random, so it is pinned to make the order of rewards known.
        bar.targetCount = 2;
        var pictures = new List<bool>();
        for (int collection = 0; collection < 3; collection++)
        {
            Tap(game, 11);
            // Read after each collection, the picture announces the next reward: kitten, gift box,
            // then kitten again.
            pictures.Add(bar.rewardImage.Sprite == bar.gift);
        }

        Assert.Equal((1, 1, 0), (game.LevelIn(1), game.LevelIn(2), game.LevelIn(3)));
        Assert.Equal([false, true, false], pictures);
        // An unopened gift box occupies its box, though there is no cat in it and nothing is saved
        // for it.
        Assert.Equal("Full", game.Box(3).Tag);
        Assert.NotNull(game.Box(3).Find("GiftBox"));
        Assert.False(game.Store.HasKey(SaveKeys.Box(3)));
        // After the gift box a new target of 1 or 2 is drawn.
        Assert.InRange(bar.targetCount, 1, 2);
    }

    [Fact]
    public void The_hand_shows_for_a_new_player_survives_the_first_collection_and_is_gone_after_the_second()
    {
        var store = new MemoryPreferenceStore();
        // Marks the fast-buy hint as done, since the bar's hand would otherwise wait for it.
        store.SetInt(SaveKeys.FastBuyNovice, 1);
        GameHarness game = GameHarness.Start(store);
        RewardSlider bar = Bar(game);
        Assert.True(bar.finger.ActiveSelf);

        Tap(game, 11);
        Assert.True(bar.finger.ActiveSelf);
        // The first collection already records the hint, yet the hand stays until the second.
        Assert.Equal(1, game.Store.GetInt(SaveKeys.RewardSliderNovice, 0));

        Tap(game, 11);
        Assert.False(bar.finger.ActiveSelf);
        // A new game on the same store reads the record and shows no hand.
        Assert.False(Bar(GameHarness.Start(game.Store)).finger.ActiveSelf);
    }

    [Fact]
    public void On_a_fresh_install_the_hand_waits_for_the_fast_buy_hint_and_for_the_merge_guide()
    {
        GameHarness game = GameHarness.Start();
        RewardSlider bar = Bar(game);
        Node fastBuyHand = game.Find("FastBuyButton").Find("Finger")!;
        // Gives both hands' updates time to settle which of them shows.
        game.StepFrames(2);
        Assert.Equal((true, false), (fastBuyHand.ActiveSelf, bar.finger.ActiveSelf));

        // The first tap records the hint and keeps it; the second hides it, and the bar's turn comes.
        game.Click("FastBuyButton");
        game.StepFrames(2);
        Assert.Equal((true, false), (fastBuyHand.ActiveSelf, bar.finger.ActiveSelf));
        game.Click("FastBuyButton");
        game.StepFrames(2);
        Assert.Equal((false, true), (fastBuyHand.ActiveSelf, bar.finger.ActiveSelf));

        // The two kittens bring the merge guide at 10 s; the bar's hand steps aside while it travels, then comes back.
        Node mergeHand = BoxList.Instance.hand;
        game.StepFramesUntil(() => mergeHand.ActiveSelf, "the merge guide");
        // The bar may have updated before the merge hand appeared in that frame, so it gets one
        // more to react.
        game.StepFrames(1);
        Assert.False(bar.finger.ActiveSelf);
        game.StepFramesUntil(() => !mergeHand.ActiveSelf, "the merge guide's end");
        game.StepFrames(1);
        Assert.True(bar.finger.ActiveSelf);
    }

    private static RewardSlider Bar(GameHarness game) => game.Find("RewardSlider").GetComponent<RewardSlider>()!;

    /// <summary>
    /// Clicks go through the harness by node name, so they take the same input path as a player's
    /// tap.
    /// </summary>
    private static void Tap(GameHarness game, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Click("RewardSlider");
        }
    }
}
