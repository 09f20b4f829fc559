using System.Globalization;
using Purrtopia.Engine.Prefs;
using UI;

/// <summary>A save carried between desktops whose short dates differ reads the same moments, per-day keys and rewards on each.</summary>
public sealed class SaveCultureTests : IDisposable
{
    // 12 January: both numbers of the day can be read as a month, so a swap of day and month shows.
    private static readonly DateTime Made = new(2025, 1, 12, 9, 30, 0, DateTimeKind.Local);
    private static readonly string[] Formats = ["de-DE", "en-GB", "en-US"];
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public static TheoryData<string, string> Moves()
    {
        var moves = new TheoryData<string, string>();
        foreach (string from in Formats)
        {
            foreach (string to in Formats)
            {
                moves.Add(from, to);
            }
        }

        return moves;
    }

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_save_opened_under_another_date_format_keeps_its_offline_earnings_tasks_allowance_and_daily_box(string madeIn, string openedIn)
    {
        (MemoryPreferenceStore save, float income) = Played(madeIn);
        Assert.Equal(madeIn, save.GetString(SaveKeys.SaveCulture));

        OpensTheSame(save, income, openedIn);
        Assert.Equal(madeIn, save.GetString(SaveKeys.SaveCulture));
    }

    // A save from before the culture was recorded was written in its computer's format: on that computer it is read as
    // before, and on another the format that wrote exactly its texts, as past moments, is found and recorded.
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_save_without_a_recorded_culture_is_read_in_the_format_that_wrote_it(string madeIn, string openedIn)
    {
        (MemoryPreferenceStore save, float income) = Played(madeIn);
        save.DeleteKey(SaveKeys.SaveCulture);

        OpensTheSame(save, income, openedIn);
        CultureInfo found = CultureInfo.GetCultureInfo(save.GetString(SaveKeys.SaveCulture));
        Assert.Equal(Made.ToString("G", CultureInfo.GetCultureInfo(madeIn)), Made.ToString("G", found));
        Assert.Equal(madeIn == openedIn ? madeIn : found.Name, found.Name);
    }

    [Fact]
    public void A_save_whose_moments_read_as_past_in_no_format_takes_the_desktops_and_keeps_what_it_holds()
    {
        var save = new MemoryPreferenceStore();
        save.SetString(SaveKeys.SignDate, "not a date");
        save.SetString(SaveKeys.DailyBox, Made.AddYears(5).ToString("G", CultureInfo.GetCultureInfo("en-GB")));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("de-DE", SaveCulture.WrittenIn(save, Made).Name);
        Assert.Equal("not a date", save.GetString(SaveKeys.SignDate));
    }

    [Fact]
    public void A_date_text_is_read_only_in_the_saves_format_and_one_that_is_no_date_there_is_missing()
    {
        var save = new MemoryPreferenceStore();
        save.SetString(SaveKeys.SaveCulture, "de-DE");
        save.SetString(SaveKeys.SignDate, "14.03.2025 15:00:00");
        save.SetString(SaveKeys.DailyBox, "3/14/2025 3:00:00 PM");
        GameHarness.StartState(save);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        Assert.Equal(new DateTime(2025, 3, 14, 15, 0, 0), SavedState.GetDateTime(SaveKeys.SignDate));
        Assert.Null(SavedState.GetDateTime(SaveKeys.DailyBox));
        Assert.Equal("14.03.2025", SavedState.ShortDateText(new DateTime(2025, 3, 14)));
    }

    // Plays a first session on a desktop of the given format: the first start records the collection time, a merge
    // counts a task, a super upgrade uses one of the day's allowance and the daily box is taken.
    private static (MemoryPreferenceStore Save, float Income) Played(string format)
    {
        var save = GameHarness.StoreWithBoxes((1, 3), (2, 3), (3, 1));
        var targets = new DropTargetDriver(GameHarness.Start(save, Made, ads: DropTargetDriver.WatchedAdverts, desktopFormat: format));
        GameHarness game = targets.Game;
        game.StepSeconds(2.5);
        game.Drag(GameHarness.PointOf(game.Box(1)), GameHarness.PointOf(game.Box(2)));
        targets.DragToUpgrade(3);
        targets.Click(targets.UpgradePanel.Node, "Window/Confirm");
        game.StepSeconds(1.5);
        game.Click("DailyBox");
        return (save, BoxList.IncomeSpeed);
    }

    private static void OpensTheSame(MemoryPreferenceStore save, float income, string format)
    {
        GameHarness game = GameHarness.Start(save, Made.AddHours(2), desktopFormat: format);
        game.StepSeconds(2.5);

        UIDailyRewardPanel offer = game.Find("Canvas").GetComponent<UIMrg>()!.dailyRewardPanel;
        Assert.True(offer.Node.ActiveSelf, $"no offline earnings offered under {format}");
        Assert.InRange(offer.idleMoney, income * 7190f, income * 7200f);
        Assert.Equal(1, SavedState.GetInt(DailyKeys.Today(TaskNames.MergeTask)));
        Assert.Equal(9, SuperUpgrade.TodayAllowance());
        Assert.False(game.Find("DailyBox").GetComponent<DailyBox>()!.buyBtn.Interactable, "the daily box is free again");
    }
}
