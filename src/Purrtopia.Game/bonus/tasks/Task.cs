using System.Globalization;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>
/// One row of the task panel, named after its task: the day's progress, the reward and the claim button.
/// </summary>
/// <remarks>
/// It lives in the UI namespace with its panel: in the global namespace its name would hide the framework's
/// task type from every file of the game.
/// </remarks>
public class Task : Behaviour
{
    private const float SlideOutX = 1200f;
    private const float SlideOutSeconds = 0.8f;
    private const float CollapseSeconds = 0.25f;

    // The reward in seconds of the board's income, by the row's position in the list.
    private static readonly float[] Multipliers = [10f, 50f, 30f, 30f, 50f, 80f];

    /// <summary>The row's target, the task's daily target (set in the scene).</summary>
    public int maxProgress;

    /// <summary>The progress bar, 0 to 1 (set in the scene).</summary>
    public Slider slider = null!;

    /// <summary>The progress as "now\max" (set in the scene).</summary>
    public Label sliderText = null!;

    /// <summary>The claim button; its child "Unreward" covers it until the task is done (set in the scene).</summary>
    public Button rewardBtn = null!;

    /// <summary>The row's done mark, part of its look (set in the scene).</summary>
    public Node completed = null!;

    /// <summary>The reward in the short number display (set in the scene).</summary>
    public Label rewardMoneyText = null!;

    /// <summary>The progress shown: the day's counter, at most the target.</summary>
    public int nowProgress;

    /// <summary>The reward in coins, taken from the board's income when the row shows.</summary>
    public float rewardMoney;

    private float fullHeight;
    private bool collapsing;

    /// <inheritdoc/>
    protected override void OnCreate() => fullHeight = Node.Size.Y;

    /// <inheritdoc/>
    protected override void OnEnable() => InitTask();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // A row that has slid out closes its gap in the list before it is hidden, so the rows below glide up.
        if (!collapsing)
        {
            return;
        }

        float height = MathF.Max(0f, Node.Size.Y - (fullHeight * Runtime.Time.DeltaTime / CollapseSeconds));
        Node.Size = Node.Size with { Y = height };
        if (height > 0f)
        {
            return;
        }

        collapsing = false;
        Node.SetActive(false);

        // The last row leaving an open panel makes way for the day's completion message at once.
        UITaskPanel panel = GameManager.Instance._uIMrg.taskPanel;
        if (panel.Node.ActiveInHierarchy)
        {
            panel.TaskStatus();
        }
    }

    /// <summary>Shows the day's progress, opens the claim button once the target is reached and works out the reward.</summary>
    public void InitTask()
    {
        // A row brought back on a new day starts in its place, at its height, with its claim button.
        collapsing = false;
        Node.LocalPosition = Node.LocalPosition with { X = 0f };
        Node.Size = Node.Size with { Y = fullHeight };
        rewardBtn.Node.SetActive(true);

        int counter = SavedState.GetInt(DailyKeys.Today(Node.Name));
        nowProgress = Math.Min(counter, maxProgress);
        slider.Value = (float)nowProgress / maxProgress;
        sliderText.Text = nowProgress.ToString(CultureInfo.InvariantCulture) + "\\" + maxProgress.ToString(CultureInfo.InvariantCulture);

        bool done = nowProgress >= maxProgress;
        rewardBtn.Interactable = done;
        rewardBtn.Node.Find("Unreward")!.SetActive(!done);
        completed.SetActive(done);
        TaskReward();
    }

    /// <summary>Pays the reward, marks the task claimed for the day and slides the row out of the list.</summary>
    public void GetReward()
    {
        string day = SavedState.ShortDateText(TrustedClock.Current.Now);
        rewardBtn.Node.SetActive(false);
        using (SavedState.Batch())
        {
            GameManager.Instance.AddTotalCoin(rewardMoney);
            TaskStatusList.Claim(day, Node.SiblingIndex);

            // One above the target: the day's further steps store nothing and raise no badge.
            DailyKeys.SetInt(Node.Name + day, maxProgress + 1);
        }

        GameManager.Instance.PlaySound("coin");
        Node.TweenLocalPositionX(SlideOutX, SlideOutSeconds).SetSnapping(false).OnComplete(() => collapsing = true);
    }

    private void TaskReward()
    {
        int position = Node.SiblingIndex;
        if (position < Multipliers.Length)
        {
            rewardMoney = BoxList.IncomeSpeed * Multipliers[position];
        }

        rewardMoneyText.Text = Common.GetStrByIntger(rewardMoney);
    }
}
