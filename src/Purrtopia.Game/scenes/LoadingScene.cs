using System.Numerics;
using Purrtopia.Engine.Scene;
using static MainLayout;

/// <summary>Builds the "Loading" scene, first in the scene list: the background the loading screen is drawn on.</summary>
internal static class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Loading";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 0;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene, GameContent content)
    {
        Node canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        UiKit.Picture(canvas, "Background", content.Kit.Art.ScreenBackground, 0f, 0f, CanvasWidth, CanvasHeight);
    }
}
