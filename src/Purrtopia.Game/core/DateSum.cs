/// <summary>Sums of a moment and a span that stop at the first and the last moment a date can hold instead of throwing.</summary>
/// <remarks>A clock set near the end of time (or its start) must not bring the game down with the first sum it makes.</remarks>
public static class DateSum
{
    /// <summary>The moment plus the span, or the last (first) representable moment of the same kind when the sum lies beyond it.</summary>
    public static DateTime Add(DateTime moment, TimeSpan span)
    {
        if (span > DateTime.MaxValue - moment)
        {
            return DateTime.SpecifyKind(DateTime.MaxValue, moment.Kind);
        }

        if (span < DateTime.MinValue - moment)
        {
            return DateTime.SpecifyKind(DateTime.MinValue, moment.Kind);
        }

        return moment + span;
    }

    /// <summary>The moment plus whole days, within the representable moments.</summary>
    public static DateTime AddDays(DateTime moment, int days) => Add(moment, TimeSpan.FromDays(days));

    /// <summary>The moment plus seconds, within the representable moments; seconds that are not a number add nothing.</summary>
    public static DateTime AddSeconds(DateTime moment, double seconds) =>
        double.IsNaN(seconds) ? moment
        : seconds >= TimeSpan.MaxValue.TotalSeconds ? Add(moment, TimeSpan.MaxValue)
        : seconds <= TimeSpan.MinValue.TotalSeconds ? Add(moment, TimeSpan.MinValue)
        : Add(moment, TimeSpan.FromSeconds(seconds));
}
