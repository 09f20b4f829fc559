using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the decoration unlock pop-up: a dimmed backdrop, and beside it the window that grows in with the item on offer.</summary>
internal static class HomeUnlockPopup
{
    private const float CardWidth = 560f;
    private const float CardHeight = 580f;
    private const int TileSize = 260;
    private const float WatchWidth = 280f;
    private const float WatchHeight = 96f;

    /// <summary>Paints the pop-up's sized pictures ahead of building it (safe off the main thread).</summary>
    public static void PaintPieces(UiKit kit)
    {
        kit.PaintCard(CardWidth, CardHeight);
        _ = kit.Art.HomeTile(TileSize, TileSize);
        _ = kit.Art.Button(ButtonStyle.Video, (int)WatchWidth, (int)WatchHeight);
    }

    /// <summary>Adds the pop-up, closed, as the canvas's last children; its advert button joins the reward buttons.</summary>
    public static HomeItemUnlock Build(Node canvas, UiKit kit, List<Button> rewardButtons)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "HomeItemUnlock", 0f, 0f, CanvasWidth, CanvasHeight);
        HomeItemUnlock popup = panel.AddComponent<HomeItemUnlock>();
        (popup.win, _, Node card) = GrowingWindow.Build(canvas, kit, "UnlockItemWin", new Vector2(620f, 720f), 700f, "New decoration", new Vector2(CardWidth, CardHeight), popup.UnActive);
        UiKit.Picture(card, "Tile", art.HomeTile(TileSize, TileSize), 0f, 60f, TileSize, TileSize);
        popup.preview = UiKit.Picture(card, "Preview", art.Decoration(DecorationKind.Sofa, 0), 0f, 64f, 230f, 230f);
        UiKit.Text(card, "Caption", "Watch a video to unlock it", 0f, -112f, 480f, 60f, 30f, UiKit.Ink);
        Button watch = kit.CaptionButton(card, "Watch", ButtonStyle.Video, "Unlock", 0f, -200f, WatchWidth, WatchHeight, popup.DisplayAd);
        rewardButtons.Add(RewardSpinner.Attach(watch, art, -92f));
        panel.SetActive(false);
        return popup;
    }
}
