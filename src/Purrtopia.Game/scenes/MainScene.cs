/*
 * Assembles the playing screen on one canvas, where the order of creation is also the drawing
 * order: later siblings cover earlier ones. Build makes the board, menu, box list and presents,
 * connects them to the GameManager, then adds the drop targets and panels and stores most of them
 * in the UIMrg registry. Several parts need each other, so a component is often made first and
 * given its references once the other side exists. Moving a call can therefore change both what
 * covers what and which references are ready.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the "Main" scene: the board, the main menu, the add-box offer and every panel of the registry.</summary>
internal static class MainScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Main";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 1;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene, GameContent content)
    {
        UiKit kit = content.Kit;
        GameArt art = kit.Art;
        Node camera = scene.CreateRoot("Main Camera");
        Node canvas = scene.CreateRoot("Canvas");
        canvas.Tag = "Canvas";
        canvas.Size = new Vector2(CanvasWidth, CanvasHeight);
        canvas.AddComponent<GameUIMrg>();
        canvas.AddComponent<PanelCloser>();
        // Created before any panel because the menu and the drop targets take a reference to it;
        // its panel fields are filled in further down.
        UIMrg registry = canvas.AddComponent<UIMrg>();

        UiKit.Picture(canvas, "Background", art.ScreenBackground, 0f, 0f, CanvasWidth, CanvasHeight);
        Node gridNode = BuildBoard(canvas, art);
        UIMainPanel menu = BuildMenu(canvas, art, registry, out Node taskTip);
        List<Button> rewardButtons = [];
        // Comes after the menu so that the guide hand, a child of the canvas, is drawn over the
        // menu's buttons.
        BoxList boxList = BuildBoxList(canvas, gridNode, kit);
        MergeEffect mergeEffect = UiKit.Rect(canvas, "MergeSparkles", 0f, 0f, CanvasWidth, CanvasHeight).AddComponent<MergeEffect>();
        mergeEffect.sparkle = art.Icon(IconKind.Sparkle);
        Node giftBox = BuildPresents(canvas, art);

        MusicSetUp.Prepare(1);
        Node managerNode = scene.CreateRoot("GameManager");
        GameManager manager = managerNode.AddComponent<GameManager>();
        content.Fill(manager);
        manager._uIMrg = registry;
        // The list is still empty here. BuildAddBoxOffer and other builders receive the same
        // object later, so the manager must get this instance and not a copy.
        manager.BtnList = rewardButtons;
        manager.totalCoinText = menu.TotalCoinText;
        manager.boxList = gridNode;
        manager.taskTip = taskTip;
        manager.gameCamera = camera;
        manager.mergeEffect = mergeEffect;

        // The menu exists before its registry entry is set, as its buttons call back into the menu
        // and the menu holds the registry.
        registry.mainPanel = menu;
        // The drop targets belong to the board: every panel is drawn over them.
        (Recovery recovery, SuperUpgrade upgrade) = DropTargetsLayout.Build(canvas, kit, registry);
        registry.setUpPanel = SetUpPanelLayout.Build(canvas, kit);
        registry.storePanel = StorePanelLayout.Build(canvas, content);
        FastBuyCat fastBuy = FastBuyLayout.Build(menu.Node, content, rewardButtons);
        RewardSlider rewardBar = RewardBarLayout.Build(menu.Node, content, giftBox);
        // The fast-buy button, the reward bar and the timers hang under the menu's node, so they
        // are drawn with it, beneath the drop targets and panels created on the canvas afterwards.
        DoubleIncomeBadge doubleIncomeBadge = TopBarTimers.Build(menu.Node, kit);
        // The guides take turns: fast buy's first, the travelling ones when they play, the bar's when none shows.
        fastBuy.otherGuides = [boxList.hand, recovery.finger, upgrade.finger];
        // Needs every hand in the list to exist already: the box list's from BuildBoxList, the two
        // drop targets' from DropTargetsLayout, and fast buy's from its own Build.
        rewardBar.otherGuides = [fastBuy.finger, boxList.hand, recovery.finger, upgrade.finger];
        registry.taskPanel = TaskPanelLayout.Build(canvas, kit);
        registry.dailyRewardPanel = DailyRewardPopup.Build(canvas, kit, rewardButtons);
        registry.doubleMoneyPanel = DoubleMoneyPopup.Build(canvas, kit);
        // The badge is built with the menu, before this popup exists, so the link is made here.
        doubleIncomeBadge.panel = registry.doubleMoneyPanel.Node;
        registry.giftBoxPanel = GiftBoxPopup.Build(canvas, kit, rewardButtons);
        registry.upgradePanel = UpgradePopup.Build(canvas, kit, rewardButtons, upgrade);
        recovery.uIRecoveryPanel = RecoveryPopup.Build(canvas, kit);

        // The shop and the rewards open the add-box offer and the full-board notice, so both are drawn above every panel.
        boxList.addBoxPanel = BuildAddBoxOffer(canvas, kit, rewardButtons);
        boxList.tips = BuildFullBoardNotice(canvas, kit);
        registry.unlockPanel = UnlockPopup.Build(canvas, kit);

        // After every panel, so the coins stay in sight, undimmed, above the shop and every popup: the player sees what
        // they can afford. Notices still come above them.
        menu.TotalCoinText.Node.Parent!.SetParent(canvas, true);
        HoverHintLayout.Build(canvas, kit, menu.Node);
        StoreNoticeLayout.Build(canvas, kit);

        // A root of its own, made after the canvas, showing the same picture as the loading screen
        // so that the change of scene has no visible cut. It takes no raycasts, so touches reach
        // the board beneath it.
        Node curtain = scene.CreateRoot("FadeIn");
        curtain.Size = new Vector2(CanvasWidth, CanvasHeight);
        Image picture = curtain.AddComponent<Image>();
        picture.Sprite = LoadingScene.Background;
        picture.RaycastTarget = false;
        curtain.AddComponent<SceneFadeIn>();
    }

    private static Node BuildBoard(Node canvas, GameArt art)
    {
        // Three cells and two gaps: 3 × 196 + 2 × 18 = 624. The height is for four rows: 4 × 196 +
        // 3 × 18 = 838.
        float width = (Columns * Cell) + ((Columns - 1) * Spacing);
        float height = (4 * Cell) + (3 * Spacing);
        // Made before the grid so that it lies behind the boxes. The extra 44 units give a border
        // of 22 on each side, for a frame of 668 by 882.
        Image frame = UiKit.Picture(canvas, "Board", art.BoardBackground, 0f, BoardY, width + 44f, height + 44f);
        Node grid = UiKit.Rect(canvas, "BoxGrid", 0f, BoardY, width, height);
        GridLayout layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(Cell, Cell);
        layout.Spacing = new Vector2(Spacing, Spacing);
        layout.Columns = Columns;
        // The component sits on the frame, not on the grid, and gets the grid's layout with both
        // the short and the tall picture to choose from.
        BoardFrame fit = frame.Node.AddComponent<BoardFrame>();
        fit.grid = layout;
        fit.shortFrame = art.BoardShortBackground;
        fit.tallFrame = art.BoardBackground;
        grid.AddComponent<HapticNudge>();
        return grid;
    }

    private static BoxList BuildBoxList(Node canvas, Node grid, UiKit kit)
    {
        BoxList boxList = grid.AddComponent<BoxList>();
        // The template has no parent, so it is not part of the canvas; BoxList keeps it as its
        // pattern for boxes.
        boxList.box = BoxTemplate(kit.Art);
        GameArt art = kit.Art;

        // A child of the grid and one cell in size, so it takes a place among the boxes. The
        // lambda looks up BoxList.Instance at the click, not while the scene is being built.
        Button add = UiKit.Button(grid, "AddBox", art.AddBoxCell, 0f, 0f, Cell, Cell, () => BoxList.Instance.OpenAddBoxPanel());
        boxList.addBtn = add.Node;

        // Placed on the canvas and not in the grid, where the layout would treat it as another
        // cell.
        Image hand = UiKit.Picture(canvas, "Hand", art.Icon(IconKind.GuideHand), 0f, 0f, 120f, 120f);
        hand.Node.SetActive(false);
        boxList.hand = hand.Node;
        return boxList;
    }

    // The presents fall above the board and the menu, below every panel; the landed gift box is also the reward bar's gift.
    private static Node BuildPresents(Node canvas, GameArt art)
    {
        // The spawner covers the whole canvas and holds the three templates. The gift box is
        // returned because RewardBarLayout needs that same node.
        SpawnParachute spawner = UiKit.Rect(canvas, "SpawnParachute", 0f, 0f, CanvasWidth, CanvasHeight).AddComponent<SpawnParachute>();
        spawner.parachuteBox = PresentTemplates.ParachuteGift(art);
        spawner.parachuteMoney = PresentTemplates.Money(art);
        spawner.giftBox = PresentTemplates.GiftBox(art);
        return spawner.giftBox;
    }

    private static Image BuildFullBoardNotice(Node canvas, UiKit kit)
    {
        Image tips = UiKit.Picture(canvas, "Tips", kit.Art.Panel(520, 120), 0f, BoardY, 520f, 120f);
        UiKit.Text(tips.Node, "Text", "The board is full!", 0f, 0f, 480f, 80f, 40f, UiKit.Ink);
        // Starts both transparent and switched off, so showing it takes two steps: switching the
        // node on and raising the alpha. The Image is returned, not just the node, to give access
        // to its colour.
        tips.Color = new Color(1f, 1f, 1f, 0f);
        tips.Node.SetActive(false);
        return tips;
    }

    // A box is its own drop target; its one child is the cushion picture, which takes no touches.
    private static Node BoxTemplate(GameArt art)
    {
        var box = new Node("Box") { Size = new Vector2(Cell, Cell), Tag = "Box" };
        Image hitArea = box.AddComponent<Image>();
        // Alpha 0 keeps this image out of sight while it still catches touches for the whole cell.
        hitArea.Color = new Color(1f, 1f, 1f, 0f);
        hitArea.RaycastTarget = true;
        UiKit.Picture(box, "Cushion", art.BoxCushion, 0f, 0f, Cell, Cell);
        return box;
    }

    private static Node BuildAddBoxOffer(Node canvas, UiKit kit, List<Button> rewardButtons)
    {
        GameArt art = kit.Art;
        Node panel = UiKit.Rect(canvas, "AddBoxPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        // The backdrop goes in before the card so that it lies behind it.
        kit.Backdrop(panel);
        Node card = kit.Card(panel, "Window", "One more box", 600f, 520f, () => BoxList.Instance.CloseAddBoxPanel());
        UiKit.Picture(card, "Cushion", art.BoxCushion, 0f, 60f, 180f, 180f);
        // Two lines of room: some languages need them.
        UiKit.Text(card, "Text", "Watch a video for an extra box", 0f, -68f, 540f, 88f, 30f, UiKit.Ink);
        Button video = kit.CaptionButton(card, "Video", ButtonStyle.Video, "Watch", 0f, -170f, 300f, 96f, () => BoxList.Instance.AddBoxByVideo());
        video.Node.AddComponent<ShineEffect>();
        video.Node.AddComponent<BtnShiny>();
        // Attach returns the button that joins the shared list, which GameManager already holds as
        // BtnList.
        rewardButtons.Add(RewardSpinner.Attach(video, art, -110f));
        // The offer is built complete but hidden; the add button's call to OpenAddBoxPanel is the
        // way to it from the board.
        panel.SetActive(false);
        return panel;
    }

    private static UIMainPanel BuildMenu(Node canvas, GameArt art, UIMrg registry, out Node taskTip)
    {
        Node node = UiKit.Rect(canvas, "MainPanel", 0f, 0f, CanvasWidth, CanvasHeight);
        // Added before the buttons, since their click handlers are methods of this component.
        UIMainPanel menu = node.AddComponent<UIMainPanel>();
        menu._uIMrg = registry;

        Node coins = UiKit.Picture(node, "CoinCounter", art.Panel(300, 80), -200f, TopBarY, 300f, 80f).Node;
        UiKit.Picture(coins, "Coin", art.Icon(IconKind.Coin), -115f, 0f, 72f, 72f);
        // The counter starts on the saved total, so it never stands empty before the menu's first reading.
        string savedTotal = Common.GetStrByIntger(SavedState.GetFloat(SaveKeys.TotalCoin));
        // Build moves the counter through this text's parent, so the text must stay a direct child
        // of the counter's node.
        menu.TotalCoinText = UiKit.Text(coins, "TotalCoin", savedTotal, 25f, 0f, 220f, 64f, 44f, UiKit.Ink);

        UiKit.Button(node, "SetUpButton", art.Icon(IconKind.Settings), 116f, TopBarY, 92f, 92f, menu.OpenSetUpWin);
        Button tasks = UiKit.Button(node, "TaskButton", art.Icon(IconKind.Tasks), 214f, TopBarY, 92f, 92f, menu.OpenTaskWin);
        // The badge is centred 32 units up and right of the button's middle, so with a side of 36
        // it reaches 50 and stands 4 beyond the button's edge at 46.
        taskTip = UiKit.Picture(tasks.Node, "TaskTip", art.TaskBadge, 32f, 32f, 36f, 36f).Node;
        taskTip.SetActive(false);
        UiKit.Button(node, "DoubleButton", art.Icon(IconKind.DoubleIncome), 312f, TopBarY, 92f, 92f, menu.OpenDoubleWin);

        // Home and shop sit at the two ends of the bottom bar, leaving x from -230 to 230 free;
        // the 330-wide fast-buy button fills -165 to 165 of it.
        UiKit.Button(node, "HomeButton", art.Icon(IconKind.Home), -290f, BottomBarY, 120f, 120f, menu.GoHome);
        UiKit.Button(node, "StoreButton", art.Icon(IconKind.Shop), 290f, BottomBarY, 120f, 120f, menu.OpenStoreWin);
        return menu;
    }
}
