/*
 * Lays out the generated art as labelled grids, stacked down one scrolling page. Build threads a
 * running distance y, counted downwards from the page's top, through the section methods: each
 * takes its top edge and returns its bottom edge. The page's height is known only after the last
 * section, so children are first placed below zero and then moved up by half that height. Child
 * and AddLabel make the nodes, and a parent needs its size before it gets a label.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Scenes;

/// <summary>
/// The art review scene, one scrolling page: every cat level on its cushion with its level number and name, the icon set,
/// the button styles, the presents, the board's and the panels' surfaces, and the home room with its furniture.
/// </summary>
public static class GalleryScene
{
    /// <summary>Name under which the scene is registered.</summary>
    public const string Name = "Gallery";

    /// <summary>
    /// Columns times cell width has to stay within the 750-unit canvas: the cats take 5 × 146 =
    /// 730, the icons 6 × 118 = 708.
    /// </summary>
    private const int CatColumns = 5;
    private const float CatCell = 146;
    private const float CatRow = 196;
    private const int IconColumns = 6;
    private const float IconCell = 118;
    private const float SectionGap = 60;
    private const int PictureColumns = 3;
    private const float PictureCell = 230;
    private const float RoomPictureHeight = 700;
    private static readonly Color Brown = new(0.42f, 0.25f, 0.16f);

    /// <summary>Builds the gallery into a scene from a generated art set and the cats' names, one per level.</summary>
    public static void Build(Scene scene, GameArt art, IReadOnlyList<string> catNames)
    {
        // The arguments are checked before the first node is created, so a null one leaves the
        // scene untouched.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(catNames);
        Node root = scene.CreateRoot("Gallery");
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        root.AddComponent<Image>().Sprite = art.ScreenBackground;

        // On a 1334-unit canvas the viewport is 1174 high and reaches from y 517 down to -657.
        // That keeps it below the title ribbon, whose lower edge is at 547.
        var viewport = Child(root, "Viewport", new Vector2(0, -70), new Vector2(Canvas.Width, Canvas.Height - 160));
        viewport.AddComponent<ScrollView>();
        // Its size stays zero until the sections have been added and their total height is known.
        Node content = Child(viewport, "Content", Vector2.Zero, Vector2.Zero);

        float y = 0;
        y = AddCats(content, art, catNames, y);
        y = AddIcons(content, art, y + SectionGap);
        y = AddButtons(content, art, y + SectionGap);
        y = AddPictures(content, "Presents", Presents(art), PictureColumns, PictureCell, y + SectionGap);
        y = AddPictures(content, "Board and panels", Surfaces(art), PictureColumns, PictureCell, y + SectionGap);
        y = AddPictures(content, "Room", [("Room", art.RoomBackground)], 1, RoomPictureHeight, y + SectionGap);
        // One column per variant puts each kind of furniture on a row of its own, because
        // Furniture lists the variants of a kind next to each other.
        y = AddPictures(content, "Furniture", Furniture(art), GameArt.DecorationVariants, PictureCell, y + SectionGap);
        content.Size = new Vector2(Canvas.Width, y + SectionGap);
        // Children were placed from the content's top edge down; shift them into its centred frame.
        foreach (Node child in content.Children)
        {
            // With a content height of 2000, a child placed at -100 moves to 900, which is 100
            // below the top edge at 1000. Only direct children move; the pictures and labels
            // follow their cells. A section added after this loop would miss the shift.
            child.LocalPosition += new Vector3(0, content.Size.Y / 2, 0);
        }

        // A child of the root rather than of the content, so it stays in place while the page
        // scrolls.
        Node ribbon = Child(root, "Title", new Vector2(0, Canvas.Height / 2 - 70), new Vector2(480, 100));
        ribbon.AddComponent<Image>().Sprite = art.HeaderRibbon(480, 100);
        AddLabel(ribbon, "Purrtopia art", 40, Color.White, new Vector2(0, 6));
    }

    private static float AddCats(Node content, GameArt art, IReadOnlyList<string> catNames, float top)
    {
        for (int level = 1; level <= GameArt.CatLevels; level++)
        {
            // Levels count from 1 and cells from 0. Level 7 gets column 1 and row 1, so its centre
            // is at x = (1 - 2) × 146 = -146 and y = -top - 196 - 98.
            int column = (level - 1) % CatColumns;
            int row = (level - 1) / CatColumns;
            var center = new Vector2((column - (CatColumns - 1) / 2f) * CatCell, -top - row * CatRow - CatRow / 2);
            Node cell = Child(content, "Cat" + level, center, new Vector2(CatCell, CatRow));
            // Cats drawn near their size on the board, so a reviewer sees what a player sees.
            Node cushion = Child(cell, "Cushion", new Vector2(0, 14), new Vector2(116, 116));
            cushion.AddComponent<Image>().Sprite = art.BoxCushion;
            Node cat = Child(cell, level.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 34), new Vector2(128, 128));
            cat.AddComponent<Image>().Sprite = art.Cat(level);
            AddLabel(cell, "Lv " + level, 17, Brown, new Vector2(0, -CatRow / 2 + 30));
            // The list needs at least GameArt.CatLevels names: a shorter one throws here, and
            // extra names are ignored.
            AddLabel(cell, catNames[level - 1], 14, Brown, new Vector2(0, -CatRow / 2 + 11));
        }

        // The integer division rounds up to whole rows before the multiplication: 12 levels would
        // take (12 + 4) / 5 = 3 rows, or 588 units.
        return top + (GameArt.CatLevels + CatColumns - 1) / CatColumns * CatRow;
    }

    private static float AddIcons(Node content, GameArt art, float top)
    {
        IconKind[] kinds = Enum.GetValues<IconKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            // The row is an integer division done before the multiplication, so it must stay in
            // int. Icon 8 gets column 2 and row 1: x = (2 - 2.5) × 118 = -59 and y = -top - 118 -
            // 59.
            var center = new Vector2((i % IconColumns - (IconColumns - 1) / 2f) * IconCell, -top - i / IconColumns * IconCell - IconCell / 2);
            Node cell = Child(content, kinds[i].ToString(), center, new Vector2(IconCell, IconCell));
            Child(cell, "Icon", new Vector2(0, 10), new Vector2(86, 86)).AddComponent<Image>().Sprite = art.Icon(kinds[i]);
            AddLabel(cell, kinds[i].ToString(), 15, Brown, new Vector2(0, -IconCell / 2 + 6));
        }

        return top + (kinds.Length + IconColumns - 1) / IconColumns * IconCell;
    }

    private static float AddButtons(Node content, GameArt art, float top)
    {
        const float Height = 100;
        ButtonStyle[] styles = Enum.GetValues<ButtonStyle>();
        for (int i = 0; i < styles.Length; i++)
        {
            Node button = Child(content, styles[i] + "Button", new Vector2(0, -top - i * (Height + 16) - Height / 2), new Vector2(340, Height));
            button.AddComponent<Image>().Sprite = art.Button(styles[i], 340, (int)Height);
            Color text = styles[i] == ButtonStyle.Neutral ? Brown : Color.White;
            AddLabel(button, styles[i].ToString(), 34, text, new Vector2(styles[i] == ButtonStyle.Video ? 24 : 0, 6));
        }

        // Includes the 16-unit gap after the last button, so the next section starts 76 units
        // below it.
        return top + styles.Length * (Height + 16);
    }

    private static List<(string, Sprite)> Presents(GameArt art) =>
        [("ParachuteGift", art.ParachuteGift(128)), ("GiftBox", art.Icon(IconKind.GiftBox)), ("ParachuteMoney", art.Icon(IconKind.ParachuteMoney)), ("CoinPopup", art.CoinPopup)];

    // The sizes the game asks for, so that the review sees the pieces as they are drawn.
    private static List<(string, Sprite)> Surfaces(GameArt art) =>
    [
        ("ScreenBackground", art.ScreenBackground), ("BoardBackground", art.BoardBackground), ("BoardShortBackground", art.BoardShortBackground),
        ("BoxCushion", art.BoxCushion), ("BoxCushionHighlighted", art.BoxCushionHighlighted), ("AddBoxCell", art.AddBoxCell),
        ("DropGlow", art.DropGlow(180)), ("Rays", art.Rays), ("DimOverlay", art.DimOverlay),
        ("Panel", art.Panel(580, 600)), ("HeaderRibbon", art.HeaderRibbon(406, 96)), ("TaskBadge", art.TaskBadge),
        ("BarBack", art.ProgressBarBackground(460, 56)), ("BarFill", art.ProgressBarFill(460, 56)), ("SwitchKnob", art.SwitchKnob(64)),
        ("SwitchOn", art.SwitchTrack(true, 140, 64)), ("SwitchOff", art.SwitchTrack(false, 140, 64)), ("HomeTile", art.HomeTile(150, 206)),
        ("HomeVeil", art.HomeTileVeil(150, 206)),
    ];

    /// <summary>
    /// The kind is the outer loop and the variant the inner one, an order the grid's rows rely on.
    /// Captions count variants from 1, the art from 0.
    /// </summary>
    private static List<(string, Sprite)> Furniture(GameArt art) =>
        [.. from kind in Enum.GetValues<DecorationKind>() from variant in Enumerable.Range(0, GameArt.DecorationVariants) select ($"{kind} {variant + 1}", art.Decoration(kind, variant))];

    // A titled grid of named pictures, each shrunk into its cell with its proportions kept (never enlarged).
    private static float AddPictures(Node content, string title, List<(string Name, Sprite Sprite)> pictures, int columns, float cellHeight, float top)
    {
        // The extra quarter column becomes the side margins: three columns on 750 units are about
        // 231 wide each, leaving about 29 on either side.
        float cellWidth = Canvas.Width / (columns + 0.25f);
        Node heading = Child(content, title + "Heading", new Vector2(0, -top - 20), new Vector2(Canvas.Width, 40));
        AddLabel(heading, title, 28, Brown, Vector2.Zero);
        // Steps past the 40-unit heading and a gap of 10.
        top += 50;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (name, sprite) = pictures[i];
            var center = new Vector2((i % columns - (columns - 1) / 2f) * cellWidth, -top - i / columns * cellHeight - cellHeight / 2);
            Node cell = Child(content, name, center, new Vector2(cellWidth, cellHeight));
            // The scale is the tighter of the two fits, capped at 1. In a 231 by 230 cell a 580 by
            // 600 sprite gets min(211 / 580, 186 / 600) = 0.31 and is drawn about 180 by 186. The
            // 44 units held back leave room for the caption below.
            float room = MathF.Min(1f, MathF.Min((cellWidth - 20) / sprite.Width, (cellHeight - 44) / sprite.Height));
            Child(cell, "Picture", new Vector2(0, 12), new Vector2(sprite.Width * room, sprite.Height * room)).AddComponent<Image>().Sprite = sprite;
            AddLabel(cell, name, 15, Brown, new Vector2(0, -cellHeight / 2 + 12));
        }

        // Rows are rounded up; an empty list adds none and returns just the heading's height.
        return top + (pictures.Count + columns - 1) / columns * cellHeight;
    }

    /// <summary>
    /// The position is relative to the parent's centre, and worldPositionStays: false keeps it so
    /// when the node is attached.
    /// </summary>
    private static Node Child(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { Size = size, LocalPosition = new Vector3(position, 0) };
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    private static void AddLabel(Node parent, string text, float fontSize, Color color, Vector2 position)
    {
        // The width comes from the parent's size plus 10 units on each side, so the parent must be
        // sized first.
        Label label = Child(parent, "Label", position, new Vector2(parent.Size.X + 20, fontSize * 1.4f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
    }
}
