using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>The super-upgrade panel: for a rewarded advert, the cat dropped on the upgrade target becomes a cat of a random new level.</summary>
public class UIUpgradePanel : Behaviour, IClosablePanel
{
    /// <summary>The remaining allowance, on the panel (set in the scene).</summary>
    public Label UpgradeCountText = null!;

    /// <summary>The picture of the waiting cat (set in the scene).</summary>
    public Image catImage = null!;

    /// <summary>The waiting cat's level (set in the scene).</summary>
    public Label catLevelText = null!;

    /// <summary>The target, whose shown allowance follows each upgrade (set in the scene).</summary>
    public SuperUpgrade superUpgrade = null!;

    /// <summary>The cat waiting for the upgrade.</summary>
    public Node? tempCat;

    /// <summary>Its level.</summary>
    public int catLevel;

    /// <summary>Remembers the cat and shows the panel with it and today's allowance.</summary>
    public void ActiveWithCat(Node cat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        tempCat = cat;
        catLevel = cat.GetComponent<Cat>()!.catLevel;
        catImage.Sprite = GameManager.Instance.catSpritesList[catLevel - 1];
        catLevelText.Text = catLevel.ToString(CultureInfo.InvariantCulture);
        UpgradeCountText.Text = SuperUpgrade.TodayAllowance().ToString(CultureInfo.InvariantCulture);
        Node.SetActive(true);
    }

    /// <summary>Asks for the rewarded advert whose reward is the upgrade; with none ready the button is blocked and nothing happens.</summary>
    public void Confirm() => AdManager.Instance.ShowRewardAd(AdType.SuperUpgrade);

    /// <summary>Closes the panel.</summary>
    public void UnActive() => Node.SetActive(false);

    /// <summary>The reward: the cat becomes a cat of a drawn level in its box, and today's allowance goes down by one.</summary>
    public void VideoUpgradeCat()
    {
        Haptics.Success();
        GameManager.Instance.PlaySound("upgrade");
        if (Cat.RestingBox(tempCat) is null)
        {
            UnActive();
            return;
        }

        using (SavedState.Batch())
        {
            int allowance = SuperUpgrade.TodayAllowance();
            int level = UpgradeLvel(catLevel);
            Common.RewardRandomCat(level);
            BoxList.Instance.RaiseCat(tempCat!, level, celebrate: false);
            int left = Math.Max(allowance - 1, 0);
            DailyKeys.SetInt(SuperUpgrade.TodayKey(), left);
            UpgradeCountText.Text = left.ToString(CultureInfo.InvariantCulture);
        }

        tempCat = null;
        superUpgrade.InitUpgradeCount();
        UnActive();
    }

    /// <summary>The new level of a cat of <paramref name="nowLevel"/>: low cats always gain, from level 5 on it is a gamble, level 40 stays.</summary>
    public int UpgradeLvel(int nowLevel)
    {
        GameRandom random = Runtime.Random;
        return nowLevel switch
        {
            <= 4 => random.Range(nowLevel + 1, 6),
            <= 9 => random.Range(nowLevel - 4, 11),
            <= 13 => nowLevel + random.Range(-3, 4),
            <= 17 => nowLevel + random.Range(-3, 3),
            <= 24 => nowLevel + random.Range(-1, 3),
            < CatTemplates.TopLevel => nowLevel + random.Range(-1, 2),
            _ => nowLevel,
        };
    }
}
