using System.Globalization;
using Purrtopia.Engine.UI;

/// <summary>The one-second step of the timed rewards and the text of a time left.</summary>
internal static class Countdown
{
    /// <summary>Adds the frame time to <paramref name="timer"/>; true, with the timer back at 0 and the excess dropped, once it reaches 1 s.</summary>
    public static bool SecondPassed(ref float timer, float deltaTime)
    {
        timer += deltaTime;
        if (timer < 1f)
        {
            return false;
        }

        timer = 0f;
        return true;
    }

    /// <summary>
    /// One frame of a countdown shown in <paramref name="label"/>: once a second, one second off <paramref name="seconds"/>
    /// and the time left written; true on the tick that leaves nothing.
    /// </summary>
    public static bool RunOut(ref float timer, ref int seconds, Label label, float deltaTime)
    {
        if (!SecondPassed(ref timer, deltaTime))
        {
            return false;
        }

        seconds--;
        label.Text = Text(seconds);
        return seconds <= 0;
    }

    /// <summary>Seconds as hours, minutes and seconds of at least two digits each ("01:59:59"); nothing below zero.</summary>
    public static string Text(int seconds)
    {
        int left = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", left / 3600, left % 3600 / 60, left % 60);
    }
}
