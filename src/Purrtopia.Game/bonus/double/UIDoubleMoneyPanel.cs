using Purrtopia.Engine.UI;

namespace UI;

/// <summary>
/// The double-income offer: a rewarded video starts two hours of doubled board income; while a period runs the
/// start button is blocked and the panel counts the time left down.
/// </summary>
public class UIDoubleMoneyPanel : CardPanel
{
    /// <summary>The time left, as hours, minutes and seconds (set in the scene).</summary>
    public Label timeText = null!;

    /// <summary>The button that starts the video; blocked while a period runs (set in the scene).</summary>
    public Button start = null!;

    /// <summary>Seconds left of the period, as the panel shows them.</summary>
    public int _subTime => Period.SecondsLeft;

    /// <summary>Whether the panel follows the countdown.</summary>
    public bool isStart;

    // The time the label shows, so that it is written only when the period moves.
    private int _shown;

    // No period runs, so the button offers the video: like every reward button it waits for an advert to be ready,
    // or a tap in the second after an advert, while the next one loads, would do nothing.
    private bool _free = true;

    /// <summary>Reads the stored period: a running one blocks the button and counts down, an expired one frees it.</summary>
    /// <remarks>
    /// A running period's time is shown at once: until the first tick the label would still hold the full two hours,
    /// or the time it showed when the panel was last closed.
    /// </remarks>
    public void InitInfo()
    {
        if (Period.Restore(TrustedClock.Current.Now) is not { } remaining)
        {
            return;
        }

        _shown = remaining;
        isStart = remaining > 0;
        _free = !isStart;
        start.Interactable = _free;
        if (isStart)
        {
            Countdown.Show(timeText, remaining);
        }
    }

    /// <summary>The start button: asks for the rewarded video that buys a period.</summary>
    public void BeginByVideo() => AdManager.Instance.ShowRewardAd(AdType.DoubleBuff);

    /// <summary>The reward of the video: a period of two hours starts now.</summary>
    public void DoubleMoney()
    {
        timeText.Text = string.Empty;
        Period.Start(TrustedClock.Current.Now);
        _shown = DoubleIncomePeriod.Seconds;
        isStart = true;
        _free = false;
        start.Interactable = false;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => InitInfo();

    /// <summary>Shows the period's time left as it counts down; at zero the label and the blocked button stay until the next opening. With no period the button follows the advert.</summary>
    protected override void OnUpdate()
    {
        if (_free)
        {
            start.Interactable = AdManager.Instance.AdIsLoaded();
        }

        if (!isStart || _subTime == _shown)
        {
            return;
        }

        _shown = _subTime;
        Countdown.Show(timeText, _shown);
        isStart = _shown > 0;
    }

    private DoubleIncomePeriod Period => GameContext.Of(Runtime).Board.DoubleIncome;
}
