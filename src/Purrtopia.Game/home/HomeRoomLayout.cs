using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>Builds the room: the viewport the player pans, the room picture, the furniture's display nodes and the room cat.</summary>
internal static class HomeRoomLayout
{
    private const float CatSize = 256f;

    /// <summary>Adds the room to the canvas; returns its content node, the display nodes of each category and the cat.</summary>
    public static (Node Content, Dictionary<string, List<Node>> Displays, Node Cat) Build(Node canvas, GameArt art)
    {
        Node view = UiKit.Rect(canvas, "RoomView", 0f, 0f, Canvas.Width, Canvas.Height);
        Node content = UiKit.Rect(view, "HomeBGContent", HomeRoom.StartPosition.X, HomeRoom.StartPosition.Y, 0f, 0f);
        view.AddComponent<RoomPan>().content = content;
        UiKit.Picture(content, "Room", art.RoomBackground, HomeRoom.Width / 2f, -HomeRoom.Height / 2f, HomeRoom.Width, HomeRoom.Height, raycast: true);

        var displays = new Dictionary<string, List<Node>>();
        foreach (HomeDecorations.Spot spot in HomeDecorations.BackToFront)
        {
            var nodes = new List<Node>();
            for (int place = 0; place < GameArt.DecorationVariants; place++)
            {
                Image display = UiKit.Picture(content, spot.Category + "Display" + (place + 1), art.Decoration(spot.Kind, place), spot.RoomPoint.X, -spot.RoomPoint.Y, spot.Size, spot.Size);
                // A chosen piece is revealed from the floor up.
                display.FillMethod = FillMethod.Vertical;
                display.FillAmount = 0f;
                display.Node.SetActive(false);
                nodes.Add(display.Node);
            }

            displays[spot.Category] = nodes;
        }

        Node cat = UiKit.Rect(content, "Cat", 0f, 0f, CatSize, CatSize);
        cat.AddComponent<HomeCatOnDrag>().m_isPrecision = true;
        // A slow breath keeps the cat alive while it sits.
        UiKit.Picture(cat, "Icon", art.Cat(1), 0f, 0f, CatSize, CatSize, raycast: true).Node
            .TweenScale(new Vector3(1.03f, 0.97f, 1f), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The home manager shows the cat once it knows which cat it is and where it stands.
        cat.SetActive(false);
        return (content, displays, cat);
    }
}
