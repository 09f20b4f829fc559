/// <summary>The double-income period bought by a video: two hours from the start stored under "DoubleMoney".</summary>
public static class DoubleIncomePeriod
{
    /// <summary>The length of a period in seconds.</summary>
    public const int Seconds = 7200;

    /// <summary>
    /// Seconds left of the stored period at <paramref name="now"/>, 0 once it is over, null when none was ever started
    /// (or the stored start cannot be read).
    /// </summary>
    /// <remarks>
    /// A start later than now means the clock was turned back since the grant: the period then runs once from now,
    /// and the start is moved to now, so that a clock kept behind cannot give two full hours at every start.
    /// </remarks>
    public static int? SecondsLeft(DateTime now)
    {
        if (SavedState.GetDateTime(SaveKeys.DoubleMoney) is not { } start)
        {
            return null;
        }

        if (start > now)
        {
            SavedState.SetDateTime(SaveKeys.DoubleMoney, now);
            return Seconds;
        }

        return Math.Max(0, Seconds - SavedState.SecondsBetween(now, start));
    }
}
