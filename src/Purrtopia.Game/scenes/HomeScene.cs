using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the "Home" scene: its own game manager, the coin counter and the way back to the board.</summary>
internal static class HomeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Home";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 2;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene, GameContent content)
    {
        GameArt art = content.Kit.Art;
        Node camera = scene.CreateRoot("Main Camera");
        Node canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        canvas.AddComponent<GameUIMrg>();
        UiKit.Picture(canvas, "Background", art.ScreenBackground, 0f, 0f, CanvasWidth, CanvasHeight);
        UiKit.Picture(canvas, "Room", art.RoomBackground, 0f, 0f, GameArt.RoomWidth, GameArt.RoomHeight);

        Node coins = UiKit.Picture(canvas, "CoinCounter", art.Panel(300, 80), -200f, TopBarY, 300f, 80f).Node;
        UiKit.Picture(coins, "Coin", art.Icon(IconKind.Coin), -115f, 0f, 72f, 72f);
        var coinText = UiKit.Text(coins, "TotalCoin", Common.GetStrByIntger(GameManager.TotalCoin), 25f, 0f, 220f, 64f, 44f, UiKit.Ink);
        UiKit.Button(canvas, "BackButton", art.Icon(IconKind.Back), -290f, BottomBarY, 120f, 120f, () => Purrtopia.Engine.Runtime.Current.Scenes.Load(MainScene.Name));

        Node taskTip = UiKit.Rect(canvas, "TaskTip", 0f, 0f, 0f, 0f);
        taskTip.SetActive(false);

        MusicSetUp.Prepare(2);
        GameManager manager = scene.CreateRoot("GameManager").AddComponent<GameManager>();
        content.Fill(manager);
        manager.totalCoinText = coinText;
        manager.boxList = canvas;
        manager.taskTip = taskTip;
        manager.gameCamera = camera;
    }
}
