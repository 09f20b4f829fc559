/*
 * Covers the free daily cat, which can be taken once per calendar day. A take puts a cat in an
 * empty box, stores the time under SaveKeys.DailyBox and starts a countdown to midnight in
 * _subTime, which blocks the button. The tests either take the box in play or store an earlier
 * take before the start, and use the harness clock to place themselves around midnight.
 */
using Purrtopia.Engine.Prefs;

public sealed class DailyBoxTests
{
    [Fact]
    public void Never_taken_the_box_gives_one_cat_of_level_one_to_four_and_counts_down_to_midnight()
    {
        GameHarness game = GameHarness.Start();
        DailyBox box = Box(game);
        Assert.True(box.buyBtn.Interactable);

        game.Click("DailyBox");
        Assert.InRange(game.LevelIn(1), 1, 4);
        // The cat is saved at once, so quitting straight after the take does not lose it.
        Assert.Equal(game.LevelIn(1), game.Store.GetInt(SaveKeys.Box(1)));
        Assert.Equal(TrustedClock.Current.Now, SavedState.GetDateTime(SaveKeys.DailyBox)!.Value, TimeSpan.FromSeconds(1));
        Assert.Contains(game.Audio.OneShots, sound => sound.Clip.Name == "Audio/miao");
        Assert.False(box.buyBtn.Interactable);
        Assert.Equal(SavedState.SecondsBetween(TrustedClock.Current.Now.Date.AddDays(1), TrustedClock.Current.Now), box._subTime);

        game.Click("DailyBox");
        // The second click meets a blocked button, so no second cat appears.
        Assert.Equal(0, game.LevelIn(2));

        // A change of language keeps the countdown: the box is not free again.
        Localization.Instance.ChangeLanguage("Chinese");
        Assert.Equal(Countdown.Text(box._subTime), box.timeText.Text);
    }

    [Fact]
    public void Taken_just_before_midnight_the_box_opens_at_midnight_and_can_be_taken_again()
    {
        // Starts 32 seconds before midnight; the 28 to 30 expected after the click allow for the
        // few seconds the game has already run.
        GameHarness game = GameHarness.Start(now: GameHarness.DefaultStart.Date.AddHours(23).AddMinutes(59).AddSeconds(28));
        DailyBox box = Box(game);
        game.Click("DailyBox");
        Assert.InRange(box._subTime, 28, 30);

        // The extra 1.5 s carries the countdown past zero and into the new day.
        game.StepSeconds(box._subTime + 1.5);
        Assert.True(box.buyBtn.Interactable);
        Assert.Equal("00:00:00", box.timeText.Text);

        game.Click("DailyBox");
        // Counts over all eight boxes: one cat from before midnight and one from after.
        Assert.Equal(2, Enumerable.Range(1, 8).Count(n => game.LevelIn(n) > 0));
        Assert.Equal(GameHarness.DefaultStart.Date.AddDays(1), SavedState.GetDateTime(SaveKeys.DailyBox)!.Value.Date);
    }

    /// <summary>
    /// The calendar day decides, not the hours passed: two hours ago is still today and blocks the
    /// box, while 24 hours or 28 days ago is an earlier day and frees it. The last case lies an
    /// hour ahead and blocks it too.
    /// </summary>
    [Theory]
    [InlineData(-2 * 3600.0, false)]
    [InlineData(-24 * 3600.0, true)]
    [InlineData(-28 * 24 * 3600.0, true)]
    [InlineData(3600.0, false)]
    public void At_start_a_box_taken_today_is_blocked_until_midnight_and_one_taken_on_an_earlier_day_is_free(double takenSecondsFromNow, bool free)
    {
        var store = new MemoryPreferenceStore();
        // Stored before the start, because the box works out its state while the game starts.
        store.SetString(SaveKeys.DailyBox, SavedState.DateTimeText(GameHarness.DefaultStart.AddSeconds(takenSecondsFromNow)));
        GameHarness game = GameHarness.Start(store);
        DailyBox box = Box(game);

        Assert.Equal(free, box.buyBtn.Interactable);
        Assert.Equal(!free, box.isStart);
        Assert.Equal(free ? "Free" : Countdown.Text(box._subTime), box.timeText.Text);
        if (takenSecondsFromNow > 0)
        {
            // A clock turned back before the take counts as a take now, so turning it back gives no second cat.
            Assert.Equal(TrustedClock.Current.Now, SavedState.GetDateTime(SaveKeys.DailyBox)!.Value, TimeSpan.FromSeconds(3));
        }

        // Clicks in the blocked cases too, to show that a click then really gives no cat.
        game.Click("DailyBox");
        Assert.Equal(free, game.LevelIn(1) > 0);
    }

    /// <summary>
    /// A take that finds no room must cost nothing: no time is stored and the button stays usable,
    /// so the player can come back after adding a box.
    /// </summary>
    [Fact]
    public void With_no_empty_box_the_add_box_offer_opens_and_nothing_is_recorded()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes([.. Enumerable.Range(1, 8).Select(box => (box, 2))]));
        game.Click("DailyBox");

        Assert.True(BoxList.Instance.addBoxPanel.ActiveSelf);
        Assert.False(game.Store.HasKey(SaveKeys.DailyBox));
        Assert.True(Box(game).buyBtn.Interactable);
    }

    private static DailyBox Box(GameHarness game) => game.Find("DailyBox").GetComponent<DailyBox>()!;
}
