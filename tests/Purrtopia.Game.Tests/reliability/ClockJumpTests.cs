/*
 * Replays sessions with GameHarness: starting again on the same in-memory store with another date
 * stands for reopening the game after the clock was changed, while Clock.Set moves it during play.
 * Coins, income and the double-income time are read from statics that all sessions share, so a
 * test copies what it needs before the next start. CollectIfOffered takes the offline reward when
 * its panel is open, and the bounds leave a few seconds of slack for income earned while stepping.
 */
using Purrtopia.Engine.Prefs;
using UI;

/// <summary>The device clock jumps back a day, forward a day or ten years, between sessions and during one: rewards stay within their caps and are paid once.</summary>
public sealed class ClockJumpTests
{
    /// <summary>
    /// Two hours: an absence of a day or of ten years may pay no more than 7200 s of income.
    /// </summary>
    private const float OfflineCapSeconds = 7200f;
    private static readonly DateTime Start = GameHarness.DefaultStart;

    /// <summary>
    /// 3653 days are ten years of 365 days plus three leap days.
    /// </summary>
    public static TheoryData<string, TimeSpan> Jumps => new()
    {
        { "back a day", TimeSpan.FromDays(-1) },
        { "forward a day", TimeSpan.FromDays(1) },
        { "forward ten years", TimeSpan.FromDays(3653) },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Between_sessions_the_offline_reward_is_capped_paid_once_and_never_negative(string jump, TimeSpan by)
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 5), (2, 5), (3, 6));
        GameHarness first = GameHarness.Start(store, Start);
        first.StepSeconds(3);
        // Income and coins are copied now because the next start works on the same statics.
        float income = BoxList.IncomeSpeed;
        float coins = GameManager.TotalCoin;

        GameHarness later = GameHarness.Start(store, Start + by);
        later.StepSeconds(3);
        float offered = Panel(later).idleMoney;
        Assert.InRange(offered, 0f, income * OfflineCapSeconds);
        CollectIfOffered(later);
        // The extra 10 s cover what the boxes earn while the session is stepped: 3 s here and 1.7
        // s more when the reward is collected.
        Assert.InRange(GameManager.TotalCoin, coins, coins + (income * (OfflineCapSeconds + 10f)));

        // Straight back in: the same absence is not paid again.
        float collected = GameManager.TotalCoin;
        // The previous session ran for at most 4.7 s, so hardly any absence is left. An offer
        // above a minute's income would mean the long one was paid again.
        GameHarness again = GameHarness.Start(store, Start + by + TimeSpan.FromSeconds(5));
        again.StepSeconds(3);
        Assert.True(Panel(again).idleMoney <= income * 60f, $"{jump}: {Panel(again).idleMoney} offered again");
        Assert.True(GameManager.TotalCoin >= collected, jump);
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void During_a_session_coins_stay_finite_and_double_income_within_its_period(string jump, TimeSpan by)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 5), (2, 7)), Start);
        game.StepSeconds(3);
        // Starts a double-income period by writing its start time straight into the running game's
        // store.
        game.Store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(Start));
        float before = GameManager.TotalCoin;

        game.Clock.Set(Start + by);
        game.StepSeconds(12);
        CollectIfOffered(game);
        game.StepSeconds(6);

        // The finite check is needed because positive infinity would pass the comparison with the
        // earlier coins.
        Assert.True(float.IsFinite(GameManager.TotalCoin) && GameManager.TotalCoin >= before, $"{jump}: coins {GameManager.TotalCoin}");
        Assert.InRange(BoxList.DoubleTime, 0, 7200);
    }

    [Fact]
    public void A_double_income_start_stored_in_the_future_counts_down_once_from_now()
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 5));
        store.SetString(SaveKeys.SignDate, SavedState.DateTimeText(Start));
        store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(Start.AddDays(1)));

        GameHarness.Start(store, Start).StepSeconds(3);
        // Counting from now leaves about 7197 s after the 3 s step, whereas a start kept a day
        // ahead would not fit the period.
        Assert.InRange(BoxList.DoubleTime, 7100, 7200);
        Assert.True(SavedState.GetDateTime(SaveKeys.DoubleMoney) <= Start.AddSeconds(10), "the future start was not moved to now");

        // Three hours are 10800 s, past the 7200 s period, so nothing may remain.
        GameHarness.Start(store, Start.AddHours(3)).StepSeconds(3);
        Assert.Equal(0, BoxList.DoubleTime);
    }

    // Each start sets the clock to one of two dates, as a player switching the date back and forth would.
    [Fact]
    public void A_clock_switched_between_two_days_gives_one_daily_box_a_day()
    {
        MemoryPreferenceStore store = new();
        DateTime later = Start.AddDays(3);
        for (int start = 0; start < 7; start++)
        {
            GameHarness game = GameHarness.Start(store, start % 2 == 0 ? Start : later);
            game.Click("DailyBox");
        }

        // Counts the boxes that hold a cat. Seven starts use only two dates, so two cats are
        // expected although the daily box is clicked each time.
        int cats = Enumerable.Range(1, 8).Count(box => store.GetInt(SaveKeys.Box(box)) > 0);
        Assert.Equal(2, cats);
    }

    [Fact]
    public void A_double_income_period_turned_back_to_at_every_start_gives_its_two_hours_once()
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 5));
        store.SetString(SaveKeys.SignDate, SavedState.DateTimeText(Start));
        DateTime earlier = Start.AddDays(-1);
        GameHarness granted = GameHarness.Start(store, Start);
        // Grants the period a day later than the date used by all the following starts, so the
        // clock is behind the grant each time.
        granted.Find("Canvas").GetComponent<UIMrg>()!.doubleMoneyPanel.DoubleMoney();
        granted.StepSeconds(60);

        var left = new List<int>();
        for (int start = 0; start < 4; start++)
        {
            GameHarness game = GameHarness.Start(store, earlier);
            game.StepSeconds(600);
            left.Add(BoxList.DoubleTime);
        }

        // Ten minutes of doubled income pass at every start, and none of them is given again.
        Assert.InRange(left[0], 7200 - 60 - 600, 7200 - 600);
        for (int start = 1; start < left.Count; start++)
        {
            // Each further start uses up 600 s, give or take 10. The four take about 2400 s of
            // 7200, so the countdown never reaches zero and hides an error.
            Assert.InRange(left[start], left[start - 1] - 610, left[start - 1] - 590);
        }
    }

    [Fact]
    public void One_start_far_in_the_future_leaves_the_offline_earnings_of_later_starts()
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 5));
        store.SetString(SaveKeys.SignDate, SavedState.DateTimeText(Start));
        GameHarness ahead = GameHarness.Start(store, Start.AddYears(100));
        ahead.StepSeconds(3);
        CollectIfOffered(ahead);
        GameHarness.Start(store, Start.AddMinutes(10)).StepSeconds(3);

        // The collection a century ahead counted as made at the start ten minutes in: fifty minutes are owed.
        GameHarness back = GameHarness.Start(store, Start.AddHours(1));
        back.StepSeconds(3);
        // Fifty minutes are 3000 s, under the two-hour cap, so the cap cannot mask a wrong
        // absence.
        Assert.InRange(Panel(back).idleMoney, BoxList.IncomeSpeed * 2990f, BoxList.IncomeSpeed * 3010f);
    }

    // The game clock stops at the last moment a date can hold: play, the daily box and a later start that day go on.
    [Fact]
    public void At_the_end_of_time_the_game_plays_on_and_the_daily_box_is_taken_once()
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 5));
        DateTime last = DateTime.MaxValue.AddSeconds(-2);
        GameHarness game = GameHarness.Start(store, last);
        // Ten seconds from two seconds before the limit would overflow a DateTime, so the clock
        // has to stop at MaxValue.
        game.StepSeconds(10);
        Assert.Equal(DateTime.MaxValue, TrustedClock.Current.Now);
        game.Click("DailyBox");
        game.StepSeconds(5);
        CollectIfOffered(game);

        GameHarness again = GameHarness.Start(store, last);
        again.Click("DailyBox");
        again.StepSeconds(10);
        // Looks at boxes 2 to 8, since the setup already filled box 1. Two sessions clicked the
        // daily box, but just one new cat may appear.
        Assert.Equal(1, Enumerable.Range(2, 7).Count(box => store.GetInt(SaveKeys.Box(box)) > 0));
    }

    private static UIDailyRewardPanel Panel(GameHarness game) => game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel;

    /// <summary>
    /// Does nothing and steps no time when the panel is closed, so tests can call it whether or not
    /// a reward was due.
    /// </summary>
    private static void CollectIfOffered(GameHarness game)
    {
        UIDailyRewardPanel panel = Panel(game);
        if (panel.Node.ActiveSelf)
        {
            game.StepSeconds(1.1);
            game.Click(GameHarness.PointOf(panel.Node.Find("Win/Card/Collect")!));
            game.StepSeconds(0.6);
        }
    }
}
