/// <summary>The game's local date and time, which never runs backwards.</summary>
/// <remarks>A device clock turned back reads as the latest time seen, so rewards counted from stored dates never go negative.</remarks>
public sealed class TrustedClock
{
    private DateTime _latest = DateTime.MinValue;

    /// <summary>A clock reading the given source.</summary>
    public TrustedClock(ILocalTimeSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Source = source;
    }

    /// <summary>Where this clock reads the local time; tests set a stepped source to move the date.</summary>
    public ILocalTimeSource Source { get; }

    /// <summary>The clock of the running game: the operating system's time unless the game was started otherwise.</summary>
    public static TrustedClock Current => GameContext.Current.Clock;

    /// <summary>The current local date and time, never earlier than any value read before.</summary>
    public DateTime Now
    {
        get
        {
            DateTime now = Source.LocalNow;
            if (now > _latest)
            {
                _latest = now;
            }

            return _latest;
        }
    }
}
