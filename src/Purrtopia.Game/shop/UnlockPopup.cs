using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the new-level popup: a dimmed backdrop, and beside it the window that grows in over turning rays.</summary>
internal static class UnlockPopup
{
    /// <summary>Adds the popup, closed, as the canvas's last children.</summary>
    public static UIUnlockPanel Build(Node canvas, UiKit kit)
    {
        Node panel = UiKit.Rect(canvas, "UnlockPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIUnlockPanel popup = panel.AddComponent<UIUnlockPanel>();
        (popup.win, popup.rotateBg, Node card) = GrowingWindow.Build(canvas, kit, "UnlockWin", new Vector2(620f, 760f), 720f, "New in the shop!", new Vector2(560f, 560f), popup.UnActive);
        popup.kitten = UiKit.Picture(card, "Kitten", kit.Art.Cat(1), 0f, 40f, 260f, 260f).Node;
        Label caption = UiKit.Text(card, "LevelCaption", "Level", -40f, -140f, 160f, 56f, 38f, UiKit.Ink);
        popup.catLevelText = UiKit.Text(card, "CatLevel", "1", 60f, -140f, 100f, 56f, 44f, UiKit.Ink);
        NumberedCaption.Attach(caption, popup.catLevelText, 0f, 400f);
        kit.CaptionButton(card, "Ok", ButtonStyle.Reward, "Great!", 0f, -220f, 260f, 84f, popup.UnActive);

        panel.SetActive(false);
        return popup;
    }
}
