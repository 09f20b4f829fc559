/// <summary>
/// The double-income period bought by a video: two hours from the start stored under "DoubleMoney", of which
/// "DoubleMoneyGiven" records the seconds of doubled income already paid.
/// </summary>
public static class DoubleIncomePeriod
{
    /// <summary>The length of a period in seconds.</summary>
    public const int Seconds = 7200;

    /// <summary>
    /// Seconds left of the stored period at <paramref name="now"/>, 0 once it is over, null when none was ever started
    /// (or the stored start cannot be read).
    /// </summary>
    /// <remarks>
    /// A period ends two hours after its start, and sooner once its two hours of doubled income have been paid: a clock
    /// turned back to the same moment at every start would otherwise give the whole period again and again. A start
    /// later than now means the clock was turned back since the grant: what is left of the period then runs from now,
    /// and the start is stored so.
    /// </remarks>
    public static int? SecondsLeft(DateTime now)
    {
        if (SavedState.GetDateTime(SaveKeys.DoubleMoney) is not { } start)
        {
            return null;
        }

        int notGiven = Seconds - SavedState.GetInt(SaveKeys.DoubleMoneyGiven);
        if (start > now)
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, DateSum.AddSeconds(now, notGiven - Seconds));
            return notGiven;
        }

        return Math.Clamp(Seconds - SavedState.SecondsBetween(now, start), 0, notGiven);
    }

    /// <summary>Starts a whole period at <paramref name="now"/>; call inside the reward's batch.</summary>
    public static void Start(DateTime now)
    {
        using var batch = SavedState.Batch();
        SavedState.SetDateTime(SaveKeys.DoubleMoney, now);
        SavedState.Store.SetInt(SaveKeys.DoubleMoneyGiven, 0);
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
}
