using System.Globalization;
using System.Text;

namespace Purrtopia.Bench;

/// <summary>
/// One scene of the <c>executable</c> benchmark: what the scripted player does on the seeded board (canvas units, by
/// frame), how many frames the run lasts, and the frame its settled figures start from, once the script has reached
/// the scene and the scene is built with its pictures up. Actions start at frame 300, well after the board is up even
/// on a loaded machine.
/// </summary>
internal sealed record ExecutableScene(string Name, string Script, int Frames, int SettleFromFrame)
{
    private const int Start = 300;
    private const int Settle = Start + 90;
    private const int Frames900 = 900;

    /// <summary>The scenes, in the order each round runs them.</summary>
    public static IReadOnlyList<ExecutableScene> All { get; } =
    [
        new("quiet board", string.Empty, Frames900, Settle),
        new("animated board", FillRewardBar(), Frames900, Settle),
        new("drag", DragInCircles(), Frames900, Settle),
        new("shop open", Tap(Start, 290, -575), Frames900, Settle),
        new("shop scrolling", Tap(Start, 290, -575) + ScrollUpAndDown(Start + 60, Frames900), Frames900, Settle),
        // Home is built over a few seconds after the tap (its room painted and uploaded, then the chooser of a first visit).
        new("home", Tap(Start, -290, -575), Frames900 + 100, Start + 300),
        // Home greets a first visit with its cat chooser, which is closed before the back button can be reached.
        new("board after visits", Tap(Start, 290, -575) + Tap(Start + 100, 315, 440) + Tap(Start + 160, -290, -575) + Tap(Start + 400, 328, 437) + Tap(Start + 460, -295, 590), 1300, 1100),
    ];

    // The bar fills with ten taps; its full picture then beckons until collected, which a full board never does.
    private static string FillRewardBar()
    {
        var script = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            script.Append(Tap(Start + 6 * i, -50, -442));
        }

        return script.ToString();
    }

    // The top-left cat held and carried round a circle over the board, never dropped until the end.
    private static string DragInCircles()
    {
        var script = new StringBuilder(Line(Start, "down", -214, 391));
        for (var frame = Start + 1; frame < Frames900 - 5; frame++)
        {
            var angle = (frame - Start) * 0.05;
            script.Append(Line(frame, "move", -100 + 120 * Math.Cos(angle), 200 + 120 * Math.Sin(angle)));
        }

        return script.Append(Line(Frames900 - 5, "up", -214, 391)).ToString();
    }

    // The shop's list dragged up and down in turns, 40 frames a stroke.
    private static string ScrollUpAndDown(int from, int to)
    {
        var script = new StringBuilder();
        for (var (frame, up) = (from, true); frame + 45 < to; frame += 45, up = !up)
        {
            var (y0, y1) = up ? (-250.0, 250.0) : (250.0, -250.0);
            script.Append(Line(frame, "down", 0, y0));
            for (var step = 1; step <= 40; step++)
            {
                script.Append(Line(frame + step, "move", 0, y0 + (y1 - y0) * step / 40));
            }

            script.Append(Line(frame + 41, "up", 0, y1));
        }

        return script.ToString();
    }

    private static string Tap(int frame, double x, double y) => Line(frame, "down", x, y) + Line(frame + 2, "up", x, y);

    private static string Line(int frame, string kind, double x, double y) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame} {kind} {x:0.#} {y:0.#}\n");
}
