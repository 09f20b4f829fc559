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

    /// <summary>Opens the box window (true) or the money window (false), growing it with a bounce.</summary>
    public void OpenWindow(bool isBox)
    {
        Node win = isBox ? boxWin : moneyWin;
        win.LocalScale = Vector3.Zero;
        win.SetActive(true);
        (isBox ? moneyWin : boxWin).SetActive(false);
        if (isBox)
        {
            InitRewardCat();
        }
        else
        {
            InitRandomMoney();
        }

        win.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce);
        Node.SetActive(true);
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
        if (!RewardCatStillInItsBox(out Node box) || giftCatLevel >= CatTemplates.TopLevel)
        {
            return;
        }

        using var batch = SavedState.Batch();
        Node.Destroy(GameManager.rewardCat);
        GameManager.Instance.Upgrade(giftCatLevel, box);
        BoxList.Instance.SetCat(box, giftCatLevel + 1);
    }

    /// <summary>The reward of the bonus video: the coins once more.</summary>
    public void BonusReward()
    {
        GameManager.Instance.AddTotalCoin(giftMoney);
        UnActive();
    }

    /// <summary>Turns the open window's background by a fixed step each frame.</summary>
    protected override void OnUpdate() => (boxWin.ActiveSelf ? boxRotateBg : moneyRotateBg).Rotation += 0.3f;

    // The board must still hold the shown cat where the gift box put it, or the upgrade would create a cat from nothing.
    private bool RewardCatStillInItsBox(out Node box)
    {
        box = null!;
        BoxList board = BoxList.Instance;
        if (GameManager.rewardCat is not { IsAlive: true, Parent: { } parent } || !board.boxList.Contains(parent))
        {
            return false;
        }

        box = parent;
        return board.LevelIn(box) == giftCatLevel;
    }

    private void InitRewardCat()
    {
        if (GameManager.rewardCat is not { IsAlive: true } cat)
        {
            return;
        }

        giftCatLevel = cat.GetComponent<Cat>()!.catLevel;
        catImage.Sprite = GameManager.Instance.catSpritesList[giftCatLevel - 1];
        catLevelText.Text = giftCatLevel.ToString(CultureInfo.CurrentCulture);
        upgradeLevelText.Text = (giftCatLevel + 1).ToString(CultureInfo.CurrentCulture);
    }

    // The coins are the player's at once, whether or not the bonus is taken. An empty board still finds the
    // income of one kitten, so that a present never pays nothing.
    private void InitRandomMoney()
    {
        int seconds = Runtime.Random.Range(200, 500);
        giftMoney = Math.Max(BoxList.IncomeSpeed, 1f) * seconds;
        rewardMoney.Text = Common.GetStrByIntger(giftMoney);
        GameManager.Instance.AddTotalCoin(giftMoney);
    }
}
