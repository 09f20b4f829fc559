/*
 * Assembles the fast-buy button under the menu's node and returns the FastBuyCat that runs it.
 * Build puts that component and the Button on one node, so a click calls FastBuy, then hands it
 * the child nodes as they are made. MainScene sets otherGuides afterwards, once the other hands
 * exist.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>Builds the fast-buy button in the middle of the board's bottom bar.</summary>
internal static class FastBuyLayout
{
    /// <summary>
    /// Whole numbers, since Build casts both sizes to int for the painted art but keeps the floats
    /// for the node.
    /// </summary>
    private const float Width = 330f;
    private const float Height = 124f;

    /// <summary>Adds the fast-buy button, with its price, video marker and hint hand, to the main menu's node.</summary>
    public static FastBuyCat Build(Node menu, GameContent content)
    {
        GameArt art = content.Kit.Art;
        Node node = UiKit.Picture(menu, "FastBuyButton", art.Button(ButtonStyle.Buy, (int)Width, (int)Height), 0f, MainLayout.BottomBarY, Width, Height, raycast: true).Node;
        FastBuyCat fastBuy = node.AddComponent<FastBuyCat>();
        node.AddComponent<Button>().OnClick(fastBuy.FastBuy);

        fastBuy.kitten = UiKit.Picture(node, "Kitten", content.CatSprites[0], -100f, 6f, 112f, 112f).Node;

        fastBuy.fastBuyText = UiKit.Text(node, "Price", "800", 70f, 2f, 140f, 64f, 46f, UiKit.White);
        UiKit.Picture(fastBuy.fastBuyText.Node, "Coin", art.Icon(IconKind.Coin), -90f, 0f, 52f, 52f);

        fastBuy.fastBuyVideo = UiKit.Rect(node, "Video", 45f, 2f, 200f, 80f);
        UiKit.Picture(fastBuy.fastBuyVideo, "Play", art.Icon(IconKind.PlayBadge), -50f, 0f, 64f, 64f);
        UiKit.Text(fastBuy.fastBuyVideo, "Caption", "Free", 40f, 0f, 120f, 60f, 40f, UiKit.White);
        // The video marker spans x -55 to 145 and the price 0 to 140, so they would overlap if
        // both showed; the price starts visible.
        fastBuy.fastBuyVideo.SetActive(false);

        fastBuy.finger = UiKit.Picture(node, "Finger", art.Icon(IconKind.GuideHand), 120f, 70f, 110f, 110f).Node;
        fastBuy.finger.SetActive(false);

        return fastBuy;
    }
}
