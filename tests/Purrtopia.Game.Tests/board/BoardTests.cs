/*
 * Tests Board on its own, without scene or input: changes to box levels, reservations and
 * unlocking. BoardOf prepares a store, makes it the current saved state and loads a board from it,
 * and the tests then compare the board's memory with the saved keys after each call. StartState
 * has to come before the board loads, since the board reads its boxes from that state.
 */
using Purrtopia.Engine.Prefs;

public sealed class BoardTests
{
    /// <summary>
    /// The highest level starts at 4. Merging 3 and 3 gives 4, which doesn't raise it, while 4 and
    /// 4 give 5, which does; that is the one row where higher is true.
    /// </summary>
    [Theory]
    [InlineData("merge", 3, 3, 0, 4, false)]
    [InlineData("merge", 4, 4, 0, 5, true)]
    [InlineData("swap", 2, 7, 7, 2, false)]
    [InlineData("move", 6, 0, 0, 6, false)]
    [InlineData("clear", 6, 2, 0, 2, false)]
    public void Each_change_saves_the_boxes_it_touches_and_keeps_the_income_and_the_highest_level(string change, int first, int second, int firstAfter, int secondAfter, bool higher)
    {
        (Board board, MemoryPreferenceStore store) = BoardOf(first, second);
        var changed = new List<int>();
        board.BoxChanged += changed.Add;

        // Only Merge reports whether the highest level rose. Do wraps the other changes and
        // returns false, so one assertion fits every row.
        bool raised = change switch
        {
            "merge" => board.Merge(1, 2),
            "swap" => Do(() => board.Swap(1, 2)),
            "move" => Do(() => board.Move(1, 2)),
            _ => Do(() => board.Clear(1)),
        };

        Assert.Equal((firstAfter, secondAfter), (board.LevelIn(1), board.LevelIn(2)));
        Assert.Equal((firstAfter, secondAfter), (store.GetInt(SaveKeys.Box(1)), store.GetInt(SaveKeys.Box(2))));
        // The income must equal the sum over both boxes after the change, so a level left counted
        // in the box it came from would show here.
        Assert.Equal(Income(firstAfter) + Income(secondAfter), board.IncomeSpeed);
        Assert.Equal(higher, raised);
        Assert.Equal(higher ? 5 : 4, board.HighestLevel);
        Assert.Equal(higher ? 5 : 4, SavedState.GetInt(SaveKeys.MaxLevel));
        Assert.Contains(1, changed);
    }

    [Fact]
    public void A_reserved_box_is_taken_but_unsaved_until_its_cat_arrives_and_a_new_grid_forgets_it()
    {
        (Board board, MemoryPreferenceStore store) = BoardOf(0, 0);
        board.Reserve(2);

        Assert.Equal((true, 0, 0), (board.IsTaken(2), board.LevelIn(2), store.GetInt(SaveKeys.Box(2))));
        Assert.Throws<InvalidOperationException>(() => board.Move(1, 2));

        // Placing a cat in a reserved box is allowed and is what first saves it; a second Place on
        // the same box throws because a cat is now there.
        board.Place(2, 3);
        Assert.Equal((3, 3), (board.LevelIn(2), store.GetInt(SaveKeys.Box(2))));
        Assert.Throws<InvalidOperationException>(() => board.Place(2, 1));

        board.Reserve(1);
        // Reloading rebuilds the grid from the saved keys, and a reservation was not among them,
        // so box 1 is free again.
        board.LoadBoxes();
        Assert.False(board.IsTaken(1));
    }

    [Fact]
    public void Unlocking_adds_an_empty_box_over_a_left_over_key_until_the_grid_is_full()
    {
        var store = new MemoryPreferenceStore();
        // A level stored for box 9 while the grid has only eight boxes. Unlocking box 9 must not
        // bring this cat back: its level and the income both stay 0.
        store.SetInt(SaveKeys.Box(9), 12);
        GameHarness.StartState(store);
        var board = new Board();
        board.LoadBoxes();

        Assert.Equal(9, board.Unlock());
        Assert.Equal((0, 9, 0f), (board.LevelIn(9), store.GetInt(SaveKeys.BoxCount), board.IncomeSpeed));
        while (board.BoxCount < Board.MaxBoxes)
        {
            board.Unlock();
        }

        // On a full grid Unlock returns 0 in place of a box number and leaves the saved count
        // alone.
        Assert.Equal(0, board.Unlock());
        Assert.Equal(Board.MaxBoxes, store.GetInt(SaveKeys.BoxCount));
    }

    private static (Board Board, MemoryPreferenceStore Store) BoardOf(int first, int second)
    {
        MemoryPreferenceStore store = GameHarness.StoreWithBoxes((1, first), (2, second));
        GameHarness.StartState(store);
        var board = new Board();
        board.LoadBoxes();
        board.LoadHighestLevel();
        return (board, store);
    }

    /// <summary>
    /// An empty box earns nothing, and LevelIncome is asked only for levels above 0.
    /// </summary>
    private static float Income(int level) => level > 0 ? Board.LevelIncome(level) : 0f;

    private static bool Do(Action change)
    {
        change();
        return false;
    }
}
