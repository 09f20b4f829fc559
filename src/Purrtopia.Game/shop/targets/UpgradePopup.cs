using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the super-upgrade panel: over a dimmed board, the cat and its level, today's allowance, and the video button that upgrades it.</summary>
internal static class UpgradePopup
{
    /// <summary>Adds the panel, closed, to the canvas; its video button joins the reward buttons.</summary>
    public static UIUpgradePanel Build(Node canvas, UiKit kit, List<Button> rewardButtons, SuperUpgrade target)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "UpgradePanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIUpgradePanel popup = panel.AddComponent<UIUpgradePanel>();
        popup.superUpgrade = target;
        kit.Backdrop(panel);
        Node card = kit.Card(panel, "Window", "Super upgrade", 580f, 640f, popup.UnActive);
        popup.catImage = UiKit.Picture(card, "Cat", art.Cat(1), 0f, 140f, 220f, 220f);
        Node badge = UiKit.Picture(card, "LevelBadge", art.Panel(200, 64), 0f, 6f, 200f, 64f).Node;
        Label caption = UiKit.Text(badge, "LevelCaption", "Level", -30f, 0f, 120f, 48f, 30f, UiKit.Ink);
        popup.catLevelText = UiKit.Text(badge, "CatLevel", "1", 60f, 0f, 70f, 48f, 34f, UiKit.Ink);

        // Clear of the badge's rounded rim.
        NumberedCaption.Attach(caption, popup.catLevelText, 0f, 176f);
        // Two lines of room with a margin inside the card's rim, and a gap above the allowance's row.
        UiKit.Text(card, "Caption", "Watch a video for a random new level", 0f, -72f, 470f, 76f, 28f, UiKit.Ink);
        UiKit.Text(card, "AllowanceCaption", "Upgrades left today", -40f, -142f, 380f, 44f, 26f, UiKit.Ink);
        popup.UpgradeCountText = UiKit.Text(card, "UpgradeCount", "10", 170f, -142f, 70f, 44f, 32f, UiKit.Ink);
        Button video = kit.CaptionButton(card, "Confirm", ButtonStyle.Video, "Upgrade", 0f, -230f, 300f, 92f, popup.Confirm);
        rewardButtons.Add(RewardSpinner.Attach(video, art, -110f));
        panel.SetActive(false);
        return popup;
    }
}
