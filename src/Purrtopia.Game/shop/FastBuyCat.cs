using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The one-tap button on the board that buys a cat of the highest level for sale, for coins or an advert.</summary>
public sealed class FastBuyCat : Behaviour
{
    private const float FirstRefreshSeconds = 30f;
    private const float RefreshPeriodSeconds = 20f;
    private static readonly Vector3 HintPulseScale = new(0.8f, 0.8f, 0.8f);

    /// <summary>Carries the image that shows the cat's picture.</summary>
    public Node kitten = null!;

    /// <summary>Shows the price; its node is shown only while the price is affordable.</summary>
    public Label fastBuyText = null!;

    /// <summary>The video marker, shown while the price is not affordable.</summary>
    public Node fastBuyVideo = null!;

    /// <summary>The pulsing hint hand of a first run.</summary>
    public Node finger = null!;

    /// <summary>The travelling guide hands (the merge guide, the drop targets'); the hint steps aside while one shows (set in the scene).</summary>
    public Node[] otherGuides = [];

    /// <summary>The level sold; 0 until the first refresh.</summary>
    public int fastSellCatLevel;

    /// <summary>The current price.</summary>
    public float price;

    /// <summary>The price of the level's first cat.</summary>
    public float original;

    /// <summary>The level's coin purchases so far, as last read from the shared counter.</summary>
    public int buyCount;

    /// <summary>True when the last refresh found the price not affordable, so a tap asks for an advert.</summary>
    public bool isVideo;

    private Tween? _hintPulse;

    // The hint is wanted from a first run's first frame until the second tap; it shows when no other guide does.
    private bool _hinting;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        FastBuyInfo();
        InvokeRepeating(FastBuyInfo, FirstRefreshSeconds, RefreshPeriodSeconds);
        Novice();
    }

    /// <summary>Keeps the hint hand out of the way of a travelling guide.</summary>
    protected override void OnUpdate()
    {
        if (_hinting)
        {
            finger.SetActive(!GuideTurns.AnyShows(otherGuides));
        }
    }

    /// <summary>Follows a new highest level with the level, price and picture sold, then refreshes the display.</summary>
    public void FastBuyInfo()
    {
        int forSale = CatPrice.HighestForSale(GameManager.NowMaxLevel);
        if (forSale != fastSellCatLevel)
        {
            fastSellCatLevel = forSale;
            original = CatPrice.Original(fastSellCatLevel);
            kitten.GetComponent<Image>()!.Sprite = GameManager.Instance.catSpritesList[fastSellCatLevel - 1];
        }

        // The counter is shared with the shop, so the price shown follows its purchases too.
        ReadPrice();
        UpdateInfo();
    }

    /// <summary>Shows the price when it is below the coins, the video marker otherwise.</summary>
    public void UpdateInfo()
    {
        isVideo = !CatPurchase.CanAfford(price);
        if (!isVideo)
        {
            Common.ShowStrByIntger(fastBuyText, price);
        }

        fastBuyText.Node.SetActive(!isVideo);
        fastBuyVideo.SetActive(isVideo);
    }

    /// <summary>Buys one cat: with coins when the price was shown, through an advert when the video marker was.</summary>
    public void FastBuy()
    {
        using var batch = SavedState.Batch();
        Node? box = EmptyBox.First();
        if (box is null)
        {
            BoxList.Instance.OpenAddBoxPanel();
        }
        else if (isVideo)
        {
            AdManager.Instance.GetFreeCat(fastSellCatLevel, box);
        }
        else
        {
            BuyWithCoins(box);
        }

        if (SavedState.Store.HasKey(SaveKeys.FastBuyNovice))
        {
            HideHint();
        }
        else
        {
            SavedState.Store.SetInt(SaveKeys.FastBuyNovice, 1);
        }
    }

    /// <summary>Starts the pulsing hint hand when the player has never tapped the button.</summary>
    public void Novice()
    {
        if (SavedState.Store.HasKey(SaveKeys.FastBuyNovice))
        {
            return;
        }

        _hinting = true;
        finger.SetActive(!GuideTurns.AnyShows(otherGuides));
        _hintPulse = finger.TweenScale(HintPulseScale, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    // The shop may have sold this level since the last refresh, and the coins may have dropped:
    // the price comes from the shared counter and is checked now, so a tap never overdraws the coins.
    private void BuyWithCoins(Node box)
    {
        ReadPrice();
        if (!CatPurchase.CanAfford(price))
        {
            UpdateInfo();
            return;
        }

        price = CatPurchase.BuyWithCoins(fastSellCatLevel, box);
        buyCount = CatPrice.BuyCount(fastSellCatLevel);
        UpdateInfo();
    }

    private void ReadPrice()
    {
        buyCount = CatPrice.BuyCount(fastSellCatLevel);
        price = CatPrice.After(original, buyCount);
    }

    private void HideHint()
    {
        _hinting = false;
        _hintPulse?.Kill();
        _hintPulse = null;
        finger.SetActive(false);
    }
}
