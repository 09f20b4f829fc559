using System.Numerics;
using System.Runtime;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using static MainLayout;

/// <summary>Builds the "Home" scene: the room and its cat, the home menu, the decoration panel, the cat list, the unlock pop-up and the curtain.</summary>
internal static class HomeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Home";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 2;

    private const int CatsButtonSize = 130;

    /// <summary>Paints every picture the scene needs that is not painted yet, so that building it is quick, and frees the painting's scratch; runs off the main thread while the board goes on.</summary>
    public static void PaintPictures(UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        GameArt art = kit.Art;
        Parallel.Invoke(
            art.PaintHome,
            () => HomeControlPanelLayout.PaintPieces(art),
            () => HomeCatListLayout.PaintPieces(kit),
            () => HomeUnlockPopup.PaintPieces(kit),
            () => HomeCurtain.PaintPieces(art),
            () => art.HomeTile(CatsButtonSize, CatsButtonSize));

        // The painting leaves its unpacked layers behind (up to 20 MB, much of it on the large-object heap); freed now,
        // before the room's pictures go up, they and the room's textures are never held at once. It holds the board's
        // frames up for a few milliseconds.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene, GameContent content)
    {
        UiKit kit = content.Kit;
        GameArt art = kit.Art;
        Node camera = scene.CreateRoot("Main Camera");
        Node canvas = scene.CreateRoot("Canvas");
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        canvas.AddComponent<GameUIMrg>();
        canvas.AddComponent<PanelCloser>();
        (Node room, Dictionary<string, List<Node>> displays, Node cat) = HomeRoomLayout.Build(canvas, art);

        // The manager starts when the curtain has gone, so it waits switched off.
        Node managerNode = scene.CreateRoot("HomeManager");
        managerNode.SetActive(false);
        HomeManager home = managerNode.AddComponent<HomeManager>();
        home.homeBGContent = room;
        home.cat = cat;

        Label coinText = BuildMenu(canvas, art, home, cat);
        HomeControlPanelLayout.Build(canvas, kit, displays);
        home.homeSelectCat = HomeCatListLayout.Build(canvas, kit);
        List<Button> rewardButtons = [];
        home.homeItemUnlock = HomeUnlockPopup.Build(canvas, kit, rewardButtons);

        // Above the cat list and the popups, so the coins stay in sight; under the curtain that covers the scene's start.
        coinText.Node.Parent!.SiblingIndex = canvas.ChildCount - 1;
        HomeCurtain.Build(canvas, art, managerNode);
        StoreNoticeLayout.Build(canvas, kit);

        Node taskTip = UiKit.Rect(canvas, "TaskTip", 0f, 0f, 0f, 0f);
        taskTip.SetActive(false);
        MusicSetUp.Prepare(2);
        GameManager manager = scene.CreateRoot("GameManager").AddComponent<GameManager>();
        content.Fill(manager);
        manager.BtnList = rewardButtons;
        manager.totalCoinText = coinText;
        manager.boxList = canvas;
        manager.taskTip = taskTip;
        manager.gameCamera = camera;
    }

    // The way back, the coin total and the cat list (its button shows the cat in the room) along the top, clear of the decoration panel.
    private static Label BuildMenu(Node canvas, GameArt art, HomeManager home, Node cat)
    {
        UiKit.Button(canvas, "BackButton", art.Icon(IconKind.Back), -295f, TopBarY, 120f, 120f, home.BackMain);
        Node coins = UiKit.Picture(canvas, "CoinCounter", art.Panel(300, 80), 0f, TopBarY, 300f, 80f).Node;
        UiKit.Picture(coins, "Coin", art.Icon(IconKind.Coin), -115f, 0f, 72f, 72f);
        Label coinText = UiKit.Text(coins, "TotalCoin", Common.GetStrByIntger(GameManager.TotalCoin), 25f, 0f, 220f, 64f, 44f, UiKit.Ink);
        Button cats = UiKit.Button(canvas, "CatsButton", art.HomeTile(CatsButtonSize, CatsButtonSize), 295f, TopBarY, CatsButtonSize, CatsButtonSize, home.OpenSelect);
        CatPortrait portrait = cats.Node.AddComponent<CatPortrait>();
        portrait.source = cat.Find("Icon")!.GetComponent<Image>()!;
        portrait.target = UiKit.Picture(cats.Node, "Icon", art.Cat(1), 0f, 4f, 110f, 110f);
        return coinText;
    }
}
