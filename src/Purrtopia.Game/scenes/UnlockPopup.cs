using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the new-level popup: a dimmed backdrop, and beside it the window that grows in over turning rays.</summary>
/// <remarks>The window is the backdrop's sibling, not its child, so the player sees it grow before the panel switches on.</remarks>
internal static class UnlockPopup
{
    /// <summary>Adds the popup, closed, as the canvas's last children.</summary>
    public static UIUnlockPanel Build(Node canvas, UiKit kit)
    {
        Node panel = UiKit.Rect(canvas, "UnlockPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIUnlockPanel popup = panel.AddComponent<UIUnlockPanel>();
        // Beside the window, like it: the panel switches on only when the window has grown, the dimming comes with it.
        Image backdrop = kit.Backdrop(canvas);

        Node win = UiKit.Rect(canvas, "UnlockWin", 0f, 40f, 620f, 760f);
        win.LocalScale = Vector3.Zero;
        win.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        popup.win = win;
        UiKit.FadeWith(backdrop, win);
        popup.rotateBg = UiKit.Picture(win, "Rays", kit.Art.Rays, 0f, 60f, 720f, 720f).Node;

        Node card = kit.Card(win, "Card", "New in the shop!", 560f, 560f, popup.UnActive);
        card.LocalPosition = new Vector3(0f, -40f, 0f);
        popup.kitten = UiKit.Picture(card, "Kitten", kit.Art.Cat(1), 0f, 40f, 260f, 260f).Node;
        UiKit.Text(card, "LevelCaption", "Level", -40f, -140f, 160f, 56f, 38f, UiKit.Ink);
        popup.catLevelText = UiKit.Text(card, "CatLevel", "1", 60f, -140f, 100f, 56f, 44f, UiKit.Ink);
        kit.CaptionButton(card, "Ok", ButtonStyle.Reward, "Great!", 0f, -220f, 260f, 84f, popup.UnActive);

        panel.SetActive(false);
        return popup;
    }
}
