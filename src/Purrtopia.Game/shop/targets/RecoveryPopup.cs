/*
 * Assembles the recycling popup's nodes and hands the picture, charge label, colour and confirm
 * button to UIRecoveryPanel, which fills and drives them once open. The returned panel has to
 * reach Recovery.uIRecoveryPanel, because Recovery.OpenWindow calls ActiveWithCat on it.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the recycling confirmation: over a dimmed board, the cat, the charge with a coin, and cancel and recycle buttons.</summary>
internal static class RecoveryPopup
{
    /// <summary>Adds the popup, closed, to the canvas.</summary>
    public static UIRecoveryPanel Build(Node canvas, UiKit kit)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "RecoveryPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIRecoveryPanel popup = panel.AddComponent<UIRecoveryPanel>();
        kit.Backdrop(panel);
        Node card = kit.Card(panel, "Window", "Recycle this cat?", 580f, 600f, popup.UnActive);
        popup.catImage = UiKit.Picture(card, "Cat", art.Cat(1), 0f, 110f, 220f, 220f);
        UiKit.Text(card, "Caption", "Recycling costs", 0f, -30f, 500f, 50f, 30f, UiKit.Ink);
        Node price = UiKit.Picture(card, "Price", art.Panel(300, 80), 0f, -100f, 300f, 80f).Node;
        UiKit.Picture(price, "Coin", art.Icon(IconKind.Coin), -110f, 0f, 64f, 64f);
        // Matches level 1's charge, 100 × 2^0 = 100, until ActiveWithCat writes the real one.
        popup.catPriceText = UiKit.Text(price, "CatPrice", "100?", 24f, 0f, 220f, 64f, 42f, UiKit.Ink);
        // ShowAffordability recolours the label on every update, so the normal colour must be
        // stored here as well as on the label.
        popup.priceColor = UiKit.Ink;
        kit.CaptionButton(card, "Cancel", ButtonStyle.Neutral, "Cancel", -135f, -215f, 240f, 92f, popup.UnActive)
            .Node.Find("Caption")!.GetComponent<Label>()!.Color = UiKit.Ink;
        // Kept in a field so that ShowAffordability can block it while the charge exceeds the
        // coins.
        popup.confirmButton = kit.CaptionButton(card, "Confirm", ButtonStyle.Buy, "Recycle", 135f, -215f, 240f, 92f, popup.Confirm);
        panel.SetActive(false);
        return popup;
    }
}
