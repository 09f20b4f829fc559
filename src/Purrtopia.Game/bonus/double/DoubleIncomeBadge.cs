using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>
/// The pill under the main menu's double-income button: the time left while a period runs, hidden otherwise, and
/// hidden while the double-income panel is open, which shows the time itself.
/// </summary>
public class DoubleIncomeBadge : Behaviour
{
    /// <summary>The pill shown while a period runs (set in the scene).</summary>
    public Node pill = null!;

    /// <summary>The time left on the pill (set in the scene).</summary>
    public Label timeText = null!;

    /// <summary>The double-income panel (set in the scene).</summary>
    /// <remarks>Its countdown ticks on its own second, so two clocks on the screen at once would disagree by one.</remarks>
    public Node panel = null!;

    // The label changes once a second, so the text is built only when the value moves.
    private int _shown = -1;

    /// <summary>Follows the remaining seconds of doubled income.</summary>
    protected override void OnUpdate()
    {
        int left = BoxList.DoubleTime;
        pill.SetActive(left > 0 && !panel.ActiveSelf);
        if (left == _shown)
        {
            return;
        }

        _shown = left;
        if (left > 0)
        {
            Countdown.Show(timeText, left);
        }
    }
}
