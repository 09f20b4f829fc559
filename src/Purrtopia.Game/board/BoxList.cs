using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>The grid of boxes: builds it from the saved state, pays the board's income and adds boxes.</summary>
public class BoxList : Singleton<BoxList>
{
    private const int MaxBoxes = 12;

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

    /// <summary>The board's income in coins per second: the sum of 2^(L − 1) over its cats.</summary>
    public static float IncomeSpeed { get; set; }

    /// <summary>Remaining seconds of doubled income.</summary>
    public static int DoubleTime { get; set; }

    /// <summary>What one cat of the level earns per second.</summary>
    public static float LevelIncome(int level) => (float)Math.Pow(2, level - 1);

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
        IncomeSpeed = 0f;
        boxCount = SavedState.Store.GetInt(SaveKeys.BoxCount, 8);
        for (int n = 1; n <= boxCount; n++)
        {
            Node cell = Node.Clone(box, Node);
            boxList.Add(cell);
            int level = SavedState.Store.GetInt(SaveKeys.Box(n), 0);

            // A level beyond the top one has no template: such a box starts empty rather than failing the whole board.
            if (level <= 0 || level > CatTemplates.TopLevel)
            {
                cell.Tag = "Box";
            }
            else
            {
                Node.Clone(CatTemplates.Load(level), cell);
                cell.Tag = "Full";
                IncomeSpeed += LevelIncome(level);
            }
        }

        InvokeRepeating(nameof(GetCoin), 3f, 5f);
        if (boxCount < MaxBoxes)
        {
            addBtn.SiblingIndex = boxCount;
        }
        else
        {
            Node.Destroy(addBtn);
        }
    }

    /// <summary>Pays one income tick: five seconds of the board's income, doubled during double income.</summary>
    public void GetCoin()
    {
        float factor = DoubleTime > 0 ? 2f : 1f;
        GameManager.Instance.AddTotalCoin(IncomeSpeed * 5f * factor);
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
        int count = SavedState.Store.GetInt(SaveKeys.BoxCount, 8);
        Node cell = Node.Clone(box, Node);
        cell.Tag = "Box";
        boxList.Add(cell);
        SavedState.Store.SetInt(SaveKeys.BoxCount, count + 1);
        if (boxList.Count >= MaxBoxes)
        {
            Node.Destroy(addBtn);
        }
        else
        {
            addBtn.SiblingIndex = count + 1;
        }
    }

    /// <summary>Shows the add-box offer, or the full-grid notice once there is no room for another box.</summary>
    public void OpenAddBoxPanel()
    {
        if (SavedState.Store.GetInt(SaveKeys.BoxCount, 8) <= MaxBoxes - 1)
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
}
