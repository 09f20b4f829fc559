/// <summary>
/// The board as the game knows it: the level in each box, the boxes taken by a present on its way, the highest level
/// reached, the income and the double-income period. The one truth; the grid's nodes only show it.
/// </summary>
/// <remarks>
/// Every change saves what it touches inside its own store batch, which joins the caller's batch when there is one,
/// and then says which box changed, so the grid can retag it.
/// </remarks>
public sealed class Board
{
    /// <summary>The most boxes a grid holds.</summary>
    public const int MaxBoxes = 12;

    // The level held by each box, in box-number order; 0 for an empty box.
    private readonly List<int> levels = [];

    // Boxes a present is falling into or lies in: taken, though no cat is there yet. Never saved.
    private readonly HashSet<int> reserved = [];

    /// <summary>Raised with a box's number after its level or reservation changed.</summary>
    public event Action<int>? BoxChanged;

    /// <summary>The number of boxes of the grid.</summary>
    public int BoxCount => levels.Count;

    /// <summary>The highest cat level reached; read from "MaxLevel" and raised by merges.</summary>
    public int HighestLevel { get; set; }

    /// <summary>The board's income in coins per second: the sum of 2^(L − 1) over its cats.</summary>
    public float IncomeSpeed { get; private set; }

    /// <summary>The level of an earned cat that found every box taken; it lands in the first box to empty. 0 when none waits.</summary>
    /// <remarks>One slot is enough: a cat waits only while every box is taken, and a free cat is only asked for into an empty box.</remarks>
    public int WaitingCat { get; private set; }

    /// <summary>The double-income period and its countdown.</summary>
    public DoubleIncomePeriod DoubleIncome { get; } = new();

    /// <summary>What income is multiplied by: 2 while double income runs, else 1.</summary>
    public float IncomeFactor => DoubleIncome.SecondsLeft > 0 ? 2f : 1f;

    /// <summary>What one cat of the level earns per second.</summary>
    public static float LevelIncome(int level) => (float)Math.Pow(2, level - 1);

    /// <summary>Reads the boxes from the saved state: their count and each one's level; reservations of an earlier grid are gone.</summary>
    public void LoadBoxes()
    {
        levels.Clear();
        reserved.Clear();
        int count = SavedState.GetInt(SaveKeys.BoxCount);
        for (int n = 1; n <= count; n++)
        {
            levels.Add(SavedState.GetInt(SaveKeys.Box(n)));
        }

        WaitingCat = SavedState.GetInt(SaveKeys.WaitingCat);
        IncomeSpeed = SumOfIncomes();
    }

    /// <summary>Reads the highest level from the saved state.</summary>
    public void LoadHighestLevel() => HighestLevel = SavedState.GetInt(SaveKeys.MaxLevel);

    /// <summary>The level the box holds; 0 when it is empty or holds a present.</summary>
    public int LevelIn(int number) => levels[Index(number)];

    /// <summary>Whether the box holds a cat or is taken by a present.</summary>
    public bool IsTaken(int number) => LevelIn(number) > 0 || reserved.Contains(number);

    /// <summary>Puts a cat of the level into a box that holds no cat (empty, or taken by the present it came from).</summary>
    public void Place(int number, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        if (LevelIn(number) != 0)
        {
            throw new InvalidOperationException($"Box {number} already holds a cat.");
        }

        using var batch = SavedState.Batch();
        Set(number, level);
    }

    /// <summary>Gives the cat in a box another level, as an upgrade does; the highest level stays.</summary>
    public void Raise(int number, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        using var batch = SavedState.Batch();
        Set(number, level);
    }

    /// <summary>Merges the cat of box <paramref name="from"/> into the cat of its level in box <paramref name="onto"/>; true when that reached a new highest level.</summary>
    public bool Merge(int from, int onto)
    {
        int level = LevelIn(from);
        if (from == onto || level < 1 || level >= CatTemplates.TopLevel || LevelIn(onto) != level)
        {
            throw new InvalidOperationException($"Boxes {from} and {onto} hold no pair to merge.");
        }

        using var batch = SavedState.Batch();
        Set(from, 0);
        Set(onto, level + 1);
        if (level + 1 <= HighestLevel)
        {
            return false;
        }

        HighestLevel = level + 1;
        SavedState.Store.SetInt(SaveKeys.MaxLevel, HighestLevel);
        return true;
    }

    /// <summary>Moves the cat of box <paramref name="from"/> into the empty box <paramref name="to"/>.</summary>
    public void Move(int from, int to)
    {
        int level = LevelIn(from);
        if (level < 1 || IsTaken(to))
        {
            throw new InvalidOperationException($"No cat of box {from} can move into box {to}.");
        }

        using var batch = SavedState.Batch();
        Set(to, level);
        Set(from, 0);
    }

    /// <summary>Swaps the cats of two boxes.</summary>
    public void Swap(int first, int second)
    {
        int level = LevelIn(first);
        int other = LevelIn(second);
        using var batch = SavedState.Batch();
        Set(first, other);
        Set(second, level);
    }

    /// <summary>Empties a box: its cat is gone.</summary>
    public void Clear(int number)
    {
        using var batch = SavedState.Batch();
        Set(number, 0);
    }

    /// <summary>Takes an empty box for a present on its way, so nothing else takes it; nothing is saved until a cat arrives.</summary>
    public void Reserve(int number)
    {
        _ = Index(number);
        if (reserved.Add(number))
        {
            BoxChanged?.Invoke(number);
        }
    }

    /// <summary>Keeps an earned cat that found every box taken until a box empties; saved, so it outlives a restart.</summary>
    public void Wait(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatTemplates.TopLevel);
        WaitingCat = level;
        SavedState.Store.SetInt(SaveKeys.WaitingCat, level);
    }

    /// <summary>Hands out the waiting cat, which no longer waits; the caller places it inside the same store batch.</summary>
    public int TakeWaitingCat()
    {
        int level = WaitingCat;
        WaitingCat = 0;
        SavedState.Store.SetInt(SaveKeys.WaitingCat, 0);
        return level;
    }

    /// <summary>Adds one empty box after the last and saves the new count; returns its number, or 0 when the grid is full.</summary>
    public int Unlock()
    {
        if (levels.Count >= MaxBoxes)
        {
            return 0;
        }

        using var batch = SavedState.Batch();
        levels.Add(0);
        // A key left over from an earlier board must not bring a cat into the new box at the next start.
        Set(levels.Count, 0);
        SavedState.Store.SetInt(SaveKeys.BoxCount, levels.Count);
        return levels.Count;
    }

    private void Set(int number, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatTemplates.TopLevel);
        levels[Index(number)] = level;
        reserved.Remove(number);
        SavedState.Store.SetInt(SaveKeys.Box(number), level);
        IncomeSpeed = SumOfIncomes();
        BoxChanged?.Invoke(number);
    }

    private int Index(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, levels.Count);
        return number - 1;
    }

    // Summed afresh rather than adjusted, so the income cannot drift from the board.
    private float SumOfIncomes()
    {
        float sum = 0f;
        foreach (int level in levels)
        {
            if (level > 0)
            {
                sum += LevelIncome(level);
            }
        }

        return sum;
    }
}
