/*
 * Checks the text format of scripted pointer input: what a line may hold, how events are ordered
 * and looked up by frame, and how errors are worded. Most tests parse lines given in memory under
 * a made-up file name, which appears only in messages. The two Load tests use real paths to cover
 * a missing file and a folder.
 */
using System.Numerics;
using Purrtopia;

namespace Purrtopia.Tests.Cli;

public sealed class InputScriptTests
{
    [Fact]
    public void Events_are_read_in_frame_order_with_comments_and_blank_lines_skipped()
    {
        // The lines are out of order on purpose. Frame 3 comes near the end and must move to the
        // front, while the two moves of frame 12 must keep their written order, or the drag would
        // run backwards.
        var script = InputScript.Parse("drag.txt",
        [
            "# drag the first cat onto the second",
            "10 down -200 150.5",
            "",
            "12 move -100 150   # half way",
            "   14 up 0 -150.25",
            "12 move -50 150",
            "3 up 1e2 0",
            "20 back",
        ]);

        Assert.Equal(
            [
                new ScriptedPointerEvent(3, PointerAction.Up, new Vector2(100, 0)),
                new ScriptedPointerEvent(10, PointerAction.Down, new Vector2(-200, 150.5f)),
                new ScriptedPointerEvent(12, PointerAction.Move, new Vector2(-100, 150)),
                new ScriptedPointerEvent(12, PointerAction.Move, new Vector2(-50, 150)),
                new ScriptedPointerEvent(14, PointerAction.Up, new Vector2(0, -150.25f)),
                new ScriptedPointerEvent(20, PointerAction.Back, Vector2.Zero),
            ],
            script.Events);
        Assert.Equal(
            [new Vector2(-100, 150), new Vector2(-50, 150)],
            script.During(12).ToArray().Select(e => e.CanvasPosition));
        // Frame 11 falls between two scripted frames and 15 follows one directly; both must give
        // an empty result and not the nearest event.
        Assert.True(script.During(11).IsEmpty);
        Assert.True(script.During(15).IsEmpty);
    }

    /// <summary>
    /// Action names are lower case, frames start at 1, coordinates are finite with a decimal point,
    /// and back takes none.
    /// </summary>
    [Theory]
    [InlineData("10 click 0 0")]
    [InlineData("10 DOWN 0 0")]
    [InlineData("10 down 0")]
    [InlineData("10 down 0 0 0")]
    [InlineData("0 down 0 0")]
    [InlineData("-1 down 0 0")]
    [InlineData("ten down 0 0")]
    [InlineData("10 down 0,5 0")]
    [InlineData("10 down NaN 0")]
    [InlineData("10 down 0 Infinity")]
    [InlineData("10 back 0 0")]
    [InlineData("0 back")]
    public void A_malformed_line_is_a_bad_argument_naming_file_and_line(string badLine)
    {
        // The bad line comes third, after a comment, so the 3 in the message shows that skipped
        // lines are counted as well.
        var error = Assert.Throws<CommandLineException>(() => InputScript.Parse("drag.txt", ["# start", "1 down 0 0", badLine]));

        Assert.StartsWith("--input drag.txt:3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(badLine, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_a_bad_argument()
    {
        var path = Path.Combine(Path.GetTempPath(), $"purrtopia-missing-{Guid.NewGuid():N}.txt");

        var error = Assert.Throws<CommandLineException>(() => InputScript.Load(path));

        Assert.StartsWith($"--input {path}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_is_a_bad_argument_that_says_it_is_a_folder()
    {
        var folder = Path.GetTempPath();

        var error = Assert.Throws<CommandLineException>(() => InputScript.Load(folder));

        Assert.Equal($"--input {folder} is a folder; it needs a file of pointer events", error.Message);
    }

    /// <summary>
    /// The limit itself is not counted: after frame 20 only 21 and 30 remain, which gives 2. The
    /// int.MaxValue case would catch code that adds 1 to the limit and overflows.
    /// </summary>
    [Theory]
    [InlineData(120, 0)]
    [InlineData(20, 2)]
    [InlineData(9, 4)]
    [InlineData(int.MaxValue, 0)]
    public void Events_after_the_last_frame_are_counted(int lastFrame, int after)
    {
        var script = InputScript.Parse("drag.txt", ["10 down 0 0", "20 move 5 0", "21 up 5 0", "30 back"]);

        Assert.Equal(after, script.EventsAfter(lastFrame));
    }
}
