using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;

/// <summary>Builds the cat shop: a tall card over a dimmed board with a scrolling list of one row per cat level.</summary>
internal static class StorePanelLayout
{
    private const float CardWidth = 690f;
    private const float CardHeight = MainLayout.TallCardHeight;
    private const float ListWidth = 640f;
    private const float ListHeight = CardHeight - 140f;
    private const float ListY = -40f;
    private const float RowWidth = 620f;
    private const float RowHeight = 150f;
    private const float ButtonX = 185f;
    private const float ButtonWidth = 210f;
    private const float ButtonHeight = 96f;
    // The painted play badge of the video button sits this far left of its centre.
    private const float VideoBadgeX = -56f;

    private const float IconX = -225f;
    private const float IconY = 4f;
    private const float IconSize = 132f;

    // A cat's name sits between its picture and the row's button, clear of both; a long name shrinks in its picture.
    private const float NameLeft = IconX + (IconSize / 2f) + 8f;
    private const float NameRight = ButtonX - (ButtonWidth / 2f) - 10f;

    private static readonly Color PlusInk = new(0.9f, 0.42f, 0.08f, 1f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.42f);
    private static readonly Color DisabledTint = new(0.8f, 0.76f, 0.74f, 1f);

    /// <summary>Adds the hidden shop panel to the canvas and returns it for the panel registry.</summary>
    public static UIStorePanel Build(Node canvas, GameContent content)
    {
        UiKit kit = content.Kit;
        Node panelNode = UiKit.Rect(canvas, "StorePanel", 0f, 0f, MainLayout.CanvasWidth, MainLayout.CanvasHeight);
        UIStorePanel panel = panelNode.AddComponent<UIStorePanel>();
        kit.Backdrop(panelNode);
        Node card = kit.Card(panelNode, "Window", "Cat Shop", CardWidth, CardHeight, panel.UnActive);
        card.LocalPosition = new Vector3(0f, MainLayout.TallCardY, 0f);

        Node rows = UiKit.ScrollingList(card, ListY, new Vector2(ListWidth, ListHeight), RowWidth, RowHeight, 14f);
        BuildTip(rows, kit);

        panel.Content = rows;
        panel.item = BuildRowTemplate(content);
        panelNode.SetActive(false);
        return panel;
    }

    // The one fixed child ahead of the rows, so that row n sits at sibling index n.
    private static void BuildTip(Node content, UiKit kit)
    {
        Node tip = UiKit.Rect(content, "Tip", 0f, 0f, RowWidth, 64f);
        UiKit.Picture(tip, "Coin", kit.Art.Icon(IconKind.Coin), -250f, 0f, 52f, 52f);
        UiKit.Text(tip, "Text", "Merge cats, earn coins!", 30f, 0f, RowWidth - 100f, 56f, 32f, UiKit.Ink);
    }

    private static Node BuildRowTemplate(GameContent content)
    {
        GameArt art = content.Kit.Art;
        var row = new Node("CatItem") { Size = new Vector2(RowWidth, RowHeight) };
        CatItem item = row.AddComponent<CatItem>();

        // The row's card takes touches so that a drag started on it scrolls the list.
        UiKit.Picture(row, "Background", art.Panel((int)RowWidth, (int)RowHeight), 0f, 0f, RowWidth, RowHeight, raycast: true);
        item.icon = UiKit.Picture(row, "Icon", content.CatSprites[0], IconX, IconY, IconSize, IconSize).Node;

        const float nameWidth = NameRight - NameLeft;
        item.itemName = UiKit.Rect(row, "Name", (NameLeft + NameRight) / 2f, 0f, nameWidth, nameWidth * CatNamePictures.Height / CatNamePictures.Width).AddComponent<Image>();
        item.itemName.RaycastTarget = false;

        Node coin = RowButton(row, "BuyButton", art.Button(ButtonStyle.Buy, (int)ButtonWidth, (int)ButtonHeight));
        UiKit.Picture(coin, "Coin", art.Icon(IconKind.Coin), -70f, 2f, 54f, 54f);
        item.priceText = UiKit.Text(coin, "Price", "800", 25f, 2f, 140f, 60f, 40f, UiKit.White);

        Node video = RowButton(row, "VideoButton", art.Button(ButtonStyle.Video, (int)ButtonWidth, (int)ButtonHeight));
        var (captionX, captionWidth) = UiKit.BesideBadge(ButtonWidth, ButtonHeight);
        UiKit.Text(video, "Caption", "Free", captionX, 2f, captionWidth, 56f, 38f, UiKit.White);
        RewardSpinner.Attach(video.GetComponent<Button>()!, art, VideoBadgeX);

        // A locked row shows its cat as a dark shadow, never its name, so the player sees a new cat coming.
        // The pill is painted with a lip and a shadow below it: inset, it stays inside the row's card.
        Image cover = UiKit.Picture(row, "Cover", art.Button(ButtonStyle.Disabled, (int)RowWidth - 24, (int)RowHeight - 24), 0f, 4f, RowWidth - 24f, RowHeight - 24f, raycast: true);
        item.lockedIcon = UiKit.Picture(cover.Node, "Shadow", content.CatSprites[0], IconX, IconY, IconSize, IconSize);
        item.lockedIcon.Color = Shadow;
        UiKit.Picture(cover.Node, "Lock", art.Icon(IconKind.Lock), 20f, 0f, 84f, 84f);
        UiKit.Text(cover.Node, "Caption", "Locked", 160f, 0f, 200f, 60f, 40f, UiKit.White);

        // The level badge comes after the cover, so a locked row still says which level it will sell.
        Image badge = UiKit.Picture(row, "LevelBadge", art.Button(ButtonStyle.Reward, 64, 48), -175f, -46f, 64f, 48f);
        item.catLevelText = UiKit.Text(badge.Node, "Level", "1", 0f, 2f, UiKit.FaceWidth(64f, 48f), 40f, 30f, UiKit.White);

        item.getIcon = BuildPurchaseEffect(row, content.CatSprites[0]);
        item.getText = item.getIcon.GetChild(0);
        item.buttons = [coin, video, cover.Node];
        return row;
    }

    // The row binds its buttons itself: clones share their template's click handlers.
    private static Node RowButton(Node row, string name, Sprite sprite)
    {
        Node button = UiKit.Picture(row, name, sprite, ButtonX, 0f, ButtonWidth, ButtonHeight, raycast: true).Node;
        // A lighter disabled tint than the default keeps an unaffordable price readable.
        button.AddComponent<Button>().DisabledColor = DisabledTint;
        return button;
    }

    // Starts half seen and grows to full as it rises and springs up, so the bought cat pops out of the button and the
    // "+1" reads at once; a deep orange stands out on the cream card where gold would fade into it.
    private static Node BuildPurchaseEffect(Node row, Sprite picture)
    {
        Image effect = UiKit.Picture(row, "GetIcon", picture, 0f, 0f, 100f, 100f);
        effect.Color = new Color(1f, 1f, 1f, 0.55f);
        Label plus = UiKit.Text(effect.Node, "Plus", "+1", 62f, -30f, 84f, 56f, 48f, PlusInk);
        plus.Color = PlusInk.WithAlpha(0.55f);
        effect.Node.AddComponent<PurchasePop>();
        effect.Node.SetActive(false);
        return effect.Node;
    }
}
