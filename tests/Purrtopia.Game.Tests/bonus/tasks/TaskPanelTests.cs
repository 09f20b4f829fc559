/*
 * Drives the daily task panel in a running game: the tests put progress counts and claimed-row
 * lists into the preference store, click through the interface, then check rows, money and the
 * stored text. Progress and list keys end in the short date, so moving the game clock by a day
 * makes the panel work on a separate set. OpenWithDone brings tasks to their targets before it
 * opens the panel, while Claim and CloseAndReopen act by clicks. A harness has to be started
 * before a dated key is built.
 */
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

public sealed class TaskPanelTests
{
    // Read once the game runs: the harness sets the culture the short date text is written in.
    private static string Today => SavedState.ShortDateText(GameHarness.DefaultStart);

    /// <summary>
    /// Carries the same precondition as Today, and matches the clock only in tests that move it on
    /// by one day.
    /// </summary>
    private static string Tomorrow => SavedState.ShortDateText(GameHarness.DefaultStart.AddDays(1));

    [Fact]
    public void The_first_opening_of_a_day_stores_six_zeros_and_shows_every_row_counting()
    {
        GameHarness game = GameHarness.Start();
        // The key has to be missing here, or the zeros found below could come from start-up
        // instead of from opening the panel.
        Assert.False(game.Store.HasKey(SaveKeys.TaskList + Today));

        game.Click("TaskButton");

        Assert.Equal("0|0|0|0|0|0", game.Store.GetString(SaveKeys.TaskList + Today));
        // The sequences are compared in order, so this checks the top-to-bottom order of the rows
        // as well as their presence.
        Assert.Equal(TaskNames.All, Rows(game).Where(row => row.Node.ActiveInHierarchy).Select(row => row.Node.Name));
        Assert.All(Rows(game), row => Assert.True(row.rewardBtn.Node.Find("Unreward")!.ActiveSelf));
        Assert.Equal("0\\20", Row(game, TaskNames.MergeTask).sliderText.Text);
        Assert.False(Panel(game).taskCompleted.ActiveSelf);
    }

    [Fact]
    public void Twelve_purchases_show_ten_of_ten_and_open_the_claim()
    {
        MemoryPreferenceStore store = ShopDriver.StoreWith(coins: 1e9f, maxLevel: 5);
        store.SetInt(SaveKeys.BoxCount, 12);
        var shop = new ShopDriver(GameHarness.Start(store));
        shop.Open();
        // Twelve purchases overshoot the target of ten by two, to show that counting stops at the
        // target.
        for (int i = 0; i < 12; i++)
        {
            shop.ClickCoinButton(1);
        }

        shop.Close();
        shop.Game.Click("TaskButton");

        UI.Task row = Row(shop.Game, TaskNames.BuyTask);
        // A claim stores the target plus one, here 11, so a count that ran on past 10 would look
        // like a claimed task.
        Assert.Equal(10, store.GetInt(TaskNames.BuyTask + Today));
        Assert.Equal("10\\10", row.sliderText.Text);
        Assert.Equal(1f, row.slider.Value);
        Assert.True(row.rewardBtn.Interactable);
        Assert.False(row.rewardBtn.Node.Find("Unreward")!.ActiveSelf);
    }

