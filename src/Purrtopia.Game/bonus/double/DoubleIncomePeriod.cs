/// <summary>The double-income period bought by a video: two hours from the start stored under "DoubleMoney", and the one countdown of what is left.</summary>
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
    /// A start later than now means the clock was turned back since the grant: the period then runs once from now,
    /// and the start is moved to now, so that a clock kept behind cannot give two full hours at every start.
    /// </remarks>
    public int? Restore(DateTime now)
    {
        if (SavedState.GetDateTime(SaveKeys.DoubleMoney) is not { } start)
        {
            return null;
        }

        if (start > now)
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, now);
            SecondsLeft = Seconds;
        }
        else
        {
            SecondsLeft = Math.Max(0, Seconds - SavedState.SecondsBetween(now, start));
        }

        return SecondsLeft;
    }

    /// <summary>Starts a period of two hours now and saves its start.</summary>
    public void Start(DateTime now)
    {
        SavedState.SetDateTime(SaveKeys.DoubleMoney, now);
        SecondsLeft = Seconds;
        timer = 0f;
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
