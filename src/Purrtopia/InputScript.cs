using System.Globalization;
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Input;

namespace Purrtopia;

/// <summary>
/// Input events replayed at given frames, read from lines "FRAME down|move|up X Y" and "FRAME back" (the Esc key),
/// where "#" starts a comment.
/// </summary>
internal sealed class InputScript
{
    private readonly ScriptedPointerEvent[] events;

    private InputScript(ScriptedPointerEvent[] events)
    {
        this.events = events;
    }

    /// <summary>A script with no events.</summary>
    public static InputScript Empty { get; } = new([]);

    /// <summary>Every event, ordered by frame; events of one frame keep the order of their lines.</summary>
    public IReadOnlyList<ScriptedPointerEvent> Events => events;

    /// <summary>The largest script read; a long scripted session is a few hundred kilobytes.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    /// <summary>The longest line read; an event line is a few dozen characters.</summary>
    public const int MaxLineLength = 1024;

    /// <summary>Reads a script file.</summary>
    /// <exception cref="CommandLineException">The file cannot be read, is too large, or a line is malformed or too long.</exception>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path))
        {
            throw new CommandLineException($"--input {path} is a folder; it needs a file of pointer events");
        }

        var lines = new List<string>();
        try
        {
            // Read in bounded pieces: a device or a pipe (/dev/zero) never ends and has no lines.
            using var reader = new StreamReader(path);
            var line = new System.Text.StringBuilder();
            var read = 0L;
            var buffer = new char[4096];
            int count;
            while ((count = reader.Read(buffer, 0, buffer.Length)) > 0)
            {
                if ((read += count) > MaxBytes)
                {
                    throw new CommandLineException($"--input {path}: the script is larger than {MaxBytes / (1024 * 1024)} MB");
                }

                foreach (var character in buffer.AsSpan(0, count))
                {
                    if (character == '\n')
                    {
                        lines.Add(line.ToString().TrimEnd('\r'));
                        line.Clear();
                    }
                    else if (line.Append(character).Length > MaxLineLength)
                    {
                        throw new CommandLineException($"--input {path}:{lines.Count + 1}: the line is longer than {MaxLineLength} characters");
                    }
                }
            }

            if (line.Length > 0)
            {
                lines.Add(line.ToString().TrimEnd('\r'));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--input {path}: {error.Message}");
        }

        return Parse(path, lines);
    }

    /// <summary>Parses the lines of a script; <paramref name="fileName"/> names it in error messages.</summary>
    /// <exception cref="CommandLineException">A line is malformed.</exception>
    public static InputScript Parse(string fileName, IEnumerable<string> lines)
    {
        var parsed = new List<ScriptedPointerEvent>();
        var lineNumber = 0;
        foreach (var line in lines)
        {
            lineNumber++;
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var text = comment < 0 ? line : line[..comment];
            if (!string.IsNullOrWhiteSpace(text))
            {
                parsed.Add(ParseLine(text) ?? throw new CommandLineException(
                    $"--input {fileName}:{lineNumber}: expected \"FRAME down|move|up X Y\" or \"FRAME back\" with FRAME from 1, got \"{line.Trim()}\""));
            }
        }

        // A stable sort: events of one frame are fed in the order they were written.
        return new InputScript([.. parsed.OrderBy(e => e.Frame)]);
    }

    /// <summary>Queues the events of the given frame on the event system, at their pixel positions in the current window.</summary>
    public void Feed(int frame, EventSystem input, ScreenInfo screen)
    {
        foreach (var scripted in During(frame))
        {
            var point = screen.CanvasToScreen(scripted.CanvasPosition);
            switch (scripted.Action)
            {
                case PointerAction.Down:
                    input.PointerDown(point);
                    break;
                case PointerAction.Move:
                    input.PointerMove(point);
                    break;
                case PointerAction.Back:
                    input.Back();
                    break;
                default:
                    input.PointerUp(point);
                    break;
            }
        }
    }

    /// <summary>How many events come after <paramref name="lastFrame"/>, so that a run of that many frames never plays them.</summary>
    public int EventsAfter(int lastFrame) => lastFrame == int.MaxValue ? 0 : events.Length - FirstIndexAtOrAfter(lastFrame + 1);

    /// <summary>The events to feed during the given frame (1 is the first frame).</summary>
    public ReadOnlySpan<ScriptedPointerEvent> During(int frame)
    {
        var start = FirstIndexAtOrAfter(frame);
        return events.AsSpan(start, FirstIndexAtOrAfter(frame + 1) - start);
    }

    private int FirstIndexAtOrAfter(int frame)
    {
        int low = 0, high = events.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (events[middle].Frame < frame)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static ScriptedPointerEvent? ParseLine(string text)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2 && parts[1] == "back" && TryParseFrame(parts[0], out var backFrame))
        {
            return new ScriptedPointerEvent(backFrame, PointerAction.Back, Vector2.Zero);
        }

        if (parts.Length != 4
            || !TryParseFrame(parts[0], out var frame)
            || !TryParseAction(parts[1], out var action)
            || !TryParseCoordinate(parts[2], out var x)
            || !TryParseCoordinate(parts[3], out var y))
        {
            return null;
        }

        return new ScriptedPointerEvent(frame, action, new Vector2(x, y));
    }

    private static bool TryParseFrame(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;

    private static bool TryParseAction(string word, out PointerAction action)
    {
        (var known, action) = word switch
        {
            "down" => (true, PointerAction.Down),
            "move" => (true, PointerAction.Move),
            "up" => (true, PointerAction.Up),
            _ => (false, default),
        };
        return known;
    }

    private static bool TryParseCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
