using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Builds the saved-game notice: a card across the top of the screen, below the top bar, above the board and the panels.</summary>
internal static class StoreNoticeLayout
{
    private const float Width = 700f;
    private const float Height = 190f;
    // Just below the top bar, so that the coin counter and the buttons stay in sight.
    private const float Top = 435f;

    /// <summary>Adds the notice to the canvas after every panel, so that it is drawn above them; it starts hidden.</summary>
    public static StoreNotice Build(Node canvas, UiKit kit)
    {
        Node holder = UiKit.Rect(canvas, "StoreNotice", 0f, Top, Width, Height);
        StoreNotice notice = holder.AddComponent<StoreNotice>();
        Button card = UiKit.Button(holder, "Card", kit.Art.Panel((int)Width, (int)Height), 0f, 0f, Width, Height, notice.Dismiss);
        notice.card = card.Node;
        notice.text = UiKit.Text(card.Node, "Text", string.Empty, 0f, 0f, Width - 60f, Height - 40f, 30f, UiKit.Ink);
        card.Node.SetActive(false);
        return notice;
    }
}
