using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The grid of boxes and the owner of the board's state: the level in each box, its tag, its saved key and the income.</summary>
/// <remarks>
/// Handlers decide what a drop, a purchase or a present does and move the cat nodes; every change of what a box holds
/// goes through <see cref="SetCat"/>, inside the caller's store batch, so that the tag, the "Box_" key and
/// <see cref="IncomeSpeed"/> never disagree.
/// </remarks>
public class BoxList : Singleton<BoxList>
{
    private const int MaxBoxes = 12;

    /// <summary>Seconds between two income ticks; each cat's income popup keeps the same beat.</summary>
    public const float TickSeconds = 5f;

    /// <summary>Seconds before the first income tick of a board.</summary>
    public const float FirstTickSeconds = 3f;

    // The level held by each box, in box-number order; 0 for an empty box.
    private readonly List<int> levels = [];

    /// <summary>The offer of one more box for a rewarded video (set in the scene).</summary>
    public Node addBoxPanel = null!;

    /// <summary>The template of one box (set in the scene).</summary>
    public Node box = null!;

    /// <summary>The add-box cell placed after the last box (set in the scene).</summary>
    public Node addBtn = null!;

    /// <summary>The notice shown instead of the offer when the grid is full (set in the scene).</summary>
    public Image tips = null!;

    /// <summary>The guide hand that points from one cat to its merge partner (set in the scene).</summary>
    public Node hand = null!;

    /// <summary>The boxes in box-number order.</summary>
    public List<Node> boxList = [];

    /// <summary>The number of boxes built at start.</summary>
    public int boxCount;

    /// <summary>Seconds gathered toward the next step of the double-income countdown.</summary>
    public float timer;

    /// <summary>The board's income in coins per second: the sum of 2^(L − 1) over its cats, kept so by <see cref="SetCat"/>.</summary>
    public static float IncomeSpeed { get; private set; }

    /// <summary>Remaining seconds of doubled income.</summary>
    public static int DoubleTime { get; set; }

    /// <summary>What income is multiplied by: 2 while double income runs, else 1.</summary>
    public static float IncomeFactor => DoubleTime > 0 ? 2f : 1f;

    /// <summary>What one cat of the level earns per second.</summary>
    public static float LevelIncome(int level) => (float)Math.Pow(2, level - 1);

    /// <summary>The number of a box, its position in the grid plus 1, as in its "Box_" key.</summary>
    /// <remarks>Counted in the list of boxes: the add-box cell sits among the grid's children while a box is being added.</remarks>
    public int BoxNumber(Node box)
    {
        int index = boxList.IndexOf(box);
        return index >= 0 ? index + 1 : throw new ArgumentException($"The node \"{box?.Name}\" is not a box of the grid.", nameof(box));
    }

    /// <summary>The level the board holds in the box; 0 when it is empty or holds a present.</summary>
    public int LevelIn(Node box) => levels[BoxNumber(box) - 1];

