using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the timers of the top bar: the daily box with its countdown, and the time left under the double-income button.</summary>
internal static class TopBarTimers
{
    private const float DailyBoxX = 18f;

    /// <summary>Adds the daily box to the main menu and the time-left pill to its double-income button; returns the pill's badge.</summary>
    public static DoubleIncomeBadge Build(Node menu, UiKit kit)
    {
        GameArt art = kit.Art;
        Node node = UiKit.Picture(menu, "DailyBox", art.Icon(IconKind.DailyBox), DailyBoxX, TopBarY + 6f, 96f, 96f, raycast: true).Node;
        DailyBox dailyBox = node.AddComponent<DailyBox>();
        dailyBox.buyBtn = node.AddComponent<Button>();
        dailyBox.buyBtn.OnClick(dailyBox.BuyDailyBox);
        // The pill is the button's sibling, so the blocked button's tint leaves the countdown readable. Until the box
        // is first taken today it says the box is free, in the player's language; the countdown then takes it over.
        dailyBox.timeText = Pill(menu, kit, "Free", DailyBoxX, TopBarY - 52f, 124f);

        Node doubleButton = menu.Find("DoubleButton")!;
        DoubleIncomeBadge badge = doubleButton.AddComponent<DoubleIncomeBadge>();
        badge.timeText = Pill(doubleButton, kit, string.Empty, -6f, -58f, 104f);
        badge.pill = badge.timeText.Node.Parent!;
        badge.pill.SetActive(false);
        return badge;
    }

    // A dark pill with white text under a top-bar button; returns its label.
    private static Label Pill(Node parent, UiKit kit, string text, float x, float y, float width)
    {
        Node pill = UiKit.Picture(parent, "Pill", kit.Art.ProgressBarBackground((int)width, 34), x, y, width, 34f).Node;
        return UiKit.Text(pill, "TimeText", text, 0f, 1f, width - 10f, 30f, 22f, UiKit.White);
    }
}
