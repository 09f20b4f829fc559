/// <summary>
/// The double-income period bought by a video: two hours from the start stored under "DoubleMoney", of which
/// "DoubleMoneyGiven" records the seconds of doubled income already paid; and the one countdown of what is left.
/// </summary>
public sealed class DoubleIncomePeriod
{
    /// <summary>The length of a period in seconds.</summary>
    public const int Seconds = 7200;

    // Seconds gathered toward the next step of the countdown.
    private float timer;

    /// <summary>Remaining seconds of doubled income; income is doubled while it is above zero.</summary>
    public int SecondsLeft { get; set; }

    /// <summary>
    /// Counts down from the stored period at <paramref name="now"/> and returns what is left, 0 once it is over; null,
    /// with the countdown as it was, when none was ever started (or the stored start cannot be read).
    /// </summary>
    /// <remarks>
    /// A period ends two hours after its start, and sooner once its two hours of doubled income have been paid: a clock
    /// turned back to the same moment at every start would otherwise give the whole period again and again. A start
    /// later than now means the clock was turned back since the grant: what is left of the period then runs from now,
    /// and the start is stored so.
    /// </remarks>
    public int? Restore(DateTime now)
    {
        if (SavedState.GetDateTime(SaveKeys.DoubleMoney) is not { } start)
        {
            return null;
        }

        int notGiven = Seconds - SavedState.GetInt(SaveKeys.DoubleMoneyGiven);
        if (start > now)
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, DateSum.AddSeconds(now, notGiven - Seconds));
            SecondsLeft = notGiven;
        }
        else
        {
            SecondsLeft = Math.Clamp(Seconds - SavedState.SecondsBetween(now, start), 0, notGiven);
        }

        return SecondsLeft;
    }

    /// <summary>Starts a period of two hours now and saves its start, with nothing of it paid yet.</summary>
    public void Start(DateTime now)
    {
        using (SavedState.Batch())
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, now);
            SavedState.Store.SetInt(SaveKeys.DoubleMoneyGiven, 0);
        }

        SecondsLeft = Seconds;
        timer = 0f;
    }

    /// <summary>Records seconds of doubled income paid out of the stored period; call inside the payment's batch.</summary>
    public static void Paid(float seconds)
    {
        if (!SavedState.Store.HasKey(SaveKeys.DoubleMoney))
        {
            return;
        }

        int given = SavedState.GetInt(SaveKeys.DoubleMoneyGiven);
        SavedState.Store.SetInt(SaveKeys.DoubleMoneyGiven, Math.Min(Seconds, given + (int)MathF.Ceiling(seconds)));
    }

    /// <summary>One frame of the countdown: once a second of frames has gathered, one second off (the excess is dropped).</summary>
    public void Tick(float deltaTime)
    {
        if (SecondsLeft >= 1 && Countdown.SecondPassed(ref timer, deltaTime))
        {
            SecondsLeft--;
        }
    }
}
