using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Builds the saved-game notice: a card across the top of the screen, above everything else of the scene.</summary>
internal static class StoreNoticeLayout
{
    private const float Width = 700f;
    private const float Height = 190f;
    private const float Top = 540f;

    /// <summary>Adds the notice as the canvas's last child, so that it is drawn above every panel; it starts hidden.</summary>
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