    /// <summary>Records that the box now holds a cat of the level (0: empty): tags it, saves its "Box_" key and updates the income.</summary>
    /// <remarks>The caller moves, creates or destroys the cat nodes; call this inside the action's store batch.</remarks>
    public void SetCat(Node box, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, CatTemplates.TopLevel);
        int number = BoxNumber(box);
        box.Tag = level > 0 ? "Full" : "Box";
        levels[number - 1] = level;
        SavedState.Store.SetInt(SaveKeys.Box(number), level);
        IncomeSpeed = SumOfIncomes();
    }

    /// <summary>Tags an empty box "Full" while a present lands in it, so nothing else takes it; nothing is saved until a cat arrives.</summary>
    public static void Reserve(Node box)
    {
        ArgumentNullException.ThrowIfNull(box);
        box.Tag = "Full";
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        InitBox();
        InvokeRepeating(nameof(GuideMerge), 10f, 15f);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (DoubleTime < 1)
        {
            return;
        }

        timer += Runtime.Time.DeltaTime;
        if (timer >= 1f)
        {
            timer = 0f;
            DoubleTime--;
        }
    }

    /// <summary>Builds the boxes and their cats from the saved state and starts the income tick.</summary>
    public void InitBox()
    {
        boxList = [];
        levels.Clear();
        boxCount = SavedState.GetInt(SaveKeys.BoxCount);
        for (int n = 1; n <= boxCount; n++)
        {
            Node cell = Node.Clone(box, Node);
            boxList.Add(cell);
            int level = SavedState.GetInt(SaveKeys.Box(n));
            levels.Add(level);
            cell.Tag = level > 0 ? "Full" : "Box";
            if (level > 0)
            {
                Node.Clone(CatTemplates.Load(level), cell);
            }
        }

        IncomeSpeed = SumOfIncomes();

        InvokeRepeating(nameof(GetCoin), FirstTickSeconds, TickSeconds);
        if (boxCount < MaxBoxes)
        {
            addBtn.SiblingIndex = boxCount;
        }
        else
        {
            Node.Destroy(addBtn);
        }
    }

    /// <summary>Pays one income tick: a tick's worth of the board's income, doubled during double income, which records the seconds it gave.</summary>
    public void GetCoin()
    {
        using var batch = SavedState.Batch();
        GameManager.Instance.AddTotalCoin(IncomeSpeed * TickSeconds * IncomeFactor);
        if (IncomeFactor > 1f)
        {
            DoubleIncomePeriod.Paid(TickSeconds);
        }
    }

    /// <summary>Asks for a rewarded video whose reward is one more box (the add-box offer's video button).</summary>
    public void AddBoxByVideo()
    {
        AdManager.Instance.ShowRewardAd(AdType.AddBox);
    }

    /// <summary>Adds one empty box after the last one and saves the new count.</summary>
    public void UnlockBox()
    {
        CloseAddBoxPanel();
        // A late reward on a grid already full adds nothing: there is no thirteenth box.
        if (boxList.Count >= MaxBoxes)
        {
            return;
        }

        using var batch = SavedState.Batch();
        Node cell = Node.Clone(box, Node);
        boxList.Add(cell);
        levels.Add(0);
        // A key left over from an earlier board must not bring a cat into the new box at the next start.
        SetCat(cell, 0);
        SavedState.Store.SetInt(SaveKeys.BoxCount, boxList.Count);
        if (boxList.Count >= MaxBoxes)
        {
            Node.Destroy(addBtn);
        }
        else
        {
            addBtn.SiblingIndex = boxList.Count;
        }
    }

    /// <summary>Shows the add-box offer, or the full-grid notice once there is no room for another box.</summary>
    public void OpenAddBoxPanel()
    {
        if (SavedState.GetInt(SaveKeys.BoxCount) <= MaxBoxes - 1)
        {
            addBoxPanel.SetActive(true);
            return;
        }

        tips.Node.SetActive(true);
        tips.TweenAlpha(1f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => tips.Node.SetActive(false));
    }

    /// <summary>Hides the add-box offer.</summary>
    public void CloseAddBoxPanel() => addBoxPanel.SetActive(false);

    /// <summary>Clears the shared values, for a fresh game in the same process.</summary>
    internal static void ResetStatics()
    {
        IncomeSpeed = 0f;
        DoubleTime = 0;
    }

    /// <summary>Moves the guide hand between the first two level-1 cats, or else the first two level-2 cats.</summary>
    public void GuideMerge()
    {
        IReadOnlyList<Node> pair = Runtime.Scenes.FindAllWithTag("Cat1");
        if (pair.Count < 2)
        {
            pair = Runtime.Scenes.FindAllWithTag("Cat2");
            if (pair.Count < 2)
            {
                return;
            }
        }

        hand.Position = pair[0].Position;
        hand.SetActive(true);
        hand.TweenPosition(pair[1].Position, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => hand.SetActive(false));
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
