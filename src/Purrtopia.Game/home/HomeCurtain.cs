using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the curtain that covers the room while the scene settles, then fades and switches the home manager on.</summary>
internal static class HomeCurtain
{
    /// <summary>Paints the curtain's bar ahead of building it (safe off the main thread).</summary>
    public static void PaintPieces(GameArt art)
    {
        _ = art.ProgressBarBackground(LoadingBarLayout.Width, LoadingBarLayout.Height);
        _ = art.ProgressBarFill(LoadingBarLayout.Width, LoadingBarLayout.Height);
    }

    /// <summary>Adds the curtain as the canvas's topmost child; <paramref name="manager"/> is switched on when it has gone.</summary>
    public static UIProgressPanel Build(Node canvas, GameArt art, Node manager)
    {
        // The curtain takes every touch while it is up, so nothing is pressed blind underneath.
        Image curtain = UiKit.Picture(canvas, "ProgressPanel", art.ScreenBackground, 0f, 0f, CanvasWidth, CanvasHeight, raycast: true);
        UIProgressPanel panel = curtain.Node.AddComponent<UIProgressPanel>();
        panel.logo = UiKit.Rect(curtain.Node, "Logo", 0f, 120f, 600f, 500f);
        UiKit.Picture(panel.logo, "House", art.Icon(IconKind.Home), 0f, 60f, 300f, 300f);
        UiKit.Text(panel.logo, "Title", "Purrtopia", 0f, -170f, 600f, 140f, 96f, LoadingBarLayout.TitleColor);
        (panel.slider, panel.sliderText) = LoadingBarLayout.Build(
            curtain.Node, art.ProgressBarBackground(LoadingBarLayout.Width, LoadingBarLayout.Height), art.ProgressBarFill(LoadingBarLayout.Width, LoadingBarLayout.Height));
        panel.manager = manager;
        return panel;
    }
}
