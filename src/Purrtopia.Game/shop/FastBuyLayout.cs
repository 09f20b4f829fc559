using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>Builds the fast-buy button in the middle of the board's bottom bar.</summary>
internal static class FastBuyLayout
{
    private const float Width = 330f;
    private const float Height = 124f;

    private const float MarkerX = 55f;
    private const float MarkerWidth = 200f;
    private const float MarkerHeight = 96f;
    // The painted play badge sits this far left of the face's centre.
    private const float MarkerBadgeX = -50f;

    /// <summary>Adds the fast-buy button, with its price, video marker and hint hand, to the main menu's node; the marker joins the reward buttons.</summary>
    public static FastBuyCat Build(Node menu, GameContent content, List<Button> rewardButtons)
    {
        GameArt art = content.Kit.Art;
        Node node = UiKit.Picture(menu, "FastBuyButton", art.Button(ButtonStyle.Buy, (int)Width, (int)Height), 0f, MainLayout.BottomBarY, Width, Height, raycast: true).Node;
        FastBuyCat fastBuy = node.AddComponent<FastBuyCat>();
        node.AddComponent<Button>().OnClick(fastBuy.FastBuy);

        fastBuy.kitten = UiKit.Picture(node, "Kitten", content.CatSprites[0], -100f, 6f, 112f, 112f).Node;

        fastBuy.fastBuyText = UiKit.Text(node, "Price", "800", 70f, 2f, 140f, 64f, 46f, UiKit.White);
        UiKit.Picture(fastBuy.fastBuyText.Node, "Coin", art.Icon(IconKind.Coin), -90f, 0f, 52f, 52f);

        // The marker joins the reward buttons for their look only: greyed with a spinner while no advert is loaded.
        // It catches no touch, so every tap reaches fast buy, which decides (a full board opens the add-box offer).
        Node cover = UiKit.Rect(node, "Video", 0f, 0f, Width, Height);
        Button marker = cover.AddComponent<Button>();
        Node face = UiKit.Picture(cover, "Face", art.Button(ButtonStyle.Video, (int)MarkerWidth, (int)MarkerHeight), MarkerX, 2f, MarkerWidth, MarkerHeight).Node;
        var (captionX, captionWidth) = UiKit.BesideBadge(MarkerWidth, MarkerHeight);
        UiKit.Text(face, "Caption", "Free", captionX, 2f, captionWidth, 56f, 34f, UiKit.White);
        rewardButtons.Add(RewardSpinner.Attach(marker, art, MarkerX + MarkerBadgeX));
        fastBuy.fastBuyVideo = cover;
        fastBuy.fastBuyVideo.SetActive(false);

        fastBuy.finger = UiKit.Picture(node, "Finger", art.Icon(IconKind.GuideHand), 120f, 70f, 110f, 110f).Node;
        fastBuy.finger.SetActive(false);

        return fastBuy;
    }
}
