namespace Purrtopia.Engine.Tests.Prefs;

/// <summary>A clock that always reads the same moment, in UTC as the local time.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
