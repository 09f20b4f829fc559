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
        Show(label, seconds);
        return seconds <= 0;
    }

    /// <summary>Seconds as hours, minutes and seconds of at least two digits each ("01:59:59"); nothing below zero.</summary>
    public static string Text(int seconds)
    {
        Span<char> text = stackalloc char[TextLength];
        return new string(text[..Write(seconds, text)]);
    }

    /// <summary>Shows the <see cref="Text"/> of <paramref name="seconds"/> in <paramref name="label"/> without making a string.</summary>
    public static void Show(Label label, int seconds)
    {
        Span<char> text = stackalloc char[TextLength];
        label.SetText(text[..Write(seconds, text)]);
    }

    // Up to int.MaxValue seconds: 596523:14:07.
    private const int TextLength = 16;

    private static int Write(int seconds, Span<char> destination)
    {
        int left = Math.Max(0, seconds);
        (left / 3600).TryFormat(destination, out int hours, "d2", CultureInfo.InvariantCulture);
        destination[hours] = ':';
        (left % 3600 / 60).TryFormat(destination[(hours + 1)..], out int minutes, "d2", CultureInfo.InvariantCulture);
        destination[hours + 1 + minutes] = ':';
        (left % 60).TryFormat(destination[(hours + minutes + 2)..], out int secondsWritten, "d2", CultureInfo.InvariantCulture);
        return hours + minutes + secondsWritten + 2;
    }
}
