using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>The main menu: its buttons open the other panels and lead to the home scene.</summary>
public class UIMainPanel : BasePanel
{
    /// <summary>The panel registry (set in the scene).</summary>
    public UIMrg _uIMrg = null!;

    /// <summary>The coin counter (set in the scene).</summary>
    public Label TotalCoinText = null!;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Invoke(nameof(InitMain), 2f);

    /// <summary>Opens the settings.</summary>
    public void OpenSetUpWin() => _uIMrg.setUpPanel.Active();

    /// <summary>Opens the daily tasks and hides the task badge.</summary>
    public void OpenTaskWin()
    {
        _uIMrg.taskPanel.Active();
        GameManager.Instance.TaskTip(false);
    }

    /// <summary>Opens the double-income offer.</summary>
    public void OpenDoubleWin() => _uIMrg.doubleMoneyPanel.Active();

    /// <summary>Opens the cat shop.</summary>
    public void OpenStoreWin() => _uIMrg.storePanel.Active();

    /// <summary>Leaves the board for the home scene; the board keeps running while the room is painted.</summary>
    public void GoHome() => Runtime.Scenes.LoadAsync("Home");

    /// <inheritdoc/>
    public override void Active() => Node.SetActive(true);

    /// <inheritdoc/>
    public override void UnActive() => Node.SetActive(false);

    // Two seconds in: the saved coin total, then the offline earnings offer on every start but the first.
    private void InitMain()
    {
        TotalCoinText.Text = Common.GetStrByIntger(SavedState.GetFloat(SaveKeys.TotalCoin));
        if (SavedState.Store.HasKey(SaveKeys.SignDate))
        {
            _uIMrg.dailyRewardPanel.Active();
        }
        else
        {
            SavedState.SetDateTime(SaveKeys.SignDate, TrustedClock.Current.Now);
        }
    }
}
