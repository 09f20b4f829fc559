using Purrtopia.Engine.Prefs;
using UI;

/// <summary>The device clock jumps back a day, forward a day or ten years, between sessions and during one: rewards stay within their caps and are paid once.</summary>
public sealed class ClockJumpTests
{
    private const float OfflineCapSeconds = 7200f;
    private static readonly DateTime Start = GameHarness.DefaultStart;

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
        float income = BoxList.IncomeSpeed;
        float coins = GameManager.TotalCoin;

        GameHarness later = GameHarness.Start(store, Start + by);
        later.StepSeconds(3);
        float offered = Panel(later).idleMoney;
        Assert.InRange(offered, 0f, income * OfflineCapSeconds);
        CollectIfOffered(later);
        Assert.InRange(GameManager.TotalCoin, coins, coins + (income * (OfflineCapSeconds + 10f)));

        // Straight back in: the same absence is not paid again.
        float collected = GameManager.TotalCoin;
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
        game.Store.SetString(SaveKeys.DoubleMoney, SavedState.DateTimeText(Start));
        float before = GameManager.TotalCoin;

        game.Clock.Set(Start + by);
        game.StepSeconds(12);
        CollectIfOffered(game);
        game.StepSeconds(6);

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
        Assert.InRange(BoxList.DoubleTime, 7100, 7200);
        Assert.True(SavedState.GetDateTime(SaveKeys.DoubleMoney) <= Start.AddSeconds(10), "the future start was not moved to now");

        GameHarness.Start(store, Start.AddHours(3)).StepSeconds(3);
        Assert.Equal(0, BoxList.DoubleTime);
    }

    private static UIDailyRewardPanel Panel(GameHarness game) => game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel;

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
