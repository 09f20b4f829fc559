using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The grid of boxes: shows the <see cref="Board"/> as box nodes, their tags and their cats, and is the only code that changes them.</summary>
/// <remarks>
/// Handlers decide what a drop, a purchase or a present does and call one of the cat operations here; each asks the
/// board to change and save, inside one store batch, and moves, creates or removes the cat nodes to match. A box's tag
/// follows the board: "Full" while it holds a cat or is taken by a present, "Box" while it is empty.
/// </remarks>
public class BoxList : Singleton<BoxList>
{
    /// <summary>Seconds between two income ticks; each cat's income popup keeps the same beat.</summary>
    public const float TickSeconds = 5f;

    /// <summary>Seconds before the first income tick of a board.</summary>
    public const float FirstTickSeconds = 3f;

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

    // The guide's search, kept, with room for a full board: it runs every 15 seconds.
    private readonly List<Node> _guidePair = new(Board.MaxBoxes);

    /// <summary>The board's income in coins per second: the sum of 2^(L − 1) over its cats.</summary>
    public static float IncomeSpeed => GameContext.Current.Board.IncomeSpeed;

    /// <summary>Remaining seconds of doubled income.</summary>
    public static int DoubleTime
    {
        get => GameContext.Current.Board.DoubleIncome.SecondsLeft;
        set => GameContext.Current.Board.DoubleIncome.SecondsLeft = value;
    }

    /// <summary>What income is multiplied by: 2 while double income runs, else 1.</summary>
    public static float IncomeFactor => GameContext.Current.Board.IncomeFactor;

    /// <summary>What one cat of the level earns per second.</summary>
    public static float LevelIncome(int level) => Board.LevelIncome(level);

    /// <summary>The board this grid shows.</summary>
    public Board Board => GameContext.Of(Runtime).Board;

    /// <summary>The number of a box, its position in the grid plus 1, as in its "Box_" key.</summary>
    /// <remarks>Counted in the list of boxes: the add-box cell sits among the grid's children while a box is being added.</remarks>
    public int BoxNumber(Node box)
    {
        int index = boxList.IndexOf(box);
        return index >= 0 ? index + 1 : throw new ArgumentException($"The node \"{box?.Name}\" is not a box of the grid.", nameof(box));
    }

    /// <summary>The level the board holds in the box; 0 when it is empty or holds a present.</summary>
    public int LevelIn(Node box) => Board.LevelIn(BoxNumber(box));

    /// <summary>Puts a new cat of the level into a box that holds none (an empty box, or the one its present lay in); returns the cat.</summary>
    public Node PlaceCat(Node box, int level)
    {
        Board.Place(BoxNumber(box), level);
        return Node.Clone(CatTemplates.Load(level), box);
    }

    /// <summary>Moves a lifted cat from its box into an empty box.</summary>
    public void MoveCat(Node cat, Node from, Node to)
    {
        ArgumentNullException.ThrowIfNull(cat);
        Board.Move(BoxNumber(from), BoxNumber(to));
        cat.SetParent(to, true);
    }

    /// <summary>Swaps a lifted cat from its box with the cat of another box, which goes to the lifted cat's box.</summary>
    public void SwapCats(Node cat, Node from, Node otherCat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        ArgumentNullException.ThrowIfNull(otherCat);
        Node to = otherCat.Parent!;
        Board.Swap(BoxNumber(from), BoxNumber(to));
        cat.SetParent(to, true);
        otherCat.SetParent(from, true);
    }

    /// <summary>Merges a lifted cat from its box into the cat of its level: both go, the next level arrives in the other's box.</summary>
    /// <returns>True when the merge reached a new highest level.</returns>
    public bool MergeCats(Node cat, Node from, Node otherCat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        ArgumentNullException.ThrowIfNull(otherCat);
        Node to = otherCat.Parent!;
        int level = LevelIn(to);
        // One merge is one player action: the boxes, the task step and the highest level are saved together.
        using var batch = SavedState.Batch();
        bool higher = Board.Merge(BoxNumber(from), BoxNumber(to));
        cat.SetParent(to, true);
        Node.Destroy(otherCat);
        cat.GetComponent<Cat>()!.CatDissolve();
        ArriveWithBang(level + 1, to);
        Common.AddProgress(TaskNames.MergeTask);
        return higher;
    }

