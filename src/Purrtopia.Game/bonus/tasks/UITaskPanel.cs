using Purrtopia.Engine.Scene;

namespace UI;

/// <summary>The daily tasks: one row per task, a claimed row hidden for the rest of the day, and a message once all are claimed.</summary>
public class UITaskPanel : BasePanel
{
    /// <summary>The task rows; entry i is the row at sibling index i (set in the scene).</summary>
    public Node[] taskList = [];

    /// <summary>The message that all of the day's tasks are claimed (set in the scene).</summary>
    public Node taskCompleted = null!;

    /// <summary>The day's status list as last loaded: 1 for a claimed row.</summary>
    public int[] _taskStatusList = [];

    /// <inheritdoc/>
    protected override void OnCreate() => _taskStatusList = new int[TaskStatusList.Length];

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        InitTaskList();
        TaskStatus();
    }

    /// <summary>Opens the panel; its rows refresh as they show.</summary>
    public override void Active() => Node.SetActive(true);

    /// <summary>Closes the panel.</summary>
    public override void UnActive() => Node.SetActive(false);

    /// <summary>Loads today's status list, storing six zeros on the day's first opening, and shows only the unclaimed rows.</summary>
    /// <remarks>Rows claimed on an earlier day show again, so a game left open past midnight offers the new day's tasks.</remarks>
    public void InitTaskList()
    {
        string day = SavedState.ShortDateText(TrustedClock.Current.Now);
        _taskStatusList = TaskStatusList.Load(day) ?? TaskStatusList.Create(day);
        for (int i = 0; i < taskList.Length; i++)
        {
            taskList[i].SetActive(i >= _taskStatusList.Length || _taskStatusList[i] == 0);
        }
    }

    /// <summary>Shows the completion message while no task row is left.</summary>
    /// <remarks>The rows are asked themselves: while the panel is being enabled its children are not active yet, so a lookup by tag would find none.</remarks>
    public void TaskStatus()
    {
        bool rowLeft = false;
        foreach (Node row in taskList)
        {
            rowLeft |= row.ActiveSelf;
        }

        taskCompleted.SetActive(!rowLeft);
    }
}
