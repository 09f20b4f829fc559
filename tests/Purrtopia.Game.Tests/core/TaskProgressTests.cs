/*
 * Checks the daily task counters, the badge they raise, and the levels of random reward cats.
 * Common.AddProgress counts under a key made of the task name and the day's short date, and shows
 * GameManager's taskTip when a target is reached. The tests drive it through the harness, whose
 * clock and stepping decide the day and how far the pulse has run.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;

public sealed class TaskProgressTests
{
    [Theory]
    [InlineData(TaskNames.WatchTask, 1)]
    [InlineData(TaskNames.MergeTask, 20)]
    public void A_counter_shows_the_badge_when_it_reaches_the_target_and_then_stops(string task, int target)
    {
        GameHarness game = GameHarness.Start();
        string key = task + SavedState.ShortDateText(GameHarness.DefaultStart);
        UI.UIMainPanel menu = game.Find("MainPanel").GetComponent<UI.UIMainPanel>()!;

        // This runs target - 1 times, 19 for a target of 20 and none for 1, so the next call is
        // the one that finishes the task.
        for (int i = 1; i < target; i++)
        {
            Common.AddProgress(task);
        }

        Assert.False(GameManager.Instance.taskTip.ActiveSelf);
        Common.AddProgress(task);
        Assert.Equal(target, game.Store.GetInt(key));
        Assert.True(GameManager.Instance.taskTip.ActiveSelf);

        game.Click("TaskButton");
        Assert.False(GameManager.Instance.taskTip.ActiveSelf);
        Assert.True(menu._uIMrg.taskPanel.Node.ActiveSelf);

        // A call past the target must neither raise the count nor bring back the badge that
        // opening the panel hid.
        Common.AddProgress(task);
        Assert.Equal(target, game.Store.GetInt(key));
        Assert.False(GameManager.Instance.taskTip.ActiveSelf);
    }

    [Fact]
    public void The_badge_pulses_once_however_many_tasks_finish_and_rests_at_its_size_when_hidden()
    {
        GameHarness game = GameHarness.Start();
        Node badge = GameManager.Instance.taskTip;
        Common.AddProgress(TaskNames.WatchTask);
        game.StepSeconds(0.5);
        Common.AddProgress(TaskNames.LoginTask);
        game.StepSeconds(0.4);
        // 0.9 seconds have passed since the first finish but only 0.4 since the second, so a pulse
        // restarted by the second would be less far along here.
        Assert.InRange(badge.LocalScale.X, 1.3f, 1.5f);

        game.Click("TaskButton");
        game.StepSeconds(0.6);
        Assert.Equal(Vector3.One, badge.LocalScale);

        GameManager.Instance.TaskTip(true);
        game.StepSeconds(1.0);
        Assert.InRange(badge.LocalScale.X, 1.45f, 1.5f);
    }

    [Fact]
    public void A_new_day_starts_fresh_counters()
    {
        GameHarness game = GameHarness.Start();
        Common.AddProgress(TaskNames.WatchTask);

        game.Clock.Set(GameHarness.DefaultStart.AddDays(1));
        Common.AddProgress(TaskNames.WatchTask);

        Assert.Equal(1, game.Store.GetInt(TaskNames.WatchTask + SavedState.ShortDateText(GameHarness.DefaultStart)));
        Assert.Equal(1, game.Store.GetInt(TaskNames.WatchTask + SavedState.ShortDateText(GameHarness.DefaultStart.AddDays(1))));
    }

    /// <summary>
    /// The top level is the highest minus four but at least 1: 10 gives 6, and 4 gives 1 rather
    /// than 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(10, 1, 6)]
    public void A_random_reward_cat_is_up_to_four_levels_below_the_highest(int highest, int lowest, int top)
    {
        GameHarness.Start();
        GameManager.NowMaxLevel = highest;
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(Common.RewardRandomCat(0).GetComponent<Cat>()!.catLevel);
        }

        Assert.Equal(lowest, seen.Min());
        Assert.Equal(top, seen.Max());
    }
}
