using Purrtopia.Engine.Scene;

namespace UI;

/// <summary>The registry of the main scene's panels, on the node tagged "Canvas"; every field is set in the scene.</summary>
public class UIMrg : Behaviour
{
    /// <summary>The main menu.</summary>
    public UIMainPanel mainPanel = null!;

    /// <summary>The settings panel.</summary>
    public UISetUpPanel setUpPanel = null!;

    /// <summary>The cat shop.</summary>
    public UIStorePanel storePanel = null!;

    /// <summary>The daily tasks.</summary>
    public UITaskPanel taskPanel = null!;

    /// <summary>The daily reward and offline earnings.</summary>
    public UIDailyRewardPanel dailyRewardPanel = null!;

    /// <summary>The double-income offer.</summary>
    public UIDoubleMoneyPanel doubleMoneyPanel = null!;

    /// <summary>The opened gift box.</summary>
    public UIGiftBoxPanel giftBoxPanel = null!;

    /// <summary>The new-level popup.</summary>
    public UIUnlockPanel unlockPanel = null!;

    /// <summary>The super upgrade.</summary>
    public UIUpgradePanel upgradePanel = null!;

    /// <summary>The main menu.</summary>
    public UIMainPanel MainPanel => mainPanel;

    /// <summary>The cat shop.</summary>
    public UIStorePanel StorePanel => storePanel;

    /// <summary>The settings panel.</summary>
    public UISetUpPanel SetUpPanel => setUpPanel;

    /// <summary>The daily tasks.</summary>
    public UITaskPanel TaskPanel => taskPanel;

    /// <summary>The daily reward and offline earnings.</summary>
    public UIDailyRewardPanel DailyRewardPanel => dailyRewardPanel;

    /// <summary>The double-income offer.</summary>
    public UIDoubleMoneyPanel DoubleMoneyPanel => doubleMoneyPanel;

    /// <summary>The opened gift box.</summary>
    public UIGiftBoxPanel GiftBoxPanel => giftBoxPanel;

    /// <summary>The new-level popup.</summary>
    public UIUnlockPanel UnlockPanel => unlockPanel;

    /// <summary>The super upgrade.</summary>
    public UIUpgradePanel UpgradePanel => upgradePanel;
}
