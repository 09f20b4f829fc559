using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

/// <summary>Drives the cat shop and the fast-buy button of a running game through their real buttons.</summary>
internal sealed class ShopDriver(GameHarness game)
{
    /// <summary>The running game.</summary>
    public GameHarness Game { get; } = game;

    /// <summary>The shop panel of the main scene.</summary>
    public UIStorePanel Panel => Game.Find("Canvas").GetComponent<UIMrg>()!.storePanel;

    /// <summary>The fast-buy button's behaviour.</summary>
    public FastBuyCat FastBuy => Game.Find("FastBuyButton").GetComponent<FastBuyCat>()!;

    /// <summary>Starts a game on a store prepared with the given coins, highest level and box levels.</summary>
    public static ShopDriver Start(float? coins = null, int? maxLevel = null, params (int Box, int Level)[] boxes) =>
        new(GameHarness.Start(StoreWith(coins, maxLevel, boxes)));

    /// <summary>A store prepared with the given coins, highest level and box levels.</summary>
    public static MemoryPreferenceStore StoreWith(float? coins = null, int? maxLevel = null, params (int Box, int Level)[] boxes)
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes(boxes);
        if (coins is { } total)
        {
            store.SetFloat(SaveKeys.TotalCoin, total);
        }

        if (maxLevel is { } level)
        {
            store.SetInt(SaveKeys.MaxLevel, level);
        }

        return store;
    }

    /// <summary>A store whose eight boxes all hold a level-1 cat.</summary>
    public static (int Box, int Level)[] FullBoard => [(1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 1), (8, 1)];

    /// <summary>Opens the shop with the main menu's shop button.</summary>
    public void Open() => Game.Click("StoreButton");

    /// <summary>Closes the shop with its close button.</summary>
    public void Close() => Game.Click(GameHarness.PointOf(Panel.Node.Find("Window/Close")!));

    /// <summary>The shop row of a cat level.</summary>
    public CatItem Row(int level) => Panel.Content.GetChild(level).GetComponent<CatItem>()!;

    /// <summary>Whether the row still shows its lock cover.</summary>
    public bool IsCovered(int level) => Row(level).buttons[2].ActiveSelf;

    /// <summary>Whether the row's coin button takes clicks.</summary>
    public bool CoinButtonInteractable(int level) => Row(level).buttons[0].GetComponent<Button>()!.Interactable;

    /// <summary>Whether the row shows its video button.</summary>
    public bool ShowsVideo(int level) => Row(level).buttons[1].ActiveSelf;

    /// <summary>Clicks the row's coin button where it is drawn.</summary>
    public void ClickCoinButton(int level) => Game.Click(GameHarness.PointOf(Row(level).buttons[0]));

    /// <summary>Clicks the row's video button where it is drawn.</summary>
    public void ClickVideoButton(int level) => Game.Click(GameHarness.PointOf(Row(level).buttons[1]));

    /// <summary>Taps the fast-buy button.</summary>
    public void TapFastBuy() => Game.Click("FastBuyButton");

    /// <summary>The number of boxes that hold a cat.</summary>
    public int CatsOnBoard() => BoxList.Instance.boxList.Count(box => box.Tag == "Full");

    /// <summary>Whether the add-box offer is open.</summary>
    public bool AddBoxOfferOpen => BoxList.Instance.addBoxPanel.ActiveSelf;

    /// <summary>The saved purchase count of a level, or null when it was never stored.</summary>
    public int? SavedBuyCount(int level) =>
        Game.Store.HasKey(SaveKeys.CatPrefix + level) ? Game.Store.GetInt(SaveKeys.CatPrefix + level) : null;

    /// <summary>The day's "BuyTask" progress.</summary>
    public int BuyTaskProgress() => Game.Store.GetInt(TaskNames.BuyTask + SavedState.ShortDateText(TrustedClock.Current.Now));
}
