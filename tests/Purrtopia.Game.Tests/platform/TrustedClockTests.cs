/// <summary>
/// Feeds TrustedClock from a stepped source and checks that its reading follows the elapsed
/// seconds, holds at its latest value when the source is set back, and moves on once the source is
/// ahead again.
/// </summary>
public sealed class TrustedClockTests
{
    private static readonly DateTime Start = new(2025, 3, 14, 23, 59, 0, DateTimeKind.Local);

    [Fact]
    public void A_stepped_clock_advances_with_the_frame_time_and_never_runs_backwards()
    {
        double elapsed = 0;
        var source = new SteppedTimeSource(Start, () => elapsed);
        var clock = new TrustedClock(source);

        Assert.Equal(Start, clock.Now);
        elapsed = 90.5;
        Assert.Equal(Start.AddSeconds(90.5), clock.Now);

        source.Set(Start.AddHours(-3));
        Assert.Equal(Start.AddSeconds(90.5), clock.Now);

        source.Set(Start.AddDays(1));
        Assert.Equal(Start.AddDays(1), clock.Now);
    }
}
