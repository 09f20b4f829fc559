using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>
/// Builds the "Loading" scene, first in the scene list: the title, two of the game's cats, a progress bar and its
/// percentage while the board's pictures are painted in the background, plus the managers that live from the very start.
/// </summary>
/// <remarks>
/// The whole picture set is what is being made meanwhile, so this screen paints only its own few pieces, once per
/// process: the bar at once, the two cats off the main thread.
/// </remarks>
internal static class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Loading";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 0;

    private const float CatSize = 300f;

    // The first levels' pictures draw nothing at random, so any seed paints them just as the board shows them.
    private const int CatSeed = 0;

    private static readonly Color Cream = new(1f, 0.95f, 0.86f, 1f);
    private static readonly Color Peach = new(0.98f, 0.78f, 0.62f, 1f);
    private static readonly Lazy<Sprite> Backdrop = new(() => VerticalGradient(Cream, Peach));

    /// <summary>The loading screen's cream-to-peach background, which the board's scene fades out of.</summary>
    public static Sprite Background => Backdrop.Value;
    private static readonly Lazy<Task<Sprite[]>> CatPictures = new(() => Task.Run(() => new[] { GameArt.PaintCat(2, CatSeed), GameArt.PaintCat(1, CatSeed) }));
    private static readonly Lazy<(Sprite Track, Sprite Fill)> Bar = new(() => GameArt.PaintProgressBar(LoadingBarLayout.Width, LoadingBarLayout.Height));

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateRoot("Localization").AddComponent<Localization>();

        Node canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        canvas.AddComponent<Image>().Sprite = Backdrop.Value;

        UiKit.Text(canvas, "Title", "Purrtopia", 0f, 350f, 700f, 160f, 112f, LoadingBarLayout.TitleColor);
        UiKit.Text(canvas, "Tagline", "Merge cats, earn coins!", 0f, 240f, 700f, 70f, 40f, UiKit.Ink);
        BuildCats(canvas);
        UiKit.Text(canvas, "LoadingText", "Loading...", 0f, LoadingBarLayout.Y + 75f, 500f, 60f, 36f, UiKit.Ink);

        (Slider slider, Label percentage) = LoadingBarLayout.Build(canvas, Bar.Value.Track, Bar.Value.Fill);

        LoadManager loader = scene.CreateRoot("LoadManager").AddComponent<LoadManager>();
        loader.slider = slider;
        loader.sliderText = percentage;

        scene.CreateRoot("AdManager").AddComponent<AdManager>();
    }

    private static void BuildCats(Node canvas)
    {
        LoadingCats cats = UiKit.Rect(canvas, "Cats", 0f, -40f, CanvasWidth, CatSize).AddComponent<LoadingCats>();
        cats.pictures = CatPictures.Value;
        cats.cats = [CatPicture(cats.Node, "OrangeCat", -125f, 10f), CatPicture(cats.Node, "CreamCat", 125f, -10f)];
    }

    private static Image CatPicture(Node parent, string name, float x, float y)
    {
        Image cat = UiKit.Rect(parent, name, x, y, CatSize, CatSize).AddComponent<Image>();
        cat.RaycastTarget = false;
        cat.Node.SetActive(false);
        return cat;
    }

    // A soft cream-to-peach wash, made once: a column of pixels that the canvas stretches over the screen.
    private static Sprite VerticalGradient(Color top, Color bottom)
    {
        const int Height = 256;
        var pixels = new byte[Height * 4];
        for (int y = 0; y < Height; y++)
        {
            float t = y / (Height - 1f);
            pixels[(y * 4) + 0] = Channel(top.R, bottom.R, t);
            pixels[(y * 4) + 1] = Channel(top.G, bottom.G, t);
            pixels[(y * 4) + 2] = Channel(top.B, bottom.B, t);
            pixels[(y * 4) + 3] = 255;
        }

        return new Sprite("Loading/Backdrop", 1, Height, pixels);
    }

    private static byte Channel(float from, float to, float t) => (byte)MathF.Round(255f * (from + ((to - from) * t)));
}
