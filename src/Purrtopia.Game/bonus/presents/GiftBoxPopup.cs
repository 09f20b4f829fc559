using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the gift-box popup: over a dimmed board, the box window (the new cat and its upgrade) or the money window.</summary>
internal static class GiftBoxPopup
{
    /// <summary>Adds the popup, closed, to the canvas; its two video buttons join the reward buttons.</summary>
    public static UIGiftBoxPanel Build(Node canvas, UiKit kit, List<Button> rewardButtons)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "GiftBoxPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIGiftBoxPanel popup = panel.AddComponent<UIGiftBoxPanel>();
        Image backdrop = kit.Backdrop(panel);

        Node boxCard = Window(panel, kit, "BoxWin", "Gift box", popup, out popup.boxWin, out popup.boxRotateBg);
        // From the top: the cat, two lines of caption (Arabic's are the tallest), "Level", the two badges, the buttons.
        popup.catImage = UiKit.Picture(boxCard, "Cat", art.Cat(1), 0f, 155f, 200f, 200f);
        UiKit.Text(boxCard, "Caption", "Watch a video to raise your new cat one level", 0f, 10f, 520f, 80f, 28f, UiKit.Ink);
        UiKit.Text(boxCard, "LevelCaption", "Level", 0f, -56f, 200f, 40f, 30f, UiKit.Ink);
        popup.catLevelText = LevelBadge(boxCard, kit, "CatLevel", -90f);
        UiKit.Picture(boxCard, "Arrow", art.Icon(IconKind.Back), 0f, -116f, 60f, 60f).Node.Rotation = 180f;
        popup.upgradeLevelText = LevelBadge(boxCard, kit, "UpgradeLevel", 90f);
        kit.CaptionButton(boxCard, "Ok", ButtonStyle.Neutral, "Great!", -135f, -215f, 240f, 92f, popup.UnActive).Node.Find("Caption")!.GetComponent<Label>()!.Color = UiKit.Ink;
        rewardButtons.Add(VideoButton(boxCard, kit, "Upgrade", "Upgrade", popup.ShowUpgradeAd));

        Node moneyCard = Window(panel, kit, "MoneyWin", "Coin rain!", popup, out popup.moneyWin, out popup.moneyRotateBg);
        UiKit.FadeWith(backdrop, popup.boxWin, popup.moneyWin);
        UiKit.Picture(moneyCard, "Coins", art.Icon(IconKind.Coin, 256), 0f, 140f, 200f, 200f);
        popup.rewardMoney = UiKit.Text(moneyCard, "RewardMoney", "0", 0f, 8f, 420f, 90f, 72f, UiKit.Ink);
        UiKit.Text(moneyCard, "Caption", "Watch a video to get the same again", 0f, -80f, 520f, 80f, 28f, UiKit.Ink);
        kit.CaptionButton(moneyCard, "Collect", ButtonStyle.Reward, "Collect", -135f, -215f, 240f, 92f, popup.UnActive);
        rewardButtons.Add(VideoButton(moneyCard, kit, "Bonus", "Double", popup.ShowBonusAd));

        panel.SetActive(false);
        return popup;
    }

    // A window grows over its own turning rays; the card sits a little below their centre.
    private static Node Window(Node panel, UiKit kit, string name, string title, UIGiftBoxPanel popup, out Node win, out Node rays)
    {
        win = UiKit.Rect(panel, name, 0f, 40f, 620f, 800f);
        win.LocalScale = Vector3.Zero;
        rays = TurningRays.Add(win, kit.Art.Rays, 0f, 140f, 760f);
        Node card = kit.Card(win, "Card", title, 580f, 620f, popup.UnActive);
        card.LocalPosition = new Vector3(0f, -40f, 0f);
        win.SetActive(false);
        return card;
    }

    private static Label LevelBadge(Node card, UiKit kit, string name, float x)
    {
        Node badge = UiKit.Picture(card, name + "Badge", kit.Art.Panel(110, 76), x, -116f, 110f, 76f).Node;
        return UiKit.Text(badge, name, "1", 0f, 2f, 90f, 56f, 42f, UiKit.Ink);
    }

    private static Button VideoButton(Node card, UiKit kit, string name, string caption, Action onClick)
    {
        Button button = kit.CaptionButton(card, name, ButtonStyle.Video, caption, 135f, -215f, 250f, 92f, onClick);

        // The longest translations need the face's whole width beside the play badge, at a size a little below the other buttons'.
        button.Node.Find("Caption")!.GetComponent<Label>()!.FontSize = 32f;
        return RewardSpinner.Attach(button, kit.Art, -72f);
    }
}
