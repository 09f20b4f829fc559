/// <summary>The names of every saved value of the game; keys made at run time are a prefix plus a number or a date.</summary>
public static class SaveKeys
{
    /// <summary>Float: the coin total (default 10000).</summary>
    public const string TotalCoin = "TotalCoin";

    /// <summary>Int: the highest cat level ever reached (default 4).</summary>
    public const string MaxLevel = "MaxLevel";

    /// <summary>Int: the number of boxes on the board, 8 to 12 (default 8).</summary>
    public const string BoxCount = "BoxCount";

    /// <summary>Prefix of the int level of the cat in box n, 0 for an empty box: "Box_" + n.</summary>
    public const string BoxPrefix = "Box_";

    /// <summary>Prefix of the int count of coin purchases of level L: "Cat" + L.</summary>
    public const string CatPrefix = "Cat";

    /// <summary>Int: 1 music and sounds on, 0 off (default 1).</summary>
    public const string Voice = "Voice";

    /// <summary>Int: 1 vibration on, 0 off (default 1).</summary>
    public const string Shock = "Shock";

    /// <summary>String: the chosen language's name (default "English").</summary>
    public const string LanguageType = "LanguageType";

    /// <summary>Int: the build index the loading scene loads (default 1, never written).</summary>
    public const string SceneIndex = "SceneIndex";

    /// <summary>Date-time text: the last collection of offline earnings.</summary>
    public const string SignDate = "signDate";

    /// <summary>Date-time text: the start of the last double-income period.</summary>
    public const string DoubleMoney = "DoubleMoney";

    /// <summary>Date-time text: when the free daily box was last taken.</summary>
    public const string DailyBox = "DailyBox";

    /// <summary>Int: seconds of doubled income paid out of the period that started at "DoubleMoney" (default 0).</summary>
    /// <remarks>Kept beside the start, so that a clock turned back before the start cannot give the period's hours again.</remarks>
    public const string DoubleMoneyGiven = "DoubleMoneyGiven";

    /// <summary>Prefix, followed by the short date text, of the int 1 recorded on a day whose free daily box was given.</summary>
    public const string DailyBoxTaken = "DailyBoxTaken";

    /// <summary>String: the name of the culture this save writes its dates and per-day keys in, recorded at its first start.</summary>
    public const string SaveCulture = "SaveCulture";

    /// <summary>Prefix, followed by the short date text, of the int super upgrades left that day (default 10).</summary>
    public const string UpgradeCount = "UpgradeCount";

    /// <summary>Prefix, followed by the short date text, of the day's int array of collected task rewards.</summary>
    public const string TaskList = "TaskList";

    /// <summary>Int, by presence: the fast-buy guide hand has been dismissed.</summary>
    public const string FastBuyNovice = "FastBuyNovice";

    /// <summary>Int, by presence: the reward-slider guide hand has been dismissed.</summary>
    public const string RewardSliderNovice = "RewardSliderNovice";

    /// <summary>Int: the level of an earned free cat that found every box taken and waits for the first box to empty; 0 when none waits.</summary>
    public const string WaitingCat = "WaitingCat";

    /// <summary>Int: the chosen home cat, its level minus 1 (default 0).</summary>
    public const string HomeCat = "HomeCat";

    /// <summary>3-vector: where the home cat stands.</summary>
    public const string CatPosition = "CatPosition";

    /// <summary>Int: the window's left edge in desktop pixels when it was last closed.</summary>
    public const string WindowX = "WindowX";

    /// <summary>Int: the window's top edge in desktop pixels when it was last closed.</summary>
    public const string WindowY = "WindowY";

    /// <summary>Int: the window's width in pixels when it was last closed (0: never closed yet, the window picks its size).</summary>
    public const string WindowWidth = "WindowWidth";

    /// <summary>Int: the window's height in pixels when it was last closed (0: never closed yet).</summary>
    public const string WindowHeight = "WindowHeight";

    /// <summary>Int: 1 when the window was full screen when it was last closed, 0 otherwise.</summary>
    public const string WindowFullScreen = "WindowFullScreen";

    /// <summary>The key of box number n (1 for the grid's first box).</summary>
    public static string Box(int boxNumber) => BoxPrefix + boxNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
