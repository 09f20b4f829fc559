using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;
using static MainLayout;

/// <summary>Builds the card that names the top and bottom bars' icons and the two drop targets when the pointer rests on one.</summary>
internal static class HoverHintLayout
{
    private const float CardWidth = 280f;
    private const float CardHeight = 64f;

    // Below the top bar (clear of the daily box's pill), above the drop targets and above the bottom bar.
    private const float BelowTopBar = TopBarY - 120f;
    private const float AboveTargets = RewardBarY + 102f;
    private const float AboveBottomBar = BottomBarY + 100f;

    /// <summary>Adds the card to the canvas, above what is built so far, and the hint behaviour to the menu.</summary>
    public static HoverHint Build(Node canvas, UiKit kit, Node menu)
    {
        Node card = UiKit.Picture(canvas, "HoverHint", kit.Art.Panel((int)CardWidth, (int)CardHeight), 0f, 0f, CardWidth, CardHeight).Node;
        Label label = UiKit.Text(card, "Name", string.Empty, 0f, 1f, CardWidth - 28f, CardHeight - 16f, 30f, UiKit.Ink);
        card.SetActive(false);

        HoverHint hint = menu.AddComponent<HoverHint>();
        hint.card = card;
        hint.text = label.Node.AddComponent<LocalizedText>();
        hint.buttons =
        [
            Hinted(menu.Find("DailyBox")!, "Daily gift", BelowTopBar),
            Hinted(menu.Find("SetUpButton")!, "Settings", BelowTopBar),
            Hinted(menu.Find("TaskButton")!, "Daily tasks", BelowTopBar),
            Hinted(menu.Find("DoubleButton")!, "Double income", BelowTopBar),
            Hinted(canvas.Find("Recovery")!, "Recycle", AboveTargets),
            Hinted(canvas.Find("SuperUpgrade")!, "Super upgrade", AboveTargets),
            Hinted(menu.Find("HomeButton")!, "Home", AboveBottomBar),
            Hinted(menu.Find("StoreButton")!, "Cat Shop", AboveBottomBar),
        ];
        return hint;
    }

    // The card stands over the icon, kept wholly on the canvas.
    private static HintedButton Hinted(Node icon, string term, float cardY)
    {
        float edge = (CanvasWidth - CardWidth) / 2f - 8f;
        return new HintedButton(icon.GetComponent<Button>()!, term, new Vector2(Math.Clamp(icon.LocalPosition.X, -edge, edge), cardY));
    }
}
