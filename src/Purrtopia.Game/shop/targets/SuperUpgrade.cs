using System.Globalization;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using UI;

/// <summary>The super-upgrade target below the board, tagged "Upgrade": shows today's allowance and opens the upgrade panel for a cat dropped on it.</summary>
public class SuperUpgrade : Behaviour
{
    /// <summary>The panel registry of the main scene; its upgrade panel is the confirmation (set in the scene).</summary>
    public UIMrg uIMrg = null!;

    /// <summary>Today's remaining allowance, on the target (set in the scene).</summary>
    public Label UpgradeCountText = null!;

    /// <summary>Today's remaining allowance as last read.</summary>
    public int upgradeCount;

    /// <summary>The guide hand (set in the scene).</summary>
    public Node finger = null!;

    /// <summary>Says why a cat was refused (set in the scene).</summary>
    public DropRefusal refusal = null!;

    private const float NewDayCheckSeconds = 60f;

    private Tween? _guide;

    /// <summary>The key of today's allowance: "UpgradeCount" followed by the short date text of the trusted clock's day.</summary>
    public static string TodayKey() => DailyKeys.Today(SaveKeys.UpgradeCount);

    /// <summary>Super upgrades left today: 10 on a day that has none stored.</summary>
    public static int TodayAllowance() => SavedState.GetInt(TodayKey());

    /// <summary>Reads today's allowance and shows it on the target.</summary>
    public void InitUpgradeCount()
    {
        upgradeCount = TodayAllowance();
        UpgradeCountText.Text = upgradeCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the upgrade panel for the cat while today's allowance lasts; otherwise the target says none are left.</summary>
    public void OpenWindow(Node cat)
    {
        InitUpgradeCount();
        if (upgradeCount >= 1)
        {
            uIMrg.upgradePanel.ActiveWithCat(cat);
            GameManager.Instance.PlaySound("miao");
            return;
        }

        refusal.Refuse(Node, "No upgrades left today");
    }

    /// <summary>Shows the hand travelling between the target and a cat on the board; nothing while the board holds none.</summary>
    public void NoviceGuide() => _guide = TargetGuide.Play(finger, Node, _guide);

    /// <summary>Shows the allowance, and reads it again every minute so that the badge turns to a new day's 10 at midnight.</summary>
    protected override void OnFirstFrame()
    {
        InitUpgradeCount();
        InvokeRepeating(InitUpgradeCount, NewDayCheckSeconds, NewDayCheckSeconds);
    }
}
