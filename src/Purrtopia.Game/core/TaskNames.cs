/// <summary>The names of the six daily tasks; each is also its counter's key prefix and its row's node name.</summary>
public static class TaskNames
{
    /// <summary>Opening the game: the daily reward panel opened with an offer (target 1).</summary>
    public const string LoginTask = "LoginTask";

    /// <summary>Buying a cat in the shop or by fast buy (target 10).</summary>
    public const string BuyTask = "BuyTask";

    /// <summary>Merging two cats (target 20).</summary>
    public const string MergeTask = "MergeTask";

    /// <summary>Receiving a cat into a box (target 30).</summary>
    public const string GetTask = "GetTask";

    /// <summary>Opening a gift box (target 10).</summary>
    public const string OpenTask = "OpenTask";

    /// <summary>Watching a rewarded video to its reward (target 1).</summary>
    public const string WatchTask = "WatchTask";

    /// <summary>The six names in the order of the task panel's rows.</summary>
    public static IReadOnlyList<string> All { get; } = [LoginTask, BuyTask, MergeTask, GetTask, OpenTask, WatchTask];
}
