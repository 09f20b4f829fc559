using System.Diagnostics;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Keeps frames at the target rate by sleeping, and measures each frame's time. Frames keep to a fixed schedule, so
/// sleeps cut short by the timer's millisecond grain even out; a frame that ran late restarts the schedule from now
/// rather than rushing the next ones to catch up. Sleeping instead of spinning leaves the CPU idle between frames.
/// </summary>
internal sealed class FramePacer
{
    private readonly long period;
    private long due;
    private long lastStart;

    /// <summary>A pacer for <paramref name="framesPerSecond"/> frames a second, the first frame due now.</summary>
    public FramePacer(int framesPerSecond)
    {
        period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        lastStart = Stopwatch.GetTimestamp();
        due = lastStart;
    }

    /// <summary>Marks the start of a frame; the seconds since the last frame started.</summary>
    public float StartFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(lastStart, now).TotalSeconds;
        lastStart = now;
        return seconds;
    }

    /// <summary>
    /// Frames a second while nothing of the window shows: few wake-ups, and still often enough to top up the music's
    /// two sub-buffers of about 90 ms each before the device runs dry.
    /// </summary>
    public const int HiddenFramesPerSecond = 20;

    /// <summary>Sleeps until the next frame is due; while <paramref name="hidden"/>, a longer while, at <see cref="HiddenFramesPerSecond"/>.</summary>
    public void WaitForNextFrame(bool hidden = false)
    {
        if (hidden)
        {
            Thread.Sleep(1000 / HiddenFramesPerSecond);
            due = Stopwatch.GetTimestamp();
            return;
        }

        due += period;
        var now = Stopwatch.GetTimestamp();
        if (now >= due)
        {
            due = now;
            return;
        }

        var milliseconds = (int)Stopwatch.GetElapsedTime(now, due).TotalMilliseconds;
        if (milliseconds > 0)
        {
            Thread.Sleep(milliseconds);
        }
    }
}
