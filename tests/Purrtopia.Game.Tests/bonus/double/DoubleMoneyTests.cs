/*
 * Covers the double-income panel, whose two-hour period is kept as a start time under
 * SaveKeys.DoubleMoney and counted down in the static BoxList.DoubleTime. Open clicks the menu
 * button, and the panel then works out what is left from the stored start. A watched advert starts
 * a new period. The adverts' load and view modes are set per test, since the start button depends
 * on an advert being ready.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;
using UI;

public sealed class DoubleMoneyTests
{
    /// <summary>
    /// 7200 - 1800 leaves 5400 s, shown as 01:29:59 a second later. At exactly two hours the period
    /// is already over, and the text stands still at the full 02:00:00 that a video would give.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 5400, "01:29:59")]
    [InlineData(2 * 3600, 0, "02:00:00")]
    [InlineData(3 * 3600, 0, "02:00:00")]
    public void Opening_the_panel_counts_down_from_the_stored_start_or_frees_the_button_once_two_hours_are_over(int secondsAgo, int left, string shownASecondLater)
    {
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now });
        SavedState.SetDateTime(SaveKeys.DoubleMoney, TrustedClock.Current.Now.AddSeconds(-secondsAgo));
        UIDoubleMoneyPanel panel = Open(game);

        Assert.Equal(left, BoxList.DoubleTime);
        Assert.Equal(left == 0, panel.start.Interactable);
        Assert.Equal(left > 0 ? Countdown.Text(left) : "02:00:00", panel.timeText.Text);
        // Slightly over a second, so exactly one step of the countdown falls in it.
        game.StepSeconds(1.05);
        Assert.Equal(shownASecondLater, panel.timeText.Text);

        // One clock at a time: the menu's pill waits while the panel shows the time, and follows the period after.
        Node pill = game.Find("DoubleButton").Find("Pill")!;
        Assert.False(pill.ActiveSelf);
        panel.UnActive();
        game.StepFrames(1);
        Assert.Equal(left > 0, pill.ActiveSelf);
        // Compared with the current DoubleTime, not with left, because the countdown has moved on
        // since the panel opened.
        Assert.Equal(left > 0 ? Countdown.Text(BoxList.DoubleTime) : string.Empty, pill.Find("TimeText")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The future start is replaced by the present time when the panel opens. If it stayed, each
    /// later start would see it ahead again and grant another two hours.
    /// </summary>
    [Fact]
    public void A_start_stored_in_the_future_runs_once_from_now_and_not_again_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(GameHarness.DefaultStart.AddHours(5)));
        GameHarness game = GameHarness.Start(store, now: GameHarness.DefaultStart);
        Open(game);
        Assert.Equal(7200, BoxList.DoubleTime);
        Assert.Equal(TrustedClock.Current.Now, SavedState.GetDateTime(SaveKeys.DoubleMoney)!.Value, TimeSpan.FromSeconds(1));

        GameHarness later = GameHarness.Start(store, now: GameHarness.DefaultStart.AddMinutes(10));
        Open(later);
        // Ten of the 120 minutes are used up, which leaves 6600 s, with two seconds' slack for the
        // time the games take to start.
        Assert.InRange(BoxList.DoubleTime, 6598, 6600);
    }

    /// <summary>
    /// The store holds a start three hours old; the video must replace it, or the new period would
    /// count as expired at once.
    /// </summary>
    [Theory]
    [InlineData(AdViewMode.WatchToEnd, true)]
    [InlineData(AdViewMode.CloseEarly, false)]
    public void A_watched_video_starts_two_full_hours_even_after_an_expired_period(AdViewMode view, bool granted)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(GameHarness.DefaultStart.AddHours(-3)));
        GameHarness game = GameHarness.Start(store, ads: new HouseAdSettings { Load = AdLoadMode.Now, View = view, RewardCountdownSeconds = 1f });
        UIDoubleMoneyPanel panel = Open(game);

        game.Click(GameHarness.PointOf(panel.start.Node));
        // Stops at the frame that grants the period, so the full 7200 can be read before the
        // countdown takes a second off. For a video closed early it runs all 180 frames, giving a
        // wrong grant time to appear.
        for (int frame = 0; frame < 180 && BoxList.DoubleTime == 0; frame++)
        {
            game.StepFrames(1);
        }

        Assert.Equal(!granted, panel.start.Interactable);
        if (!granted)
        {
            Assert.Equal(0, BoxList.DoubleTime);
            return;
        }

        // The time text is still empty in this frame; the first countdown step fills it in.
        Assert.Equal((7200, string.Empty), (BoxList.DoubleTime, panel.timeText.Text));
        Assert.Equal(TrustedClock.Current.Now, SavedState.GetDateTime(SaveKeys.DoubleMoney)!.Value, TimeSpan.FromSeconds(1));
        game.StepSeconds(1.05);
        Assert.Equal("01:59:59", panel.timeText.Text);
    }

    [Fact]
    public void With_no_period_the_button_waits_for_an_advert_to_be_ready()
    {
        // Without a running period the button depends on the advert alone, so a failed load must
        // keep it blocked.
        GameHarness game = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Fail });
        UIDoubleMoneyPanel panel = Open(game);
        game.StepFrames(2);
        Assert.False(panel.start.Interactable);

        GameHarness loaded = GameHarness.Start(ads: new HouseAdSettings { Load = AdLoadMode.Now });
        Assert.True(Open(loaded).start.Interactable);
    }

    /// <summary>
    /// Goes through the menu button as a player does, and fails here if the panel did not open,
    /// before a caller reads its state.
    /// </summary>
    private static UIDoubleMoneyPanel Open(GameHarness game)
    {
        game.Click("DoubleButton");
        UIDoubleMoneyPanel panel = game.Find("Canvas").GetComponent<UIMrg>()!.doubleMoneyPanel;
        Assert.True(panel.Node.ActiveSelf);
        return panel;
    }
}
