using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;

/// <summary>Small builders for the nodes the scenes are made of: plain rectangles, pictures, labels, buttons and cards.</summary>
internal sealed class UiKit(GameArt art)
{
    /// <summary>Warm dark brown for text on light cards.</summary>
    public static readonly Color Ink = new(0.42f, 0.25f, 0.16f, 1f);

    /// <summary>A softer brown for notes under the main text.</summary>
    public static readonly Color Muted = new(0.58f, 0.42f, 0.32f, 1f);

    /// <summary>White for text on coloured buttons.</summary>
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>A plain node at a local position with a size.</summary>
    public static Node Rect(Node parent, string name, float x, float y, float width, float height)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new Vector3(x, y, 0f);
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>A picture; it takes no touches unless <paramref name="raycast"/> is set.</summary>
    public static Image Picture(Node parent, string name, Sprite sprite, float x, float y, float width, float height, bool raycast = false)
    {
        Image image = Rect(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A centred label that takes no touches; a caption the translation table knows follows the language.</summary>
    public static Label Text(Node parent, string name, string text, float x, float y, float width, float height, float fontSize, Color color)
    {
        Label label = Rect(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        if (TranslationTable.Bundled.Translates(text))
        {
            label.Node.AddComponent<LocalizedText>().SetTerm(text);
        }

        return label;
    }

    /// <summary>A button drawn with a picture, calling <paramref name="onClick"/> when clicked, with a soft click to hear.</summary>
    public static Button Button(Node parent, string name, Sprite sprite, float x, float y, float width, float height, Action onClick)
    {
        Image image = Picture(parent, name, sprite, x, y, width, height, raycast: true);
        Button button = image.Node.AddComponent<Button>();
        button.OnClick(() => GameManager.Instance.PlaySound("click"));
        button.OnClick(onClick);
        return button;
    }

    /// <summary>A progress bar "Slider" at a height; its painted fill is cut by a horizontal fill amount that follows the value, so its rounded ends never squash.</summary>
    public static Slider ProgressBar(Node parent, Sprite track, Sprite fill, float y, Vector2 size)
    {
        Slider slider = Slider.Create("Slider", size);
        slider.Node.SetParent(parent, false);
        slider.Node.LocalPosition = new Vector3(0f, y, 0f);
        slider.Node.Find(Slider.BackgroundPath)!.AddComponent<Image>().Sprite = track;
        Image fillImage = slider.Node.Find(Slider.FillAreaPath)!.AddComponent<Image>();
        fillImage.Sprite = fill;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = slider.Value;
        slider.ValueChanged += value => fillImage.FillAmount = value;
        return slider;
    }

    /// <summary>A coloured button with a caption: centred, or on a video button in the room right of its play badge.</summary>
    public Button CaptionButton(Node parent, string name, ButtonStyle style, string caption, float x, float y, float width, float height, Action onClick)
    {
        Button button = Button(parent, name, art.Button(style, (int)width, (int)height), x, y, width, height, onClick);
        var (captionX, captionWidth) = style == ButtonStyle.Video ? BesideBadge(width, height) : (0f, FaceWidth(width, height));
        Text(button.Node, "Caption", caption, captionX, 0f, captionWidth, height - 10f, height * 0.42f, White);
        return button;
    }

    /// <summary>The width a caption has on a button's face, clear of the rim and the rounded ends.</summary>
    public static float FaceWidth(float width, float height) => width - (2f * SkinPainter.ButtonEndInset((int)height));

    /// <summary>The centre and width of a caption on a video button, between its play badge and its right end's rim.</summary>
    public static (float X, float Width) BesideBadge(float width, float height)
    {
        var (badgeX, badgeSize) = SkinPainter.PlayBadgeSpan((int)height);
        float left = (-width / 2f) + badgeX + badgeSize + 6f;
        float right = (width / 2f) - SkinPainter.ButtonEndInset((int)height);
        return ((left + right) / 2f, right - left);
    }

    /// <summary>The game's generated pictures.</summary>
    public GameArt Art => art;

    /// <summary>
    /// The dimmed full-screen backdrop of an open panel; it swallows the touches meant for the board. It fades in with
    /// the given windows as they grow, or on its own when the panel has none.
    /// </summary>
    public Image Backdrop(Node panel, params Node[] windows)
    {
        Image backdrop = Picture(panel, "Backdrop", art.DimOverlay, 0f, 0f, MainLayout.CanvasWidth, MainLayout.CanvasHeight, raycast: true);
        backdrop.Node.AddComponent<BackdropFade>().windows = [.. windows];
        return backdrop;
    }

    /// <summary>Makes a backdrop fade with windows built after it.</summary>
    public static void FadeWith(Image backdrop, params Node[] windows) => backdrop.Node.GetComponent<BackdropFade>()!.windows.AddRange(windows);

    /// <summary>
    /// A clipping viewport on a card with a vertical list inside that scrolls by drag and wheel; returns the list,
    /// to which the rows are added in order.
    /// </summary>
    public static Node ScrollingList(Node card, float y, Vector2 viewportSize, float rowWidth, float wheelStep, float spacing)
    {
        // The viewport catches drags and wheel turns between the rows by itself (a scroll view takes its whole rectangle).
        Node viewport = Rect(card, "Scroll", 0f, y, viewportSize.X, viewportSize.Y);
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        scroll.WheelStep = wheelStep;

        Node content = Rect(viewport, "Content", 0f, 0f, rowWidth, 0f);
        VerticalList list = content.AddComponent<VerticalList>();
        list.Spacing = spacing;
        list.PaddingTop = 8f;
        list.PaddingBottom = 16f;
        scroll.Content = content;
        return content;
    }

    /// <summary>Paints the pictures of a <see cref="Card"/> of that size ahead of building it (safe off the main thread).</summary>
    public void PaintCard(float width, float height)
    {
        _ = art.Panel((int)width, (int)height);
        _ = art.HeaderRibbon((int)RibbonWidth(width), 96);
    }

    /// <summary>A rounded card with a title ribbon and a close button in its top-right corner.</summary>
    public Node Card(Node parent, string name, string title, float width, float height, Action onClose)
    {
        Node card = Picture(parent, name, art.Panel((int)width, (int)height), 0f, 0f, width, height, raycast: true).Node;
        float ribbonWidth = RibbonWidth(width);
        Picture(card, "Ribbon", art.HeaderRibbon((int)ribbonWidth, 96), 0f, (height / 2f) - 10f, ribbonWidth, 96f);
        // The title keeps to the ribbon's flat face, clear of its rounded ends; a longer translation shrinks to fit there.
        Text(card, "Title", title, 0f, (height / 2f) - 4f, SkinPainter.RibbonFaceWidth((int)ribbonWidth, 96), 60f, 36f, White);
        Button(card, "Close", art.Icon(IconKind.Close), (width / 2f) - 30f, (height / 2f) - 30f, 76f, 76f, onClose);
        return card;
    }

    private static float RibbonWidth(float cardWidth) => cardWidth * 0.7f;
}
