using System.Globalization;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;
using UI;

/// <summary>Drives the recycling and super-upgrade targets of a running game through real drags and the panels' buttons.</summary>
internal sealed class DropTargetDriver(GameHarness game)
{
    /// <summary>Adverts that load at once and are watched to their reward.</summary>
    public static readonly HouseAdSettings WatchedAdverts = new() { Load = AdLoadMode.Now, View = AdViewMode.WatchToEnd, RewardCountdownSeconds = 0.5f };

    /// <summary>The running game.</summary>
    public GameHarness Game { get; } = game;

    /// <summary>The recycling target.</summary>
    public Recovery Recovery => Game.Find("Recovery").GetComponent<Recovery>()!;

    /// <summary>The super-upgrade target.</summary>
    public SuperUpgrade Upgrade => Game.Runtime.Scenes.FindWithTag("Upgrade")!.GetComponent<SuperUpgrade>()!;

    /// <summary>The recycling confirmation.</summary>
    public UIRecoveryPanel RecoveryPanel => Recovery.uIRecoveryPanel;

    /// <summary>The super-upgrade panel.</summary>
    public UIUpgradePanel UpgradePanel => Upgrade.uIMrg.upgradePanel;

    /// <summary>The key of the allowance of the harness's first day, in the harness's culture (also before a game starts).</summary>
    public static string FirstDayAllowanceKey => SaveKeys.UpgradeCount + GameHarness.DefaultStart.ToString("d", CultureInfo.GetCultureInfo("en-US"));

    /// <summary>Starts a game on a store with the given coins (the default when null) and box levels.</summary>
    public static DropTargetDriver Start(float? coins = null, HouseAdSettings? ads = null, params (int Box, int Level)[] boxes)
    {
        MemoryPreferenceStore store = ShopDriver.StoreWith(coins, null, boxes);
        return new(GameHarness.Start(store, ads: ads));
    }

    /// <summary>Drags the cat of a box onto the recycling target.</summary>
    public void DragToRecovery(int box) => Game.Drag(GameHarness.PointOf(Game.Box(box)), GameHarness.PointOf(Recovery.Node));

    /// <summary>Drags the cat of a box onto the super-upgrade target.</summary>
    public void DragToUpgrade(int box) => Game.Drag(GameHarness.PointOf(Game.Box(box)), GameHarness.PointOf(Upgrade.Node));

    /// <summary>Clicks a button of an open panel where it is drawn.</summary>
    public void Click(Node panel, string path) => Game.Click(GameHarness.PointOf(panel.Find(path)!));

    /// <summary>Whether a button of a panel takes clicks.</summary>
    public static bool Interactable(Node panel, string path) => panel.Find(path)!.GetComponent<Button>()!.Interactable;
}
