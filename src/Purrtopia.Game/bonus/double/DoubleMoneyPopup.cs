using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the double-income panel: a card with the offer, the time left of a running period and the video button.</summary>
internal static class DoubleMoneyPopup
{
    /// <summary>Adds the panel, closed, to the canvas.</summary>
    /// <remarks>
    /// Its start button is not one of the reward buttons: those are freed whenever an advert loads, and this one must
    /// stay blocked while a period runs.
    /// </remarks>
    public static UIDoubleMoneyPanel Build(Node canvas, UiKit kit)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "DoubleMoneyPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        UIDoubleMoneyPanel component = panel.AddComponent<UIDoubleMoneyPanel>();
        kit.Backdrop(panel);

        Node card = kit.Card(panel, "Window", "Double income", 600f, 660f, component.UnActive);
        UiKit.Picture(card, "Rays", art.Rays, 0f, 150f, 420f, 420f);
        UiKit.Picture(card, "Icon", art.Icon(IconKind.DoubleIncome, 256), 0f, 150f, 180f, 180f);
        UiKit.Text(card, "Caption", "All your cats earn twice as much for 2 hours", 0f, 10f, 520f, 84f, 30f, UiKit.Ink);

        Node pill = UiKit.Picture(card, "TimePill", art.ProgressBarBackground(300, 76), 0f, -95f, 300f, 76f).Node;
        component.timeText = UiKit.Text(pill, "TimeText", Countdown.Text(DoubleIncomePeriod.Seconds), 0f, 2f, 280f, 64f, 46f, UiKit.White);

        component.start = kit.CaptionButton(card, "Start", ButtonStyle.Video, "Watch", 0f, -220f, 300f, 96f, component.BeginByVideo);
        panel.SetActive(false);
        return component;
    }
}
