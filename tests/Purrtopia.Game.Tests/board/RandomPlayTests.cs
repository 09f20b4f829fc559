/*
 * Plays 600 random but repeatable actions and checks the board after each one. RandomPlayer picks
 * and performs an action and returns its description, which goes into a log shared with
 * BoardInvariants. The closing assertions read that log to show that the run was varied enough to
 * mean something.
 */
using System.Globalization;

/// <summary>A long seeded session of random play through the real input paths, checking the board's invariants after every action.</summary>
public sealed class RandomPlayTests
{
    private const int Actions = 600;

    [Fact]
    public void Random_play_keeps_one_cat_per_box_the_saved_board_the_income_and_a_finite_coin_total()
    {
        // The fixed seed makes a failure repeatable; another seed or another order of draws gives
        // a different session, which may miss a path required below.
        var random = new Random(20250314);
        GameHarness game = GameHarness.Start(
            ShopDriver.StoreWith(coins: 200000f, maxLevel: 7, (1, 3), (2, 3), (3, 1), (5, 2)),
            ads: RandomPlayer.WatchedAdverts);
        var player = new RandomPlayer(game, random);
        var log = new List<string>();
        var checker = new BoardInvariants(game, log);
        // Checks the starting board too, so a later failure can be blamed on an action.
        checker.Check();

        for (int step = 0; step < Actions; step++)
        {
            string action = player.PlayOnce();
            // Logged before the check, so the checker's log already ends with the action that
            // broke a rule.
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
        // Eight cats fill the eight starting boxes.
        Assert.True(checker.MostCats >= 8, "the board never filled up: " + checker.MostCats);
        Assert.True(BoxList.Instance.boxList.Count > 8, "no box was added by an advert");
    }
}
