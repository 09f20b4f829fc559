using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using static MainLayout;

/// <summary>
/// Builds the "Loading" scene, first in the scene list: a title, a progress bar and its percentage while the
/// board's pictures are painted in the background, plus the managers that live from the very start.
/// </summary>
/// <remarks>It is drawn from plain shapes and text only, since the pictures are what is being made meanwhile.</remarks>
internal static class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Loading";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 0;

    private const float BarWidth = 520f;
    private const float BarHeight = 44f;
    private const float BarY = -300f;

    private static readonly Color Cream = new(1f, 0.95f, 0.86f, 1f);
    private static readonly Color Peach = new(0.98f, 0.78f, 0.62f, 1f);
    private static readonly Color Orange = new(0.96f, 0.55f, 0.25f, 1f);
    private static readonly Color Track = new(0.9f, 0.64f, 0.5f, 1f);
    private static Sprite? backdrop;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateRoot("Localization").AddComponent<Localization>();

        Node canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        canvas.AddComponent<Image>().Sprite = VerticalGradient(Cream, Peach);

        UiKit.Text(canvas, "Title", "Purrtopia", 0f, 220f, 700f, 160f, 112f, Orange);
        UiKit.Text(canvas, "Tagline", "Merge cats, earn coins!", 0f, 90f, 700f, 70f, 40f, UiKit.Ink);
        UiKit.Text(canvas, "LoadingText", "Loading...", 0f, BarY + 70f, 500f, 60f, 36f, UiKit.Ink);

        Slider slider = Slider.Create("Slider", new Vector2(BarWidth, BarHeight));
        slider.Node.SetParent(canvas, false);
        slider.Node.LocalPosition = new Vector3(0f, BarY, 0f);
        slider.Node.Find(Slider.BackgroundPath)!.AddComponent<Image>().Color = Track;
        slider.Node.Find(Slider.FillPath)!.AddComponent<Image>().Color = Orange;
        Label percentage = UiKit.Text(canvas, "SliderText", "0%", 0f, BarY, 200f, BarHeight, 30f, UiKit.White);

        LoadManager loader = scene.CreateRoot("LoadManager").AddComponent<LoadManager>();
        loader.slider = slider;
        loader.sliderText = percentage;

        scene.CreateRoot("AdManager").AddComponent<AdManager>();
    }

    // A soft cream-to-peach wash, made once: a column of pixels that the canvas stretches over the screen.
    private static Sprite VerticalGradient(Color top, Color bottom)
    {
        if (backdrop is not null)
        {
            return backdrop;
        }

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

        return backdrop = new Sprite("Loading/Backdrop", 1, Height, pixels);
    }

    private static byte Channel(float from, float to, float t) => (byte)MathF.Round(255f * (from + ((to - from) * t)));
}
