using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the cat list: a card over the dimmed room with a scrolling grid of the forty cats.</summary>
internal static class HomeCatListLayout
{
    private const int Columns = 4;
    private const float CellWidth = 150f;
    private const float CellHeight = 206f;
    private const float Gap = 12f;
    private const float ViewWidth = 640f;
    private const float ViewHeight = CardHeight - 140f;
    private const float CardWidth = 700f;
    private const float CardHeight = MainLayout.TallCardHeight;
    private const float ButtonWidth = 140f;
    private const float ButtonHeight = 54f;

    /// <summary>Paints the list's sized pictures ahead of building it (safe off the main thread).</summary>
    public static void PaintPieces(UiKit kit)
    {
        kit.PaintCard(CardWidth, CardHeight);
        _ = kit.Art.HomeTile((int)CellWidth, (int)CellHeight);
        _ = kit.Art.Button(ButtonStyle.Reward, (int)ButtonWidth, (int)ButtonHeight);
        _ = kit.Art.Button(ButtonStyle.Video, (int)ButtonWidth, (int)ButtonHeight);
    }

    /// <summary>Adds the list, closed, to the canvas.</summary>
    public static HomeSelectCat Build(Node canvas, UiKit kit)
    {
        Node node = UiKit.Rect(canvas, "HomeSelectCat", 0f, 0f, CanvasWidth, CanvasHeight);
        HomeSelectCat list = node.AddComponent<HomeSelectCat>();
        kit.Backdrop(node);
        Node card = kit.Card(node, "Card", "Choose your cat", CardWidth, CardHeight, list.UnActive);
        card.LocalPosition = new Vector3(0f, MainLayout.TallCardY, 0f);

        Node view = UiKit.Rect(card, "List", 0f, -22f, ViewWidth, ViewHeight);
        ScrollView scroll = view.AddComponent<ScrollView>();
        int rows = (CatTemplates.TopLevel + Columns - 1) / Columns;
        list.Content = UiKit.Rect(view, "Content", 0f, 0f, ViewWidth, (rows * (CellHeight + Gap)) + Gap);
        GridLayout grid = list.Content.AddComponent<GridLayout>();
        grid.Columns = Columns;
        grid.CellSize = new Vector2(CellWidth, CellHeight);
        grid.Spacing = new Vector2(Gap, Gap);
        grid.PaddingTop = Gap;
        scroll.Content = list.Content;

        list.item = BuildEntry(node, kit);
        node.SetActive(false);
        return list;
    }

    // The template waits hidden beside the list; its copies go under the grid.
    private static Node BuildEntry(Node parent, UiKit kit)
    {
        GameArt art = kit.Art;
        Node entry = UiKit.Picture(parent, "CatEntry", art.HomeTile((int)CellWidth, (int)CellHeight), 0f, 0f, CellWidth, CellHeight, raycast: true).Node;
        HomeCat cat = entry.AddComponent<HomeCat>();
        cat.icon = UiKit.Picture(entry, "Icon", art.Cat(1), 0f, 26f, 132f, 132f).Node;
        // The mark and its caption side by side, the caption's box starting clear of the mark.
        cat.use = UiKit.Rect(entry, "Use", 0f, -68f, 140f, 52f);
        UiKit.Picture(cat.use, "Check", art.Icon(IconKind.Check), -52f, 0f, 34f, 34f);
        UiKit.Text(cat.use, "Caption", "In the room", 17f, 0f, 100f, 48f, 20f, UiKit.Ink);
        // Each copy binds its own two buttons (see HomeCat), so the template's do nothing.
        cat.select = kit.CaptionButton(entry, "Select", ButtonStyle.Reward, "Choose", 0f, -68f, ButtonWidth, ButtonHeight, static () => { }).Node;
        cat.adSelect = kit.CaptionButton(entry, "AdSelect", ButtonStyle.Video, "Choose", 0f, -68f, ButtonWidth, ButtonHeight, static () => { }).Node;
        entry.SetActive(false);
        return entry;
    }
}
