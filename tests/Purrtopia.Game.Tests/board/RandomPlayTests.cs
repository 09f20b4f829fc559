using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Platform.Ads;
using UI;

/// <summary>A long seeded session of random play through the real input paths, checking the board's invariants after every action.</summary>
public sealed class RandomPlayTests
{
    private const int Actions = 600;

    private static readonly HouseAdSettings WatchedAdverts = new()
    {
        Load = AdLoadMode.Now,
        View = AdViewMode.WatchToEnd,
        RewardCountdownSeconds = 0.5f,
    };

    [Fact]
    public void Random_play_keeps_one_cat_per_box_the_saved_board_the_income_and_a_finite_coin_total()
    {
        var random = new Random(20250314);
        GameHarness game = GameHarness.Start(
            ShopDriver.StoreWith(coins: 200000f, maxLevel: 7, (1, 3), (2, 3), (3, 1), (5, 2)),
            ads: WatchedAdverts);
        var shop = new ShopDriver(game);
        var log = new List<string>();
        var checker = new BoardInvariants(game, log);
        checker.Check();

        for (int step = 0; step < Actions; step++)
        {
            string action = PlayOnce(game, shop, random);
            log.Add(step.ToString(CultureInfo.InvariantCulture) + ": " + action);
            checker.Check();
        }

        // The session must have reached every path it claims to cover.
        Assert.Contains(log, entry => entry.Contains("merge", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Contains("shop coin", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Contains("new-level popup", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Contains("open a gift box", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Contains("confirm recycling", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Contains("super upgrade video", StringComparison.Ordinal));
        Assert.True(checker.MostCats >= 8, "the board never filled up: " + checker.MostCats);
        Assert.True(BoxList.Instance.boxList.Count > 8, "no box was added by an advert");
    }

    // One random action, as a player would make it; returns what it did.
    private static string PlayOnce(GameHarness game, ShopDriver shop, Random random)
    {
        if (CloseWhatCovers(game, random) is string closed)
        {
            return closed;
        }

        if (game.Runtime.Scenes.ActiveScene.Name == HomeScene.Name)
        {
            game.StepUntilTrue(() => game.Runtime.Scenes.FindNode("ProgressPanel") is null, "the home curtain to lift");
            game.LeaveHome();
            return "back from home";
        }

        if (shop.Panel.Node.ActiveSelf)
        {
            return PlayInShop(game, shop, random);
        }

        int boxes = BoxList.Instance.boxList.Count;
        switch (random.Next(100))
        {
            case < 20 when MergePair(game, boxes) is (int from, int to):
                game.DragBox(from, to);
                return $"merge box {from} onto box {to}";
            case < 35:
                int first = random.Next(1, boxes + 1);
                int second = random.Next(1, boxes + 1);
                game.DragBox(first, second);
                return $"drag box {first} onto box {second}";
            case < 42:
                int recycled = random.Next(1, boxes + 1);
                game.Drag(GameHarness.PointOf(game.Box(recycled)), GameHarness.PointOf(game.Find("Recovery")));
                return $"drag box {recycled} onto the recycling bin";
            case < 44:
                int raised = random.Next(1, boxes + 1);
                game.Drag(GameHarness.PointOf(game.Box(raised)), GameHarness.PointOf(game.Find("SuperUpgrade")));
                return $"drag box {raised} onto the upgrade star";
            case < 47:
                int lifted = random.Next(1, boxes + 1);
                Vector2 anywhere = new(random.Next(-370, 371), random.Next(-660, 661));
                game.Drag(GameHarness.PointOf(game.Box(lifted)), anywhere);
                return $"drag box {lifted} to {anywhere}";
            case < 60:
                shop.TapFastBuy();
                return "fast buy";
            case < 70:
                shop.Open();
                return "open shop";
            case < 72:
                game.Click("HomeButton");
                game.StepFrames(2);
                return "go home";
            case < 76 when BoxList.Instance.addBtn.IsAlive:
                game.Click("AddBox");
                return "add-box cell";
            case < 82 when game.Runtime.Scenes.FindComponents<ParachuteBox>() is [ParachuteBox present, ..]:
                game.Click(GameHarness.PointOf(present.Node));
                return present.isBox ? "open a gift box" : "catch money";
            default:
                double seconds = random.NextDouble() * 4;
                game.StepSeconds(seconds);
                return $"wait {seconds:F1} s";
        }
    }

    // Two boxes holding cats of one level, the pair a player looks for.
    private static (int From, int To)? MergePair(GameHarness game, int boxes)
    {
        for (int from = 1; from <= boxes; from++)
        {
            for (int to = from + 1; to <= boxes; to++)
            {
                if (game.LevelIn(from) is > 0 and < CatTemplates.TopLevel && game.LevelIn(from) == game.LevelIn(to))
                {
                    return (to, from);
                }
            }
        }

        return null;
    }

    private static string PlayInShop(GameHarness game, ShopDriver shop, Random random)
    {
        switch (random.Next(10))
        {
            case < 2:
                shop.Close();
                return "close shop";
            case < 4:
                Vector2 start = new(-100f, random.Next(-400, 400));
                game.Drag(start, start + new Vector2(0f, random.Next(-600, 600)));
                return "scroll shop";
            default:
                int level = random.Next(1, GameManager.NowMaxLevel - 2);
                bool video = shop.ShowsVideo(level);
                Node button = shop.Row(level).buttons[video ? 1 : 0];
                if (!IsInsideList(shop, button))
                {
                    return $"row {level} out of sight";
                }

                game.Click(GameHarness.PointOf(button));
                return video ? $"shop video {level}" : $"shop coin {level}";
        }
    }

    private static bool IsInsideList(ShopDriver shop, Node button)
    {
        Node viewport = shop.Panel.Content.Parent!;
        float half = (viewport.Size.Y / 2f) - (button.Size.Y / 2f);
        return Math.Abs(button.Position.Y - viewport.Position.Y) < half;
    }

    // Popups and adverts that cover the board are answered first, as a player would.
    private static string? CloseWhatCovers(GameHarness game, Random random)
    {
        if (game.Runtime.Scenes.ActiveScene.Name != MainScene.Name)
        {
            return null;
        }

        UIMrg registry = game.Find("Canvas").GetComponent<UIMrg>()!;
        if (registry.unlockPanel.Node.ActiveSelf)
        {
            game.Click("Ok");
            game.StepSeconds(0.6);
            return "close new-level popup";
        }

        Node earnings = registry.dailyRewardPanel.Node;
        if (earnings.ActiveSelf)
        {
            bool twice = random.Next(2) == 0;
            game.Click(GameHarness.PointOf(earnings.Find(twice ? "Win/Card/Double" : "Win/Card/Collect")!));
            game.StepSeconds(twice ? 1.5 : 0.6);
            return twice ? "double the offline earnings" : "collect the offline earnings";
        }

        UIGiftBoxPanel gift = registry.giftBoxPanel;
        if (gift.Node.ActiveSelf)
        {
            bool watch = random.Next(2) == 0;
            Node window = gift.boxWin.ActiveSelf ? gift.boxWin : gift.moneyWin;
            game.StepSeconds(1.1);
            game.Click(GameHarness.PointOf(window.Find(watch ? (gift.boxWin.ActiveSelf ? "Card/Upgrade" : "Card/Bonus") : "Card/Close")!));
            game.StepSeconds(watch ? 1.5 : 0.1);
            return watch ? "present video" : "close present";
        }

        Node recycling = game.Find("Recovery").GetComponent<Recovery>()!.uIRecoveryPanel.Node;
        if (recycling.ActiveSelf)
        {
            bool confirm = random.Next(2) == 0;
            game.Click(GameHarness.PointOf(recycling.Find(confirm ? "Window/Confirm" : "Window/Cancel")!));
            game.StepSeconds(confirm ? 1.1 : 0.1);
            return confirm ? "confirm recycling" : "cancel recycling";
        }

        Node upgrade = registry.upgradePanel.Node;
        if (upgrade.ActiveSelf)
        {
            bool watch = random.Next(3) > 0;
            game.Click(GameHarness.PointOf(upgrade.Find(watch ? "Window/Confirm" : "Window/Close")!));
            game.StepSeconds(watch ? 1.5 : 0.1);
            return watch ? "super upgrade video" : "close super upgrade";
        }

        Node offer = BoxList.Instance.addBoxPanel;
        if (offer.ActiveSelf)
        {
            bool watch = random.Next(2) == 0;
            game.Click(GameHarness.PointOf(offer.Find(watch ? "Window/Video" : "Window/Close")!));
            game.StepSeconds(watch ? 1.5 : 0.1);
            return watch ? "watch for a box" : "close add-box offer";
        }

        return null;
    }

    // The board's invariants, checked against the live scene and the saved state.
    private sealed class BoardInvariants(GameHarness game, List<string> log)
    {
        public int MostCats { get; private set; }

        public void Check()
        {
            if (game.Runtime.Scenes.ActiveScene.Name != MainScene.Name)
            {
                return;
            }

            List<Node> boxes = BoxList.Instance.boxList;
            float income = 0f;
            int cats = 0;
            Assert.True(game.Store.GetInt(SaveKeys.BoxCount, 8) == boxes.Count, Context("saved box count"));
            for (int n = 1; n <= boxes.Count; n++)
            {
                int resting = boxes[n - 1].Children.Count(child => child.IsAlive && child.GetComponent<Cat>() is { isDestory: false });
                Assert.True(resting <= 1, Context($"box {n} holds {resting} cats"));
                int level = game.LevelIn(n);
                Assert.True(game.Store.GetInt(SaveKeys.Box(n), 0) == level, Context($"box {n} shows {level}, saved {game.Store.GetInt(SaveKeys.Box(n), 0)}"));
                // A present landed in a box, or one falling into it, takes the box without a cat.
                bool present = boxes[n - 1].Find("GiftBox") is { IsAlive: true } || game.Find("SpawnParachute").Find("ParachuteBox") is { IsAlive: true };
                Assert.True(boxes[n - 1].Tag == "Full" ? level > 0 || present : level == 0, Context($"box {n} tagged {boxes[n - 1].Tag} with level {level}"));
                if (level > 0)
                {
                    income += BoxList.LevelIncome(level);
                    cats++;
                }
            }

            Assert.True(game.Find("Canvas").Children.All(child => child.GetComponent<Cat>() is null), Context("a lifted cat outlived its drag"));
            Assert.True(BoxList.IncomeSpeed == income, Context($"income {BoxList.IncomeSpeed}, cats earn {income}"));
            Assert.True(float.IsFinite(GameManager.TotalCoin), Context($"coins {GameManager.TotalCoin}"));
            Assert.True(game.Store.GetFloat(SaveKeys.TotalCoin) == GameManager.TotalCoin, Context("saved coins differ"));
            MostCats = Math.Max(MostCats, cats);
        }

        private string Context(string what) => what + " after " + string.Join(" | ", log.TakeLast(6));
    }
}
