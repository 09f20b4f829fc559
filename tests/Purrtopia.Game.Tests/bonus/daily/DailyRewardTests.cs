/*
 * Covers the window that offers the income earned while away, and the double-income period
 * restored along with it. StartedGame first lets the main menu make its own check; OpenAt then
 * stores a last collection, sets the clock to Now and opens the panel, so the time away is exact.
 * Tests that pay out wait for the window to grow, note the coins, press a button and compare. The
 * home-scene and first-start tests skip OpenAt and watch the game's own check.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Game.Platform.Ads;
using UI;

public sealed class DailyRewardTests
{
    /// <summary>
    /// The clock is set to this moment, and the stored times are counted back from it.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 15, 10, 0, 0);

    /// <summary>
    /// The offer is income per second times seconds away, capped at 7200. Level 3 earns 4, so 30 s
    /// gives 120 and 7200 s gives 28800, as does 7201. Level 2 earns 2, so three hours give 2 *
    /// 7200 = 14400.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 120f)]
    [InlineData(2, 3 * 3600, 14400f)]
    [InlineData(3, 7200, 28800f)]
    [InlineData(3, 7201, 28800f)]
    public void The_offer_is_the_income_since_the_last_collection_for_at_most_two_hours(int catLevel, int secondsAway, float offer)
    {
        GameHarness game = StartedGame(GameHarness.StoreWithBoxes((1, catLevel)));
        UIDailyRewardPanel panel = OpenAt(game, Now.AddSeconds(-secondsAway));

        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(offer, panel.idleMoney);
        Assert.Equal(Common.GetStrByIntger(offer), panel.idleMoneyText.Text);
        // Opening the window counts towards the day's login task, before anything is collected.
        Assert.Equal(1, TaskCount(TaskNames.LoginTask));

        // Lets the window finish growing before the click. It also takes the game past the income
        // tick at 3 s, so the total read next changes only by the collection until the tick at 8
        // s.
        game.StepSeconds(1.1);
        float before = GameManager.TotalCoin;
        var collect = panel.Node.Find("Win/Card/Collect")!;
        game.Click(GameHarness.PointOf(collect));
        collect.GetComponent<Purrtopia.Engine.UI.Button>()!.Press(); // a second press while the window shrinks pays nothing more
        game.StepSeconds(0.6);

        Assert.Equal(before + offer, GameManager.TotalCoin);
        Assert.False(panel.Node.ActiveSelf);
        // The collection time becomes the start of the next time away.
        Assert.Equal(TrustedClock.Current.Now, SavedState.GetDateTime(SaveKeys.SignDate)!.Value, TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Leftover seconds are dropped, so 3 h 5 min 30 s reads as 3 h 5 min, and parts that are zero
    /// are left out.
    /// </summary>
    [Theory]
    [InlineData(30, "Away for under a minute")]
    [InlineData(59 * 60, "Away for 59 min")]
    [InlineData((3 * 3600) + (5 * 60) + 30, "Away for 3 h 5 min")] // the whole time away, though two hours count
    [InlineData(2 * 3600, "Away for 2 h")]
    public void The_card_says_how_long_the_player_was_away_and_that_two_hours_count(int secondsAway, string away)
    {
        GameHarness game = StartedGame(GameHarness.StoreWithBoxes((1, 3)));
        UIDailyRewardPanel panel = OpenAt(game, Now.AddSeconds(-secondsAway));

        Assert.Equal(away, panel.awayText.Text);
        Assert.Equal("Earnings count for up to 2 hours", game.LabelText("Cap"));
    }

    // Long gaps in days, and from a year on in calendar years and days: hours stopped at 596,523 (68 years) before.
    [Theory]
    [InlineData(0, 1, 0, "English", "Away for 1 d")]
    [InlineData(0, 364, 23, "English", "Away for 364 d 23 h")]
    [InlineData(1, 0, 0, "English", "Away for 1 yr")]
    [InlineData(70, 3, 0, "English", "Away for 70 yr 3 d")]
    [InlineData(2000, 10, 0, "English", "Away for 2000 yr 10 d")]
    [InlineData(70, 3, 0, "Chinese", "离开了70年3天")]
    [InlineData(0, 3, 5, "Portuguese", "Fora por 3 d 5 h")]
    public void Long_gaps_are_said_in_days_and_years_in_the_players_language(int years, int days, int hours, string language, string away)
    {
        // The harness starts in the given language, so StartedGame, which takes none, cannot be
        // used here.
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3)), language: language);
        game.StepSeconds(2.5);
        // Years are taken off first, then days and hours, to match how the text counts them. The
        // longest case, 2000 years before 2025, still fits a DateTime, which begins at year 1.
        UIDailyRewardPanel panel = OpenAt(game, Now.AddYears(-years).AddDays(-days).AddHours(-hours));

        Assert.Equal(away, panel.awayText.Text);
    }

    // A collection stored in the future (the clock was turned back since) counts as made now and is stored so: one
    // start far ahead must not block the offline earnings of every later start.
    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(3, -60, 0)]
    public void No_income_or_a_clock_before_the_last_collection_opens_nothing(int catLevel, int secondsAway, int storedSecondsAgo)
    {
        GameHarness game = StartedGame(catLevel > 0 ? GameHarness.StoreWithBoxes((1, catLevel)) : new MemoryPreferenceStore());
        UIDailyRewardPanel panel = OpenAt(game, Now.AddSeconds(-secondsAway));

        Assert.False(panel.Node.ActiveSelf);
        // With no income the stored time stays 30 s back; the one a minute ahead is pulled back to
        // Now.
        Assert.Equal(Now.AddSeconds(-storedSecondsAgo), SavedState.GetDateTime(SaveKeys.SignDate));
        Assert.Equal(0, TaskCount(TaskNames.LoginTask));
    }

    /// <summary>
    /// Level 3 for 30 s offers 120, so a watched video pays 240 in place of the plain amount, not
    /// on top of it. A video closed early pays 0.
    /// </summary>
    [Theory]
    [InlineData(AdViewMode.WatchToEnd, 240f)]
    [InlineData(AdViewMode.CloseEarly, 0f)]
    public void The_double_button_pays_twice_the_offer_only_for_a_watched_video(AdViewMode view, float paidByVideo)
    {
        var ads = new HouseAdSettings { Load = AdLoadMode.Now, View = view, RewardCountdownSeconds = 1f };
        GameHarness game = StartedGame(GameHarness.StoreWithBoxes((1, 3)), ads);
        UIDailyRewardPanel panel = OpenAt(game, Now.AddSeconds(-30));

        // The window grows for a second; the board's next income tick is due only after the video and the collection.
        game.StepSeconds(1.1);
        float before = GameManager.TotalCoin;
        game.Click(GameHarness.PointOf(panel.Node.Find("Win/Card/Double")!));
        game.StepSeconds(2);

        Assert.Equal(before + paidByVideo, GameManager.TotalCoin);
        // A paid reward closes the window; an unpaid one must leave it open, or the player would
        // lose the plain offer.
        Assert.Equal(paidByVideo == 0f, panel.Node.ActiveSelf);

        // A video closed early leaves the window open, and its collect button still pays the plain amount.
        if (panel.Node.ActiveSelf)
        {
            game.Click(GameHarness.PointOf(panel.Node.Find("Win/Card/Collect")!));
            game.StepSeconds(0.6);
            Assert.Equal(before + 120f, GameManager.TotalCoin);
            Assert.False(panel.Node.ActiveSelf);
        }
    }

    /// <summary>
    /// The check must also run when the board scene is entered again, not just at the first start
    /// of the game.
    /// </summary>
    [Fact]
    public void Coming_back_from_the_home_scene_offers_the_income_of_the_time_away_again()
    {
        GameHarness game = StartedGame(GameHarness.StoreWithBoxes((1, 3)));
        UIDailyRewardPanel panel = OpenAt(game, Now.AddSeconds(-30));
        game.StepSeconds(1.1);
        game.Click(GameHarness.PointOf(panel.Node.Find("Win/Card/Collect")!));
        game.StepSeconds(0.6);
        // The new time away counts from this stored moment.
        DateTime collected = SavedState.GetDateTime(SaveKeys.SignDate)!.Value;

        game.GoHome();
        game.StepSeconds(60);
        game.LeaveHome();
        game.StepSeconds(2.5);

        // Looked up again, because the panel found earlier belonged to the scene that was left.
        UIDailyRewardPanel again = game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel;
        Assert.True(again.Node.ActiveSelf);
        // Opening the offer does not count as collecting it, so the stored time is unchanged.
        Assert.Equal(collected, SavedState.GetDateTime(SaveKeys.SignDate));
        // 4 coins a second for the 60 s at home, plus up to 4 s for the moments before and after.
        Assert.InRange(again.idleMoney, 4f * 60f, 4f * 64f);
    }

    /// <summary>
    /// A period lasts 7200 s, so one started 600 s ago has 6600 left and one started 7200 s ago has
    /// none. A start 600 s in the future gives a full period, not 7800. Null means that nothing is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(600, 6600)]
    [InlineData(7200, 0)]
    [InlineData(-600, 7200)]
    public void A_running_double_income_period_is_restored(int? startedSecondsAgo, int doubleTime)
    {
        GameHarness game = StartedGame(GameHarness.StoreWithBoxes((1, 3)));
        if (startedSecondsAgo is int ago)
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, Now.AddSeconds(-ago));
        }

        // Opening the daily panel is what restores the period; storing the start alone leaves
        // DoubleTime as it was.
        OpenAt(game, Now.AddSeconds(-30));

        Assert.Equal(doubleTime, BoxList.DoubleTime);
    }

    /// <summary>
    /// With no collection stored there is no time away to pay for. The start stores a first
    /// SignDate for later visits, and the double-income start of 600 s ago is left alone, where a
    /// returning player would get 6600 s.
    /// </summary>
    [Fact]
    public void The_very_first_start_opens_nothing_and_restores_no_double_income()
    {
        var store = GameHarness.StoreWithBoxes((1, 3));
        store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(GameHarness.DefaultStart.AddSeconds(-600)));
        GameHarness game = GameHarness.Start(store);
        game.StepSeconds(2.5);

        Assert.False(game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel.Node.ActiveSelf);
        Assert.True(store.HasKey(SaveKeys.SignDate));
        Assert.Equal(0, BoxList.DoubleTime);
    }

    // Past the main menu's first check, so that the test alone decides when the panel opens and at what time.
    private static GameHarness StartedGame(MemoryPreferenceStore store, HouseAdSettings? ads = null)
    {
        GameHarness game = GameHarness.Start(store, ads: ads);
        game.StepSeconds(2.5);
        return game;
    }

    private static UIDailyRewardPanel OpenAt(GameHarness game, DateTime lastCollection)
    {
        // The stored time and the clock must both be in place before Active, which works out the
        // offer from them.
        SavedState.SetDateTime(SaveKeys.SignDate, lastCollection);
        game.Clock.Set(Now);
        UIDailyRewardPanel panel = game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel;
        panel.Active();
        return panel;
    }

    /// <summary>
    /// Task counters are kept per day under the task's name followed by the date, so this reads
    /// today's count only.
    /// </summary>
    private static int TaskCount(string task) =>
        SavedState.Store.GetInt(task + SavedState.ShortDateText(TrustedClock.Current.Now));
}
