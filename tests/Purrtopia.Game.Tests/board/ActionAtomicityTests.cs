/*
 * Checks that a player action which saves several keys is all-or-nothing: if any one write fails,
 * the store holds either the state before the action or the state after it. Each case runs once
 * without failure to learn both states and the number of writes, then once more per write with
 * that write failing. Run sets up a game whose store sits behind a FailingStore, and Act performs
 * the action itself. Snapshot reads the inner store, so the comparison sees what was really saved
 * and not what the game holds in memory.
 */
using Purrtopia.Engine.Prefs;

public sealed class ActionAtomicityTests
{
    public static TheoryData<string> Actions => ["merge", "swap", "move", "fast buy", "shop purchase", "recycle", "super upgrade", "collect", "task claim", "present opened"];

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_whose_nth_write_fails_leaves_all_of_its_keys_or_none(string action)
    {
        (Dictionary<string, string> before, Dictionary<string, string> after, int writes) = Run(action, failAt: null);
        // Guards against an empty check: if the action had saved nothing, before and after would
        // be equal and each failing run would pass without proving anything.
        Assert.NotEqual(before, after);
        // With a single write there is no halfway state to catch, so an action must touch at least
        // two keys to belong in this list.
        Assert.True(writes >= 2, $"the {action} wrote {writes} key(s)");

        // Write numbers start at 1, and each round is a fresh Run, so a failed write in one round
        // can't leak into the next.
        for (int n = 1; n <= writes; n++)
        {
            (_, Dictionary<string, string> saved, _) = Run(action, failAt: n);
            Assert.True(
                Same(saved, before) || Same(saved, after),
                $"the {action} failing at write {n} of {writes} saved a mix: {Describe(saved, before)}");
        }
    }

    /// <summary>
    /// Returns the saved state on both sides of the action and how many writes it made. A null
    /// failAt lets every write through, and then an IOException is not caught but fails the test.
    /// </summary>
    private static (Dictionary<string, string> Before, Dictionary<string, string> After, int Writes) Run(string action, int? failAt)
    {
        // The levels choose what the later drag from box 1 to box 2 does: 4 on 4 merges, 2 on 5
        // swaps, and 3 on an empty box moves. The remaining actions start from an empty store.
        MemoryPreferenceStore saved = action switch
        {
            "merge" => GameHarness.StoreWithBoxes((1, 4), (2, 4)),
            "swap" => GameHarness.StoreWithBoxes((1, 2), (2, 5)),
            "move" or "recycle" or "super upgrade" or "collect" or "task claim" => GameHarness.StoreWithBoxes((1, 3)),
            _ => new MemoryPreferenceStore(),
        };
        // Start calls the lambda that fills this in, so it must not be used before Start returns.
        FailingStore front = null!;
        GameHarness game = GameHarness.Start(saved, storeInFront: store => front = new FailingStore(store));
        var shop = new ShopDriver(game);
        var targets = new DropTargetDriver(game);
        switch (action)
        {
            case "shop purchase":
                shop.Open();
                break;
            case "recycle":
                targets.DragToRecovery(1);
                break;
            case "super upgrade":
                targets.DragToUpgrade(1);
                break;
            case "collect":
                // An hour away: the offline earnings card opens two seconds in.
                SavedState.SetDateTime(SaveKeys.SignDate, GameHarness.DefaultStart.AddHours(-1));
                game.StepSeconds(3.5);
                break;
            case "task claim":
                // Written to the inner store directly, which brings the login task to its maximum
                // without passing through the failing store.
                saved.SetInt(TaskNames.LoginTask + Today, Common.TaskMaxNum(TaskNames.LoginTask));
                game.Click("TaskButton");
                break;
            case "present opened":
                game.StepUntil(35.5);
                break;
        }

        // Taken after the setup above, so opening a shop or dragging to a panel counts as part of
        // the starting state and not of the action under test.
        Dictionary<string, string> before = Snapshot(saved);
        // The counter already includes writes made during start and setup; subtracting this value
        // at the end leaves those of the action alone.
        int writesBefore = front.Writes;
        if (failAt is int n)
        {
            front.FailAtWrite(n);
        }

        try
        {
            Act(action, game, shop, targets);
        }
        catch (IOException) when (failAt is not null)
        {
            // The failed write stands for the process being killed there: what counts is what was saved.
        }

        return (before, Snapshot(saved), front.Writes - writesBefore);
    }

    private static void Act(string action, GameHarness game, ShopDriver shop, DropTargetDriver targets)
    {
        switch (action)
        {
            case "recycle":
                targets.Click(targets.RecoveryPanel.Node, "Window/Confirm");
                break;
            case "super upgrade":
                // The advert's reward: the upgrade itself, apart from the advert's own counting of the watch.
                targets.UpgradePanel.VideoUpgradeCat();
                break;
            case "fast buy":
                shop.TapFastBuy();
                break;
            case "shop purchase":
                shop.ClickCoinButton(1);
                break;
            case "collect":
                game.Click(GameHarness.PointOf(game.Find("Canvas").GetComponent<UI.UIMrg>()!.dailyRewardPanel.Node.Find("Win/Card/Collect")!));
                break;
            case "task claim":
                game.Click(GameHarness.PointOf(game.Find("Canvas").GetComponent<UI.UIMrg>()!.taskPanel.taskList
                    .Select(row => row.GetComponent<UI.Task>()!).Single(row => row.Node.Name == TaskNames.LoginTask).rewardBtn.Node));
                break;
            case "present opened":
                game.Click(GameHarness.PointOf(game.Box(1).Find("GiftBox")!));
                break;
            // Merge, swap and move are the same gesture; only the levels stored by Run make them
            // differ.
            default:
                game.DragBox(1, 2);
                break;
        }
    }

    private static string Today => SavedState.ShortDateText(GameHarness.DefaultStart);

    /// <summary>
    /// Turns a fixed list of keys into comparable text. Each key is read as int, float and string,
    /// so a change of any type shows, and a missing key becomes "-", which keeps it apart from a
    /// saved zero. A key that is not listed here is not checked, so an action that saves a new one
    /// needs it added.
    /// </summary>
    private static Dictionary<string, string> Snapshot(MemoryPreferenceStore store)
    {
        string today = Today;
        IEnumerable<string> keys = Enumerable.Range(1, 12).Select(SaveKeys.Box)
            .Concat(Enumerable.Range(1, 5).Select(level => SaveKeys.CatPrefix + level))
            .Concat(TaskNames.All.Select(task => task + today))
            .Concat([SaveKeys.TotalCoin, SaveKeys.MaxLevel, SaveKeys.BoxCount, SaveKeys.FastBuyNovice, SaveKeys.UpgradeCount + today])
            .Concat([SaveKeys.SignDate, SaveKeys.TaskList + today]);
        return keys.ToDictionary(key => key, key => store.HasKey(key) ? $"{store.GetInt(key)}/{store.GetFloat(key)}/{store.GetString(key)}" : "-");
    }

    /// <summary>
    /// Looks up each key of a in b, which relies on both coming from Snapshot and so having the
    /// same keys.
    /// </summary>
    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) => a.All(pair => b[pair.Key] == pair.Value);

    private static string Describe(Dictionary<string, string> saved, Dictionary<string, string> before) =>
        string.Join(", ", saved.Where(pair => before[pair.Key] != pair.Value).Select(pair => $"{pair.Key} {before[pair.Key]} -> {pair.Value}"));
}
