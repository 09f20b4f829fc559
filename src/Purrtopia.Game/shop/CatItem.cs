using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>One row of the cat shop: shows a level's cat, name, level and price, and sells it for coins or an advert.</summary>
public sealed class CatItem : Behaviour
{
    private static readonly Vector3 EffectStart = new(200f, 0f, 0f);
    private const float EffectRiseY = 120f;
    private const float EffectSeconds = 1f;

    /// <summary>Carries the image that shows the cat's picture.</summary>
    public Node icon = null!;

    /// <summary>The cat's name, as a picture in the current language.</summary>
    public Image itemName = null!;

    /// <summary>Shows the row's level number.</summary>
    public Label catLevelText = null!;

    /// <summary>Shows the current price in the short number display.</summary>
    public Label priceText = null!;

    /// <summary>Hidden template of the rising purchase effect: an image whose first child is a label.</summary>
    public Node getIcon = null!;

    /// <summary>Part of the row's look; the row's code leaves it alone.</summary>
    public Node getText = null!;

    /// <summary>The coin button, the video button and the cover of a row not yet for sale, in that order.</summary>
    public List<Node> buttons = [];

    /// <summary>The cat's dark shadow on the cover of a row not yet for sale.</summary>
    public Image lockedIcon = null!;

    /// <summary>The row's cat level, 1 to 40.</summary>
    public int catLevel;

    /// <summary>The price of the level's first cat.</summary>
    public float original;

    /// <summary>The price of the level's next cat.</summary>
    public float price;

    /// <summary>Coin purchases of this level so far.</summary>
    public int buyCount;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // Bound per row rather than in the template, because a clone shares its template's click handlers.
        buttons[0].GetComponent<Button>()!.OnClick(BuyItem);
        Button video = buttons[1].GetComponent<Button>()!;
        video.OnClick(VideoView);
        // The row's video button follows the rewarded advert like every reward button of the board.
        GameManager.Instance.BtnList.Add(video);
    }

    /// <inheritdoc />
    protected override void OnEnable() => CatInfo();

    /// <summary>Buys one cat of the row's level for coins into an empty box.</summary>
    public void BuyItem()
    {
        Node? box = EmptyBox.First();
        if (box is null)
        {
            BoxList.Instance.OpenAddBoxPanel();
            return;
        }

        if (!CatPurchase.CanAfford(price))
        {
            return;
        }

        GetCat();
        price = CatPurchase.BuyWithCoins(catLevel, box);
        buyCount = CatPrice.BuyCount(catLevel);
        Common.ShowStrByIntger(priceText, price);
        ButtonStatus();
    }

    /// <summary>Asks for a rewarded advert that puts one cat of the row's level into an empty box.</summary>
    public void VideoView()
    {
        Node? box = EmptyBox.First();
        if (box is null)
        {
            BoxList.Instance.OpenAddBoxPanel();
            return;
        }

        AdManager.Instance.GetFreeCat(catLevel, box);
    }

    /// <summary>Uncovers, enables or swaps the row's buttons from the current coins and highest level.</summary>
    public void ButtonStatus()
    {
        int highestForSale = CatPrice.HighestForSale(GameManager.NowMaxLevel);
        bool affordable = CatPurchase.CanAfford(price);
        if (catLevel <= highestForSale)
        {
            buttons[2].SetActive(false);
        }

        // The highest row offers the advert instead when the coins fall short; its coin button follows the same rule as every row.
        buttons[0].GetComponent<Button>()!.Interactable = affordable;
        buttons[1].SetActive(catLevel == highestForSale && !affordable);
    }

    private void CatInfo()
    {
        catLevel = Node.SiblingIndex;
        catLevelText.Text = catLevel.ToString(CultureInfo.InvariantCulture);
        Sprite picture = GameManager.Instance.catSpritesList[catLevel - 1];
        icon.GetComponent<Image>()!.Sprite = picture;
        getIcon.GetComponent<Image>()!.Sprite = picture;
        lockedIcon.Sprite = picture;
        CatName();
        buyCount = CatPrice.BuyCount(catLevel);
        original = CatPrice.Original(catLevel);
        price = CatPrice.After(original, buyCount);
        Common.ShowStrByIntger(priceText, price);
        ButtonStatus();
    }

    private void CatName()
    {
        GameManager manager = GameManager.Instance;
        IReadOnlyList<Sprite> names = Localization.currentLanguage switch
        {
            LanguageType.ChineseTraditional => manager.catNameListTW,
            LanguageType.Chinese => manager.catNameListCN,
            _ => manager.catNameList,
        };
        itemName.Sprite = names[catLevel - 1];
    }

    private void GetCat()
    {
        Node effect = Node.Clone(getIcon, Node);
        effect.Rotation = getIcon.Rotation;
        effect.SetActive(true);
        effect.LocalPosition = EffectStart;
        effect.TweenLocalPositionY(EffectRiseY, EffectSeconds);
        effect.Children[0].GetComponent<Label>()!.TweenAlpha(1f, EffectSeconds);
        effect.GetComponent<Image>()!.TweenAlpha(1f, EffectSeconds).OnComplete(() => Node.Destroy(effect));
    }
}
