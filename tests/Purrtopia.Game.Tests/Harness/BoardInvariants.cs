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

        Board board = GameContext.Of(game.Runtime).Board;
        List<Node> boxes = BoxList.Instance.boxList;
        float income = 0f;
        int cats = 0;
        Assert.True(SavedState.GetInt(SaveKeys.BoxCount) == board.BoxCount && board.BoxCount == boxes.Count, Context("saved box count"));
        for (int n = 1; n <= boxes.Count; n++)
        {
            int level = board.LevelIn(n);
            Assert.True(SavedState.GetInt(SaveKeys.Box(n)) == level, Context($"box {n} holds {level}, saved {SavedState.GetInt(SaveKeys.Box(n))}"));
            // The nodes only show the board: one resting cat of the box's level, and the tag of a taken box.
            int resting = boxes[n - 1].Children.Count(child => child.IsAlive && child.GetComponent<Cat>() is { isDestory: false });
            Assert.True(resting == (level > 0 ? 1 : 0) && game.LevelIn(n) == level, Context($"box {n} shows {resting} cats of level {game.LevelIn(n)}, holds {level}"));
            Assert.True(boxes[n - 1].Tag == (board.IsTaken(n) ? "Full" : "Box"), Context($"box {n} tagged {boxes[n - 1].Tag} with level {level}"));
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
