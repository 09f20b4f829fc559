using Purrtopia.Engine.Scene;

/// <summary>The board's invariants, checked against the live scene and the saved state as the game reads it.</summary>
internal sealed class BoardInvariants(GameHarness game, List<string> log)
{
    /// <summary>The most cats seen on the board at once.</summary>
    public int MostCats { get; private set; }

    /// <summary>Fails the test, naming the last actions, when the board and its saved state disagree.</summary>
    public void Check()
    {
        if (game.Runtime.Scenes.ActiveScene.Name != MainScene.Name)
        {
            return;
        }

        List<Node> boxes = BoxList.Instance.boxList;
        float income = 0f;
        int cats = 0;
        Assert.True(SavedState.GetInt(SaveKeys.BoxCount) == boxes.Count, Context("saved box count"));
        for (int n = 1; n <= boxes.Count; n++)
        {
            int resting = boxes[n - 1].Children.Count(child => child.IsAlive && child.GetComponent<Cat>() is { isDestory: false });
            Assert.True(resting <= 1, Context($"box {n} holds {resting} cats"));
            int level = game.LevelIn(n);
            Assert.True(SavedState.GetInt(SaveKeys.Box(n)) == level, Context($"box {n} shows {level}, saved {SavedState.GetInt(SaveKeys.Box(n))}"));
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
        Assert.True(float.IsFinite(GameManager.TotalCoin) && GameManager.TotalCoin >= 0f, Context($"coins {GameManager.TotalCoin}"));
        Assert.True(SavedState.GetFloat(SaveKeys.TotalCoin) == GameManager.TotalCoin, Context("saved coins differ"));
        MostCats = Math.Max(MostCats, cats);
    }

    private string Context(string what) => what + " after " + string.Join(" | ", log.TakeLast(6));
}
