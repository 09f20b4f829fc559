using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Scenes;

/// <summary>The art review scene: every cat level on its cushion with its level number and name, then the icon set and the button styles, in a scrolling page.</summary>
public static class GalleryScene
{
    /// <summary>Name under which the scene is registered.</summary>
    public const string Name = "Gallery";

    private const int CatColumns = 5;
    private const float CatCell = 146;
    private const float CatRow = 196;
    private const int IconColumns = 6;
    private const float IconCell = 118;
    private const float SectionGap = 60;
    private static readonly Color Brown = new(0.42f, 0.25f, 0.16f);

    /// <summary>Builds the gallery into a scene from a generated art set and the cats' names, one per level.</summary>
    public static void Build(Scene scene, GameArt art, IReadOnlyList<string> catNames)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(catNames);
        Node root = scene.CreateRoot("Gallery");
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        root.AddComponent<Image>().Sprite = art.ScreenBackground;

        var viewport = Child(root, "Viewport", new Vector2(0, -70), new Vector2(Canvas.Width, Canvas.Height - 160));
        viewport.AddComponent<ScrollView>();
        Node content = Child(viewport, "Content", Vector2.Zero, Vector2.Zero);

        float y = 0;
        y = AddCats(content, art, catNames, y);
        y = AddIcons(content, art, y + SectionGap);
        y = AddButtons(content, art, y + SectionGap);
        content.Size = new Vector2(Canvas.Width, y + SectionGap);
        // Children were placed from the content's top edge down; shift them into its centred frame.
        foreach (Node child in content.Children)
        {
            child.LocalPosition += new Vector3(0, content.Size.Y / 2, 0);
        }

        Node ribbon = Child(root, "Title", new Vector2(0, Canvas.Height / 2 - 70), new Vector2(480, 100));
        ribbon.AddComponent<Image>().Sprite = art.HeaderRibbon(480, 100);
        AddLabel(ribbon, "Purrtopia art", 40, Color.White, new Vector2(0, 6));
    }

    private static float AddCats(Node content, GameArt art, IReadOnlyList<string> catNames, float top)
    {
        for (int level = 1; level <= GameArt.CatLevels; level++)
        {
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
            AddLabel(cell, catNames[level - 1], 14, Brown, new Vector2(0, -CatRow / 2 + 11));
        }

        return top + (GameArt.CatLevels + CatColumns - 1) / CatColumns * CatRow;
    }

    private static float AddIcons(Node content, GameArt art, float top)
    {
        IconKind[] kinds = Enum.GetValues<IconKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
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

        return top + styles.Length * (Height + 16);
    }

    private static Node Child(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { Size = size, LocalPosition = new Vector3(position, 0) };
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    private static void AddLabel(Node parent, string text, float fontSize, Color color, Vector2 position)
    {
        Label label = Child(parent, "Label", position, new Vector2(parent.Size.X + 20, fontSize * 1.4f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
    }
}
