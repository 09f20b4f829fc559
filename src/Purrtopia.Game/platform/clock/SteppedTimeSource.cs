/// <summary>Local time that starts at a chosen moment and advances with the engine's frame time.</summary>
/// <remarks>Headless runs and tests use it so that dates follow the frames, not the wall clock.</remarks>
public sealed class SteppedTimeSource : ILocalTimeSource
{
    private readonly Func<double> _elapsedSeconds;
    private DateTime _start;

    /// <summary>A source that reads <paramref name="start"/> while <paramref name="elapsedSeconds"/> reads its current value.</summary>
    public SteppedTimeSource(DateTime start, Func<double> elapsedSeconds)
    {
        ArgumentNullException.ThrowIfNull(elapsedSeconds);
        _elapsedSeconds = elapsedSeconds;
        _start = DateSum.AddSeconds(start, -elapsedSeconds());
    }

    /// <inheritdoc/>
    /// <remarks>Time stops at the last moment a date can hold.</remarks>
    public DateTime LocalNow => DateSum.AddSeconds(_start, _elapsedSeconds());

    /// <summary>Makes the source read <paramref name="now"/> from this moment on, as if the device clock were set.</summary>
    public void Set(DateTime now) => _start = DateSum.AddSeconds(now, -_elapsedSeconds());
}
