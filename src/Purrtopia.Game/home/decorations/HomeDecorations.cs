using System.Numerics;
using Purrtopia.Game.Content;

/// <summary>The home room's furniture: one category per kind, in tab order, with where its piece stands in the room.</summary>
internal static class HomeDecorations
{
    /// <summary>The categories in the order of the control panel's tabs.</summary>
    public static readonly IReadOnlyList<Spot> Tabs =
    [
        new(DecorationKind.Sofa, "HomeSofa", new Vector2(840f, 920f), 400f),
        new(DecorationKind.Rug, "HomeRug", new Vector2(800f, 1080f), 440f),
        new(DecorationKind.Lamp, "HomeLamp", new Vector2(1100f, 860f), 290f),
        new(DecorationKind.Plant, "HomePlant", new Vector2(520f, 880f), 240f),
        new(DecorationKind.PictureFrame, "HomePicture", new Vector2(1000f, 470f), 210f),
        new(DecorationKind.CatBed, "HomeBed", new Vector2(550f, 1125f), 250f),
    ];

    /// <summary>The categories from the back of the room to the front, the order their pieces are drawn in.</summary>
    public static readonly IReadOnlyList<Spot> BackToFront =
    [
        Tabs[4], Tabs[2], Tabs[1], Tabs[3], Tabs[0], Tabs[5],
    ];

    /// <summary>The node name of the item at a place of a category, its key in the saved game.</summary>
    public static string ItemName(Spot spot, int place) => spot.Category + (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One category: its kind of furniture, its node name (its key), and where its piece stands, from the room's top-left corner.</summary>
    internal sealed record Spot(DecorationKind Kind, string Category, Vector2 RoomPoint, float Size);
}
