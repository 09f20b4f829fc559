using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>The progress bar with its percentage and the orange title of the loading screens: the first one and the home scene's curtain look alike.</summary>
internal static class LoadingBarLayout
{
    /// <summary>The bar's width.</summary>
    public const int Width = 540;

    /// <summary>The bar's height.</summary>
    public const int Height = 52;

    /// <summary>Where the bar stands below the canvas's centre.</summary>
    public const float Y = -380f;

    /// <summary>The colour of the game's name on a loading screen.</summary>
    public static readonly Color TitleColor = new(0.96f, 0.55f, 0.25f, 1f);

    /// <summary>Adds the bar and its "0%" label to the parent.</summary>
    public static (Slider Slider, Label Percentage) Build(Node parent, Sprite track, Sprite fill)
    {
        Slider slider = UiKit.ProgressBar(parent, track, fill, Y, new Vector2(Width, Height));
        Label percentage = UiKit.Text(parent, "SliderText", "0%", 0f, Y + 2f, 200f, Height, 30f, UiKit.White);
        return (slider, percentage);
    }
}
