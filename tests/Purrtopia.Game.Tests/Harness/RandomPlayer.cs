/*
 * Performs one random player action per PlayOnce call, by taps and drags through the harness, and
 * returns a short text of what it did. A call first deals with what stands in the way: a popup
 * over the board, then the home scene, then an open shop. Only on a free board does it roll for a
 * new action. The waits after a tap on a video button are sized for adverts as short as those of
 * WatchedAdverts, so the game has to be started with such settings.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Platform.Ads;
using UI;

/// <summary>Plays the game at random through the real input paths, as a player would: drags, merges, purchases, presents, adverts and visits home.</summary>
internal sealed class RandomPlayer(GameHarness game, Random random)
{
    /// <summary>Adverts that load at once and are watched to the end, so that every reward path is reached quickly.</summary>
    public static readonly HouseAdSettings WatchedAdverts = new()
    {
        Load = AdLoadMode.Now,
        View = AdViewMode.WatchToEnd,
        RewardCountdownSeconds = 0.5f,
    };

    private readonly ShopDriver shop = new(game);

    /// <summary>One random action, as a player would make it; returns what it did.</summary>
    public string PlayOnce()
    {
        // Popups come first because a tap meant for the board could land on the popup instead;
        // answering one uses up the turn.
        if (CloseWhatCovers() is string closed)
        {
            return closed;
        }

        if (game.Runtime.Scenes.ActiveScene.Name == HomeScene.Name)
        {
            // Going home returns after only two frames, so the curtain may still be there on the
            // next turn; the wait fails the test after 10 s.
            game.StepUntilTrue(() => game.Runtime.Scenes.FindNode("ProgressPanel") is null, "the home curtain to lift");
            game.LeaveHome();
            return "back from home";
        }

        if (shop.Panel.Node.ActiveSelf)
        {
            return PlayInShop();
        }

        int boxes = BoxList.Instance.boxList.Count;
        // A case whose guard fails passes the roll on to the next that fits: without a matching
        // pair a roll of 12 becomes a random drag, and without an add-box cell a roll of 74 taps a
        // present or, if there is none, waits.
        switch (random.Next(100))
        {
            case < 20 when MergePair(boxes) is (int from, int to):
                game.DragBox(from, to);
                return $"merge box {from} onto box {to}";
            case < 35:
                // Next excludes its upper bound, hence boxes + 1. The two numbers may be equal or
                // name empty boxes.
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
    private (int From, int To)? MergePair(int boxes)
    {
        for (int from = 1; from <= boxes; from++)
        {
            for (int to = from + 1; to <= boxes; to++)
            {
                // Level 0 is an empty box, and a cat at TopLevel is left out, so neither forms a
                // pair.
                if (game.LevelIn(from) is > 0 and < CatTemplates.TopLevel && game.LevelIn(from) == game.LevelIn(to))
                {
                    // The higher box is dragged onto the lower: equal cats in boxes 2 and 5 give
                    // (5, 2).
                    return (to, from);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Closes the shop on 2 of 10 rolls, scrolls it on 2, and otherwise tries the buy button of a
    /// random row.
    /// </summary>
    private string PlayInShop()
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
                // The upper bound is excluded, so a NowMaxLevel of 8 gives rows 1 to 5. Next
                // throws when that bound is below 1, so NowMaxLevel has to be at least 3.
                int level = random.Next(1, GameManager.NowMaxLevel - 2);
                bool video = shop.ShowsVideo(level);
                Node button = shop.Row(level).buttons[video ? 1 : 0];
                // A tap on a row scrolled out of view could hit something else at that point, so
                // the turn ends without one.
                if (!IsInsideList(button))
                {
                    return $"row {level} out of sight";
                }

                game.Click(GameHarness.PointOf(button));
                return video ? $"shop video {level}" : $"shop coin {level}";
        }
    }

    private bool IsInsideList(Node button)
    {
        Node viewport = shop.Panel.Content.Parent!;
        // Keeping the centres closer than this leaves the button's whole height in view: for
        // heights of 800 and 60 the distance must stay below 370.
        float half = (viewport.Size.Y / 2f) - (button.Size.Y / 2f);
        return Math.Abs(button.Position.Y - viewport.Position.Y) < half;
    }

    /// <summary>Answers a popup or advert that covers the board, as a player would; null when nothing covers it.</summary>
    public string? CloseWhatCovers()
    {
        // The panels below are looked up on the board, and game.Find throws when a node is
        // missing.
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
            // The two windows name their video button differently, Card/Upgrade for a box and
            // Card/Bonus for money, but share Card/Close.
            game.Click(GameHarness.PointOf(window.Find(watch ? (gift.boxWin.ActiveSelf ? "Card/Upgrade" : "Card/Bonus") : "Card/Close")!));
            // A watched advert gets 1.5 s, which outlasts the 0.5 s reward countdown of
            // WatchedAdverts.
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
            // Next(3) gives 0, 1 or 2, so the video is taken two times in three.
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
}
