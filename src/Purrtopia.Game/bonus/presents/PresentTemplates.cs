using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>The templates of the presents: the falling parachute with its gift box, the landed gift box and the falling money.</summary>
internal static class PresentTemplates
{
    // The landed gift box fills a cell; the parachute's lower square is that same gift box.
    private const float GiftSide = 200f;
    private const int PicturePixels = 256;

    /// <summary>The parachute with its box: a picture only, which takes no touches while it falls.</summary>
    /// <remarks>Its centre lands 100 units above the box's, where its lower square covers the box exactly.</remarks>
    public static Node ParachuteGift(GameArt art)
    {
        var node = new Node("ParachuteBox") { Size = new(GiftSide, 2f * GiftSide) };
        Image picture = UiKit.Picture(node, "Picture", art.ParachuteGift(PicturePixels), 0f, 0f, GiftSide, 2f * GiftSide);
        Sway(picture.Node, swingDegrees: 4f, breathe: 0f, period: 2.6f);
        return node;
    }

    /// <summary>The landed gift box: the whole cell takes the tap, the box breathes to invite it.</summary>
    public static Node GiftBox(GameArt art)
    {
        Node node = TapTarget("GiftBox", MainLayout.Cell, MainLayout.Cell, isBox: true, passesDrags: false);
        Image picture = UiKit.Picture(node, "Picture", art.Icon(IconKind.GiftBox, PicturePixels), 0f, 0f, GiftSide, GiftSide);
        Sway(picture.Node, swingDegrees: 0f, breathe: 0.06f, period: 1.6f);
        return node;
    }

    /// <summary>The falling money: a tap well around the picture catches it, while a drag there still moves the cat beneath.</summary>
    public static Node Money(GameArt art)
    {
        Node node = TapTarget("ParachuteMoney", 230f, 250f, isBox: false, passesDrags: true);
        Image picture = UiKit.Picture(node, "Picture", art.Icon(IconKind.ParachuteMoney, PicturePixels), 0f, 0f, 210f, 210f);
        Sway(picture.Node, swingDegrees: 7f, breathe: 0f, period: 3f);
        return node;
    }

    private static Node TapTarget(string name, float width, float height, bool isBox, bool passesDrags)
    {
        var node = new Node(name) { Size = new(width, height) };
        Image hitArea = node.AddComponent<Image>();
        hitArea.Color = new Color(1f, 1f, 1f, 0f);
        hitArea.PassesDrags = passesDrags;
        node.AddComponent<Button>();
        node.AddComponent<ParachuteBox>().isBox = isBox;
        return node;
    }

    private static void Sway(Node picture, float swingDegrees, float breathe, float period)
    {
        PresentSway sway = picture.AddComponent<PresentSway>();
        sway.swingDegrees = swingDegrees;
        sway.breathe = breathe;
        sway.period = period;
    }
}
