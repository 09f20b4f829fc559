using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>
/// The window of an opened present: for a gift box, the cat it gave with an offer to raise it one level by video;
/// for money, the coins it paid with an offer of the same again by video.
/// </summary>
public class UIGiftBoxPanel : CardPanel
{
    /// <summary>The box window: the reward cat and the upgrade offer (set in the scene).</summary>
    public Node boxWin = null!;

    /// <summary>The money window: the coins and the bonus offer (set in the scene).</summary>
    public Node moneyWin = null!;

    /// <summary>The picture of the reward cat (set in the scene).</summary>
    public Image catImage = null!;

    /// <summary>The coins of the money window in the short number display (set in the scene).</summary>
    public Label rewardMoney = null!;

    /// <summary>The reward cat's level (set in the scene).</summary>
    public Label catLevelText = null!;

    /// <summary>The level after the upgrade (set in the scene).</summary>
    public Label upgradeLevelText = null!;

    /// <summary>The turning background of the box window (set in the scene).</summary>
    public Node boxRotateBg = null!;

    /// <summary>The turning background of the money window (set in the scene).</summary>
    public Node moneyRotateBg = null!;

    /// <summary>The coins the money window paid, and pays again for the video.</summary>
    public float giftMoney;

    /// <summary>The level of the reward cat the box window shows.</summary>
    public int giftCatLevel;

    // The cat the opened gift box put on the board, which the upgrade video raises.
    private Node? rewardCat;

    /// <summary>Opens the box window for the cat a gift box put on the board.</summary>
    public void OpenBoxWindow(Node cat, int level)
    {
        rewardCat = cat;
        InitRewardCat(level);
        OpenWindow(true);
    }

    /// <summary>Opens the money window for the coins the present paid.</summary>
    public void OpenMoneyWindow(float money)
    {
        InitRandomMoney(money);
        OpenWindow(false);
    }

    /// <summary>The upgrade button: asks for the rewarded video that raises the reward cat one level.</summary>
    public void ShowUpgradeAd() => AdManager.Instance.ShowRewardAd(AdType.Upgrade);

    /// <summary>The bonus button: asks for the rewarded video that pays the coins once more.</summary>
    public void ShowBonusAd() => AdManager.Instance.ShowRewardAd(AdType.DoubleMoney);

    /// <summary>The reward of the upgrade video: the reward cat becomes the cat of the next level in the same box.</summary>
    public void VideoUpgradeCat()
    {
        GameManager.Instance.PlaySound("upgrade");
        UnActive();
        if (RewardCatStillInItsBox() is not Node cat || giftCatLevel >= CatTemplates.TopLevel)
        {
            return;
        }

        BoxList.Instance.RaiseCat(cat, giftCatLevel + 1, celebrate: true);
    }

    /// <summary>The reward of the bonus video: the coins once more.</summary>
    public void BonusReward()
    {
        GameManager.Instance.AddTotalCoin(giftMoney);
        UnActive();
    }

    /// <summary>Turns the open window's background at its steady speed.</summary>
    protected override void OnUpdate() => TurningRays.Turn(boxWin.ActiveSelf ? boxRotateBg : moneyRotateBg, Runtime.Time.FrameCount);

    // The board must still hold the shown cat where the gift box put it, or the upgrade would create a cat from nothing.
    private Node? RewardCatStillInItsBox()
    {
        BoxList board = BoxList.Instance;
        return rewardCat is { IsAlive: true, Parent: { } box } && board.boxList.Contains(box) && board.LevelIn(box) == giftCatLevel ? rewardCat : null;
    }

    // Grows the chosen window in with a bounce.
    private void OpenWindow(bool isBox)
    {
        Node win = isBox ? boxWin : moneyWin;
        win.LocalScale = Vector3.Zero;
        win.SetActive(true);
        (isBox ? moneyWin : boxWin).SetActive(false);
        win.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce);
        Node.SetActive(true);
    }

    private void InitRewardCat(int level)
    {
        giftCatLevel = level;
        catImage.Sprite = GameManager.Instance.catSpritesList[giftCatLevel - 1];
        catLevelText.Text = giftCatLevel.ToString(CultureInfo.CurrentCulture);
        upgradeLevelText.Text = (giftCatLevel + 1).ToString(CultureInfo.CurrentCulture);
    }

    // The coins are already the player's, whether or not the bonus is taken.
    private void InitRandomMoney(float money)
    {
        giftMoney = money;
        rewardMoney.Text = Common.GetStrByIntger(giftMoney);
    }
}