    /// <summary>Replaces a resting cat by a cat of the level in its box, arriving with the merge's bang when <paramref name="celebrate"/>.</summary>
    public void RaiseCat(Node cat, int level, bool celebrate)
    {
        ArgumentNullException.ThrowIfNull(cat);
        Node into = cat.Parent!;
        Board.Raise(BoxNumber(into), level);
        Node.Destroy(cat);
        if (celebrate)
        {
            ArriveWithBang(level, into);
        }
        else
        {
            Node.Clone(CatTemplates.Load(level), into);
        }
    }

    /// <summary>Takes a resting cat off the board: its box is empty at once, the cat dissolves away.</summary>
    public void RemoveCat(Node cat)
    {
        ArgumentNullException.ThrowIfNull(cat);
        Board.Clear(BoxNumber(cat.Parent!));
        cat.GetComponent<Cat>()!.CatDissolve();
    }

    /// <summary>Takes an empty box for a present on its way, so nothing else takes it; nothing is saved until a cat arrives.</summary>
    public void Reserve(Node box) => Board.Reserve(BoxNumber(box));

    /// <inheritdoc/>
    protected override void OnCreate() => Board.BoxChanged += Retag;

    /// <inheritdoc/>
    protected override void OnDestroyed() => Board.BoxChanged -= Retag;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        InitBox();
        InvokeRepeating(nameof(GuideMerge), 10f, 15f);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        Board.DoubleIncome.Tick(Runtime.Time.DeltaTime);
        LandWaitingCat();
    }

    /// <summary>Builds the boxes and their cats from the saved state and starts the income tick.</summary>
    public void InitBox()
    {
        Board.LoadBoxes();
        boxList = [];
        boxCount = Board.BoxCount;
        for (int n = 1; n <= boxCount; n++)
        {
            Node cell = Node.Clone(box, Node);
            boxList.Add(cell);
            Retag(n);
            int level = Board.LevelIn(n);
            if (level > 0)
            {
                Node.Clone(CatTemplates.Load(level), cell);
            }
        }

        InvokeRepeating(nameof(GetCoin), FirstTickSeconds, TickSeconds);
        if (boxCount < Board.MaxBoxes)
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
        GameManager.Instance.AddTotalCoin(Board.IncomeSpeed * TickSeconds * Board.IncomeFactor);
        if (Board.IncomeFactor > 1f)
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
        if (boxList.Count >= Board.MaxBoxes)
        {
            return;
        }

        Node cell = Node.Clone(box, Node);
        boxList.Add(cell);
        Board.Unlock();
        if (boxList.Count >= Board.MaxBoxes)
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
        if (SavedState.GetInt(SaveKeys.BoxCount) <= Board.MaxBoxes - 1)
        {
            addBoxPanel.SetActive(true);
            return;
        }

        tips.Node.SetActive(true);
        tips.TweenAlpha(1f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => tips.Node.SetActive(false));
    }

    /// <summary>Hides the add-box offer.</summary>
    public void CloseAddBoxPanel() => addBoxPanel.SetActive(false);

    /// <summary>Moves the guide hand between the first two level-1 cats, or else the first two level-2 cats.</summary>
    public void GuideMerge()
    {
        List<Node> pair = _guidePair;
        Runtime.Scenes.FindAllWithTag("Cat1", pair);
        if (pair.Count < 2)
        {
            Runtime.Scenes.FindAllWithTag("Cat2", pair);
            if (pair.Count < 2)
            {
                return;
            }
        }

        hand.Position = pair[0].Position;
        hand.SetActive(true);
        hand.TweenPosition(pair[1].Position, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => hand.SetActive(false));
    }

    // A free cat earned while every box was taken comes as soon as one empties, also after a restart; like the reward
    // bar's waiting reward it looks for the first empty box, here each frame, before the next input can take it.
    private void LandWaitingCat()
    {
        if (Board.WaitingCat == 0 || EmptyBox.First() is not { } empty)
        {
            return;
        }

        using var batch = SavedState.Batch();
        GameManager.Instance.AddCat(Board.TakeWaitingCat(), empty);
    }

    // The pop and sparkles of a cat born of a merge or an upgrade; a scene without the effect just shows the cat.
    private void ArriveWithBang(int level, Node into)
    {
        GameManager manager = GameManager.Instance;
        manager.mergeEffect?.Play(Node.Clone(manager.catList[level - 1], into));
    }

    private void Retag(int number)
    {
        if (number <= boxList.Count)
        {
            boxList[number - 1].Tag = Board.IsTaken(number) ? "Full" : "Box";
        }
    }
}