    /// <summary>
    /// The board earns 5 a second, so rewards of 50, 250 and 400 stand for multipliers of 10, 50
    /// and 80. The position is both the row's place among its siblings and its slot in the stored
    /// list.
    /// </summary>
    [Theory]
    [InlineData(TaskNames.LoginTask, 0, 50f)]
    [InlineData(TaskNames.BuyTask, 1, 250f)]
    [InlineData(TaskNames.OpenTask, 4, 250f)]
    [InlineData(TaskNames.WatchTask, 5, 400f)]
    public void A_claim_pays_the_income_times_the_rows_multiplier_and_hides_the_row_for_the_day(string task, int position, float reward)
    {
        // Levels 3 and 1 earn 4 + 1 = 5 coins a second.
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, 3), (2, 1));
        store.SetFloat(SaveKeys.TotalCoin, 1000f);
        GameHarness game = GameHarness.Start(store);
        // Written after the start because Today needs the harness culture, and before the click so
        // that the opening panel finds the task done.
        store.SetInt(task + Today, Common.TaskMaxNum(task));
        game.Click("TaskButton");
        UI.Task row = Row(game, task);
        Assert.Equal(position, row.Node.SiblingIndex);
        Assert.Equal(Common.GetStrByIntger(reward), row.rewardMoneyText.Text);

        Claim(game, row);
        // Exact comparison of floats works here because these small whole numbers have exact float
        // values.
        Assert.Equal(1000f + reward, store.GetFloat(SaveKeys.TotalCoin));
        Assert.Equal(Common.TaskMaxNum(task) + 1, store.GetInt(task + Today));
        int[] expected = new int[6];
        // Only the claimed slot changes: position 1 gives 0|1|0|0|0|0.
        expected[position] = 1;
        Assert.Equal(string.Join('|', expected), store.GetString(SaveKeys.TaskList + Today));
        Assert.Contains(game.Audio.OneShots, sound => sound.Clip.Name.EndsWith("coin", StringComparison.Ordinal));

        // Gives the claimed row time to go away before its state is checked.
        game.StepSeconds(1.2);
        Assert.False(row.Node.ActiveSelf);
        // More progress on a claimed task must not light the tip again, since nothing is left to
        // collect that day.
        Common.AddProgress(task);
        Assert.False(GameManager.Instance.taskTip.ActiveSelf);

        CloseAndReopen(game);
        Assert.False(row.Node.ActiveSelf);
        // Checked again after reopening, so a reward paid a second time would show up.
        Assert.Equal(1000f + reward, GameManager.TotalCoin);
    }

    [Fact]
    public void Once_all_six_are_claimed_the_panel_shows_only_the_completion_message()
    {
        GameHarness game = OpenWithDone([.. TaskNames.All]);
        MemoryPreferenceStore store = game.Store;
        foreach (UI.Task row in Rows(game))
        {
            Claim(game, row);
            // This holds even after the sixth claim, because the message appears only once the
            // time stepped below has passed.
            Assert.False(Panel(game).taskCompleted.ActiveSelf);
        }

        game.StepSeconds(1.2);
        Assert.True(Panel(game).taskCompleted.ActiveInHierarchy);

        CloseAndReopen(game);
        Assert.Equal("1|1|1|1|1|1", store.GetString(SaveKeys.TaskList + Today));
        Assert.All(Rows(game), row => Assert.False(row.Node.ActiveSelf));
        Assert.True(Panel(game).taskCompleted.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_day_while_the_board_stays_loaded_starts_a_fresh_list_and_brings_the_rows_back()
    {
        GameHarness game = OpenWithDone(TaskNames.WatchTask);
        MemoryPreferenceStore store = game.Store;
        UI.Task watch = Row(game, TaskNames.WatchTask);
        Claim(game, watch);
        game.StepSeconds(1.2);
        Panel(game).UnActive();

        // The clock moves while the game keeps running, so the row object changed by yesterday's
        // claim is the one that must be restored.
        game.Clock.Set(GameHarness.DefaultStart.AddDays(1));
        game.Click("TaskButton");

        Assert.Equal("0|0|0|0|0|0", store.GetString(SaveKeys.TaskList + Tomorrow));
        // Yesterday's list keeps its claim in slot 5, as the new day writes under its own key.
        Assert.Equal("0|0|0|0|0|1", store.GetString(SaveKeys.TaskList + Today));
        Assert.True(watch.Node.ActiveInHierarchy);
        // Position and size must both be back to normal after the claimed row went away. The buy
        // row was not claimed, so its size serves as the reference.
        Assert.Equal(0f, watch.Node.LocalPosition.X);
        Assert.Equal(Row(game, TaskNames.BuyTask).Node.Size, watch.Node.Size);
        Assert.Equal("0\\1", watch.sliderText.Text);
        Assert.True(watch.rewardBtn.Node.ActiveSelf);
        Assert.False(watch.rewardBtn.Interactable);
    }

    [Fact]
    public void A_claim_after_midnight_with_the_panel_still_open_creates_the_new_days_list_then_records_the_claim()
    {
        GameHarness game = OpenWithDone(TaskNames.BuyTask);
        MemoryPreferenceStore store = game.Store;

        // No opening click follows the date change, so the claim itself has to create the list for
        // the new day.
        game.Clock.Set(GameHarness.DefaultStart.AddDays(1));
        Claim(game, Row(game, TaskNames.BuyTask));

        Assert.Equal("0|1|0|0|0|0", store.GetString(SaveKeys.TaskList + Tomorrow));
        // The count under the new date is the target plus one, 10 + 1, although no purchase was
        // counted on that day.
        Assert.Equal(11, store.GetInt(TaskNames.BuyTask + Tomorrow));
        Assert.Equal("0|0|0|0|0|0", store.GetString(SaveKeys.TaskList + Today));
        // An income of 2 a second times the buy multiplier of 50 adds 100 to the 10000 held before
        // the claim.
        Assert.Equal(10000f + 100f, GameManager.TotalCoin);
    }

    /// <summary>
    /// Slots missing from a short list count as unclaimed, while one unreadable entry voids the
    /// whole list: in 1|x|0 even the leading 1 hides nothing.
    /// </summary>
    [Theory]
    [InlineData("1|1", new[] { false, false, true, true, true, true })]
    [InlineData("1|x|0", new[] { true, true, true, true, true, true })]
    [InlineData("", new[] { true, true, true, true, true, true })]
    public void A_short_or_damaged_status_list_shows_the_rows_it_does_not_mark_claimed(string stored, bool[] shown)
    {
        GameHarness game = GameHarness.Start();
        game.Store.SetString(SaveKeys.TaskList + Today, stored);

        game.Click("TaskButton");

        Assert.Equal(shown, Rows(game).Select(row => row.Node.ActiveSelf));
    }

    // A board earning 2 coins a second, the named tasks at their targets, and the task panel opened.
    private static GameHarness OpenWithDone(params string[] done)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 2)));
        foreach (string task in done)
        {
            game.Store.SetInt(task + Today, Common.TaskMaxNum(task));
        }

        game.Click("TaskButton");
        return game;
    }

    private static UITaskPanel Panel(GameHarness game) => game.Find("Canvas").GetComponent<UIMrg>()!.taskPanel;

    /// <summary>
    /// Builds a new array in panel order, hidden rows included. The type is written as UI.Task to
    /// keep it apart from the Task of System.Threading.Tasks.
    /// </summary>
    private static UI.Task[] Rows(GameHarness game) => [.. Panel(game).taskList.Select(row => row.GetComponent<UI.Task>()!)];

    /// <summary>
    /// Single throws when no row or more than one row has the name, so a wrong lookup fails at
    /// once.
    /// </summary>
    private static UI.Task Row(GameHarness game, string task) => Rows(game).Single(row => row.Node.Name == task);

    /// <summary>
    /// Clicks at the point of this row's own button, so the claim lands on the chosen row.
    /// </summary>
    private static void Claim(GameHarness game, UI.Task row) => game.Click(GameHarness.PointOf(row.rewardBtn.Node));

    private static void CloseAndReopen(GameHarness game)
    {
        game.Click(GameHarness.PointOf(Panel(game).Node.Find("Window/Close")!));
        game.Click("TaskButton");
    }
}
