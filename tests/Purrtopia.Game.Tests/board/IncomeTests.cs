/// <summary>
/// Checks when and how much the cats earn by stepping a game to chosen moments and reading the coin
/// totals. The first tick falls at 3 s and later ones 5 s apart. BoxList.DoubleTime and
/// GameManager.TotalCoin are static, so a test sets them only after GameHarness.Start.
/// </summary>
public sealed class IncomeTests
{
    [Theory]
    [InlineData(0, 40f)]
    [InlineData(100, 80f)]
    public void Two_level_three_cats_pay_a_tick_at_three_eight_and_thirteen_seconds(int doubleTime, float perTick)
    {
        // A level-3 cat earns 4 coins a second, so the pair makes 8 and a five-second tick pays
        // 40, or 80 while doubled.
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        BoxList.DoubleTime = doubleTime;
        Assert.Equal(8f, BoxList.IncomeSpeed);

        float[] expected = [10000f, 10000f + perTick, 10000f + perTick, 10000f + (2 * perTick), 10000f + (3 * perTick)];
        // The moments straddle the ticks, so an early, late or extra payment shows up.
        double[] moments = [2.9, 3.1, 7.9, 8.1, 13.1];
        for (int i = 0; i < moments.Length; i++)
        {
            game.StepUntil(moments[i]);
            Assert.Equal(expected[i], GameManager.TotalCoin);
        }

        Assert.Equal(10000f + (3 * perTick), game.Store.GetFloat("TotalCoin"));
    }

    [Fact]
    public void The_double_income_countdown_ends_and_the_next_tick_pays_single()
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        BoxList.DoubleTime = 1;
        game.StepUntil(2.5);
        // The period is over before the tick at 3 s, so that tick pays 40, not 80.
        Assert.Equal(0, BoxList.DoubleTime);

        game.StepUntil(3.1);
        Assert.Equal(10040f, GameManager.TotalCoin);
    }

    [Theory]
    [InlineData(1, 0, "+5")]
    [InlineData(1, 30, "+10")]
    [InlineData(40, 0, "+3T")]
    public void Each_cat_shows_its_income_every_five_seconds(int level, int doubleTime, string expected)
    {
        GameHarness game = GameHarness.Start(GameHarness.StoreWithBoxes((1, level)));
        BoxList.DoubleTime = doubleTime;
        game.StepUntil(3.1);

        Cat cat = game.Box(1).GetComponentInChildren<Cat>()!;
        Assert.Equal(expected, cat.incomeText.Text);
        Assert.True(cat.incomeText.Node.LocalPosition.Y > 0f);
        Assert.Contains(game.Audio.OneShots, played => played.Clip.Name == "Audio/Income");
    }
}
