/*
 * Assembles the sliding panel in which the player picks furniture for the room. Build needs the
 * display nodes made by HomeRoomLayout.Build, since it looks them up by category name, and it
 * wires the buttons to ControlPanel, which does the sliding. Pages lie side by side on one strip,
 * so choosing a tab shifts the strip and the highlight instead of switching pages on and off.
 * BuildCategory fills a page with toggles, giving its items and their category the same list of
 * display nodes.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the decoration panel: a card over the floor with one tab per category and a page of three items each.</summary>
internal static class HomeControlPanelLayout
{
    /// <summary>
    /// Heights are relative to the panel node: the card spans -690 to -250, with the tabs (centre
    /// -330) above the items (centre -525).
    /// </summary>
    private const float CardY = -470f;
    private const float TabsY = -330f;
    private const float TabSpacing = 120f;
    private const float ItemsY = -525f;
    private const float ItemSpacing = 230f;
    private const int ItemSize = 200;
    private const int CardWidth = 740;
    private const int CardHeight = 440;
    private static readonly (int Width, int Height) LowerSize = (110, 70);
    private static readonly (int Width, int Height) TabSize = (100, 84);
    private static readonly (int Width, int Height) MarkSize = (116, 100);
    private static readonly (int Width, int Height) DecorateSize = (280, 96);

    /// <summary>Paints the panel's sized pictures ahead of building it (safe off the main thread).</summary>
    public static void PaintPieces(GameArt art)
    {
        // The sizes come from the constants Build uses too, so a size changed there stays matched
        // here.
        _ = art.Panel(CardWidth, CardHeight);
        _ = art.Button(ButtonStyle.Neutral, LowerSize.Width, LowerSize.Height);
        _ = art.Button(ButtonStyle.Neutral, TabSize.Width, TabSize.Height);
        _ = art.HomeTile(MarkSize.Width, MarkSize.Height);
        _ = art.Button(ButtonStyle.Reward, DecorateSize.Width, DecorateSize.Height);
        _ = art.HomeTile(ItemSize, ItemSize);
        _ = art.HomeTileVeil(ItemSize, ItemSize);
    }

    /// <summary>Adds the panel, up, and the button that raises it; items show their pieces among <paramref name="displays"/>.</summary>
    public static ControlPanel Build(Node canvas, UiKit kit, Dictionary<string, List<Node>> displays)
    {
        GameArt art = kit.Art;
        Node node = UiKit.Rect(canvas, "ControlPanel", 0f, ControlPanel.UpY, 0f, 0f);
        ControlPanel panel = node.AddComponent<ControlPanel>();
        UiKit.Picture(node, "Card", art.Panel(CardWidth, CardHeight), 0f, CardY, CardWidth, CardHeight, raycast: true);

        Button lower = UiKit.Button(node, "LowerButton", art.Button(ButtonStyle.Neutral, LowerSize.Width, LowerSize.Height), 290f, CardY + 205f, LowerSize.Width, LowerSize.Height, panel.UnActive);
        UiKit.Picture(lower.Node, "Arrow", art.Icon(IconKind.Back), 0f, 0f, 56f, 56f).Node.Rotation = 90f;
        panel.unActive = lower.Node;
        // Its parent is the canvas, not the panel, so it stays in place when the panel slides down
        // and can raise it again.
        panel.active = kit.CaptionButton(canvas, "DecorateButton", ButtonStyle.Reward, "Decorate", 0f, BottomBarY, DecorateSize.Width, DecorateSize.Height, panel.Active).Node;

        // Added before the tabs so that it lies behind them; being 16 units larger each way, it
        // shows as an 8-unit rim around the chosen tab.
        Node mark = UiKit.Picture(node, "TabMark", art.HomeTile(MarkSize.Width, MarkSize.Height), TabX(0), TabsY, MarkSize.Width, MarkSize.Height).Node;
        panel.tabContent = UiKit.Rect(node, "TabContent", 0f, ItemsY, ControlPanel.PageWidth, ItemSize);
        for (int i = 0; i < HomeDecorations.Tabs.Count; i++)
        {
            HomeDecorations.Spot spot = HomeDecorations.Tabs[i];
            // Each handler needs its own copy: a captured i would have reached the tab count by
            // the time a tab is pressed.
            int tab = i;
            Button button = UiKit.Button(node, "Tab" + (i + 1), art.Button(ButtonStyle.Neutral, TabSize.Width, TabSize.Height), TabX(i), TabsY, TabSize.Width, TabSize.Height, () =>
            {
                panel.MoveContent(tab);
                mark.TweenLocalPositionX(TabX(tab), 0.3f);
            });
            UiKit.Picture(button.Node, "Icon", art.Decoration(spot.Kind, 0), 0f, 2f, 76f, 76f);
            // Mirrors ControlPanel.MoveContent: page 2 sits at x 1500, and the strip moves to
            // -1500 to show it.
            Node page = UiKit.Rect(panel.tabContent, "Page" + (i + 1), ControlPanel.PageWidth * i, 0f, ControlPanel.PageWidth, ItemSize);
            BuildCategory(page, kit, spot, displays[spot.Category]);
        }

        return panel;
    }

    /// <summary>
    /// Centres the row on x 0: with six tabs, tab 0 is at (0 - 2.5) * 120 = -300 and tab 5 at 300.
    /// </summary>
    private static float TabX(int tab) => (tab - ((HomeDecorations.Tabs.Count - 1) / 2f)) * TabSpacing;

    // The category node holds nothing but its items, since an item's place among them is its slot.
    private static void BuildCategory(Node page, UiKit kit, HomeDecorations.Spot spot, List<Node> displays)
    {
        GameArt art = kit.Art;
        Node node = UiKit.Rect(page, spot.Category, 0f, 0f, ControlPanel.PageWidth, ItemSize);
        HomeItemCategory category = node.AddComponent<HomeItemCategory>();
        category.homeDisplayItems = displays;
        ToggleGroup group = node.AddComponent<ToggleGroup>();
        for (int place = 0; place < displays.Count; place++)
        {
            // The node name, such as HomeSofa1, is the item's save key, so renaming it loses
            // stored unlocks. The offset (place - 1) centres exactly three items, at -230, 0 and
            // 230.
            Image tile = UiKit.Picture(node, HomeDecorations.ItemName(spot, place), art.HomeTile(ItemSize, ItemSize), (place - 1) * ItemSpacing, 0f, ItemSize, ItemSize, raycast: true);
            UiKit.Picture(tile.Node, "Picture", art.Decoration(spot.Kind, place), 0f, 4f, 170f, 170f);
            Toggle toggle = tile.Node.AddComponent<Toggle>();
            toggle.Checkmark = UiKit.Picture(tile.Node, "Check", art.Icon(IconKind.Check), 68f, 68f, 64f, 64f).Node;
            toggle.Checkmark.SetActive(false);
            toggle.Group = group;

            HomeItem item = tile.Node.AddComponent<HomeItem>();
            // Added last and as large as the tile, the veil covers the picture and takes the touch
            // ahead of the toggle while it is shown.
            Button lockButton = UiKit.Button(tile.Node, "Lock", art.HomeTileVeil(ItemSize, ItemSize), 0f, 0f, ItemSize, ItemSize, item.OpenUnlockWin);
            UiKit.Picture(lockButton.Node, "Padlock", art.Icon(IconKind.Lock), 0f, 12f, 84f, 84f);
            item.lockBtn = lockButton.Node;
            // A child of the lock button, so hiding the lock hides the badge too.
            item.ad = UiKit.Picture(lockButton.Node, "Ad", art.Icon(IconKind.PlayBadge), 62f, -62f, 64f, 64f).Node;
            item.itemList = displays;
        }
    }
}
