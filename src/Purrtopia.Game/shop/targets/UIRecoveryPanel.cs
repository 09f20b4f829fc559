using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

namespace UI;

/// <summary>The confirmation of recycling a cat: shows the charge, takes the cat off the board on confirm, changes nothing on cancel.</summary>
/// <remarks>The coins never go below zero: while the charge is above them the confirm button is blocked and the charge shows in red.</remarks>
public class UIRecoveryPanel : Behaviour, IClosablePanel
{
    private const float ChargeSeconds = 100f;
    private static readonly Color Unaffordable = new(0.86f, 0.2f, 0.16f, 1f);

    /// <summary>The charge, in the short number display followed by the language's question mark (set in the scene).</summary>
    public Label catPriceText = null!;

    /// <summary>The confirm button (set in the scene).</summary>
    public Button confirmButton = null!;

    /// <summary>The colour of a charge the coins cover (set in the scene).</summary>
    public Color priceColor;

    /// <summary>The picture of the waiting cat (set in the scene).</summary>
    public Image catImage = null!;

    /// <summary>The cat waiting for confirmation.</summary>
    public Node? tempCat;

    /// <summary>The charge for recycling it.</summary>
    public float catPrice;

    /// <summary>Its level.</summary>
    public int catLevel;

    /// <summary>The charge for recycling a cat of the level: 100 seconds of its income, 100 × 2^(L − 1).</summary>
    public static float Charge(int level) => ChargeSeconds * BoxList.LevelIncome(level);

    /// <summary>Prepares the panel for the cat, which is back in its box, and shows it.</summary>
    public void ActiveWithCat(Node cat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        tempCat = cat;
        catLevel = cat.GetComponent<Cat>()!.catLevel;
        catPrice = Charge(catLevel);
        // The question mark is translated with the text: Arabic asks with "؟", Chinese with a full-width "？".
        catPriceText.Text = LocalizationService.Format("{0}?", Common.GetStrByIntger(catPrice));
        catImage.Sprite = GameManager.Instance.catSpritesList[catLevel - 1];
        Node.SetActive(true);
        ShowAffordability();
    }

    /// <summary>Dissolves the cat, frees and saves its box, lowers the income and takes the charge; nothing when the coins fall short.</summary>
    public void Confirm()
    {
        if (Cat.RestingBox(tempCat) is null || catPrice > GameManager.TotalCoin)
        {
            ShowAffordability();
            return;
        }

        using (SavedState.Batch())
        {
            BoxList.Instance.RemoveCat(tempCat!);
            GameManager.Instance.AddTotalCoin(-catPrice);
        }

        tempCat = null;
        UnActive();
    }

    /// <summary>Closes the panel; the cat stays in its box.</summary>
    public void UnActive() => Node.SetActive(false);

    // The income keeps coming while the panel is open, so a charge out of reach can become affordable.
    /// <inheritdoc/>
    protected override void OnUpdate() => ShowAffordability();

    private void ShowAffordability()
    {
        bool affordable = catPrice <= GameManager.TotalCoin;
        confirmButton.Interactable = affordable;
        catPriceText.Color = affordable ? priceColor : Unaffordable;
    }
}
