using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

/// <summary>
/// One free cat of level 1 to 4 per calendar day: once taken, the button is blocked and its label counts down to
/// the next midnight; the moment of taking is saved, so the block holds over restarts for the rest of the day.
/// </summary>
public class DailyBox : Behaviour
{
    /// <summary>The button that takes the box; blocked while the countdown runs (set in the scene).</summary>
    public Button buyBtn = null!;

    /// <summary>The time to midnight, as hours, minutes and seconds (set in the scene).</summary>
    public Label timeText = null!;

    /// <summary>Seconds left in the countdown.</summary>
    public int _subTime;

    /// <summary>Seconds gathered toward the next one-second tick.</summary>
    public float timer;

    /// <summary>Whether the countdown runs.</summary>
    public bool isStart;

    /// <summary>Starts the countdown when the box was already taken today.</summary>
    public void InitBox()
    {
        if (IsOneDay())
        {
            BeginCutDown();
        }
    }

    /// <summary>The button: puts a cat of a random level from 1 to 4 into an empty box, once a day; with no empty box it offers one more box instead.</summary>
    public void BuyDailyBox()
    {
        if (IsOneDay())
        {
            return;
        }

        int level = Runtime.Random.Range(1, 5);
        if (Runtime.Scenes.FindWithTag("Box") is not { } emptyBox)
        {
            BoxList.Instance.OpenAddBoxPanel();
            return;
        }

        GameManager.Instance.PlaySound("miao");
        using (SavedState.Batch())
        {
            GameManager.Instance.AddCat(level, emptyBox);
            SavedState.SetDateTime(SaveKeys.DailyBox, TrustedClock.Current.Now);
            DailyKeys.SetInt(DailyKeys.Today(SaveKeys.DailyBoxTaken), 1);
        }

        BeginCutDown();
    }

    /// <summary>Blocks the button and counts down the seconds to the coming midnight, shown at once.</summary>
    /// <remarks>
    /// From here on the countdown owns the label: it is written at once, or a blocked box would say it is free until
    /// the first tick, and the label's translated caption is let go, or a change of language would bring "Free" back.
    /// </remarks>
    public void BeginCutDown()
    {
        DateTime now = TrustedClock.Current.Now;
        _subTime = SavedState.SecondsBetween(DateSum.AddDays(now.Date, 1), now);
        if (timeText.Node.GetComponent<LocalizedText>() is { } caption)
        {
            caption.Enabled = false;
        }

        Countdown.Show(timeText, _subTime);
        buyBtn.Interactable = false;
        isStart = true;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => InitBox();

    /// <summary>Counts down once a second; at zero the button opens again.</summary>
    protected override void OnUpdate()
    {
        if (isStart && Countdown.RunOut(ref timer, ref _subTime, timeText, Runtime.Time.DeltaTime))
        {
            isStart = false;
            buyBtn.Interactable = true;
        }
    }

    // Taken today: the day records that its box was given, or the stored moment lies on today's date. A moment after
    // now means the clock was turned back since the take: it counts as taken now and is stored so. The day's record
    // keeps a box given on a later date taken when the clock comes forward to it again, or every turn of the clock
    // back and forth would give another cat.
    private static bool IsOneDay()
    {
        if (SavedState.GetInt(DailyKeys.Today(SaveKeys.DailyBoxTaken)) == 1)
        {
            return true;
        }

        if (SavedState.GetDateTime(SaveKeys.DailyBox) is not { } taken)
        {
            return false;
        }

        DateTime now = TrustedClock.Current.Now;
        if (taken > now)
        {
            SavedState.SetDateTime(SaveKeys.DailyBox, now);
            return true;
        }

        return taken.Date == now.Date;
    }
}
