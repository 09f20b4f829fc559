/// <summary>
/// Plays a first game, then starts a second on the same store and compares the two.
/// </summary>
public sealed class RestartTests
{
    [Fact]
    public void A_restart_on_the_same_store_rebuilds_the_board_and_its_income()
    {
        GameHarness first = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3), (5, 7)));
        first.StepSeconds(0.5);
        first.DragBox(1, 2);
        first.DragBox(5, 9 - 1);
        first.StepUntil(3.5);
        // Both figures are static and the second start overwrites them, so they are copied first.
        float coins = GameManager.TotalCoin;
        float income = BoxList.IncomeSpeed;

        GameHarness second = GameHarness.Start(first.Store);

        Assert.Equal((0, 4, 0, 7), (second.LevelIn(1), second.LevelIn(2), second.LevelIn(5), second.LevelIn(8)));
        Assert.Equal(income, BoxList.IncomeSpeed);
        Assert.Equal(coins, GameManager.TotalCoin);
        // The second game's clock starts again at zero, so 3.1 s covers one tick of five seconds'
        // income.
        second.StepUntil(3.1);
        Assert.Equal(coins + (income * 5f), GameManager.TotalCoin);
    }
}
