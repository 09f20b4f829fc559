using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>The pill under the main menu's double-income button: the time left while a period runs, hidden otherwise.</summary>
public class DoubleIncomeBadge : Behaviour
{
    /// <summary>The pill shown while a period runs (set in the scene).</summary>
    public Node pill = null!;

    /// <summary>The time left on the pill (set in the scene).</summary>
    public Label timeText = null!;

    // The label changes once a second, so the text is built only when the value moves.
    private int _shown = -1;

    /// <summary>Follows the remaining seconds of doubled income.</summary>
    protected override void OnUpdate()
    {
        int left = BoxList.DoubleTime;
        if (left == _shown)
        {
            return;
        }

        _shown = left;
        pill.SetActive(left > 0);
        if (left > 0)
        {
            timeText.Text = Countdown.Text(left);
        }
    }
}
