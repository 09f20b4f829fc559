using System.Globalization;
using System.Numerics;
using System.Text;

namespace Purrtopia.Tests.Reliability;

/// <summary>Writes a random script of player actions for a headless run on a board of twelve boxes: fast buys, drags between boxes (merges, swaps, moves) and shop purchases.</summary>
internal static class PlayScript
{
    /// <summary>The frame of the first action: the headless loading screen lets the board in after about 110 frames.</summary>
    public const int FirstFrame = 130;

    private static readonly Vector2 FastBuy = new(0, -575);
    private static readonly Vector2 ShopButton = new(290, -575);
    private static readonly Vector2 ShopClose = new(315, 550);
    private static readonly Vector2[] ShopRows = [new(185, 309), new(185, 145), new(185, -19)];

    /// <summary>The script's lines, actions back to back from <see cref="FirstFrame"/> until <paramref name="lastFrame"/>.</summary>
    public static string Generate(Random random, int lastFrame)
    {
        var script = new StringBuilder();
        for (var frame = FirstFrame; frame < lastFrame;)
        {
            frame = random.Next(100) switch
            {
                < 30 => Tap(script, frame, FastBuy),
                < 90 => Drag(script, frame, Box(random.Next(1, 13)), Box(random.Next(1, 13))),
                _ => Shop(script, frame, random),
            };
        }

        return script.ToString();
    }

    /// <summary>The canvas point of box n (1 to 12), three to a row from the top left.</summary>
    public static Vector2 Box(int number) => new(-214 + (214 * ((number - 1) % 3)), 391 - (214 * ((number - 1) / 3)));

    private static int Tap(StringBuilder script, int frame, Vector2 at)
    {
        Line(script, frame, "down", at);
        Line(script, frame + 1, "up", at);
        return frame + 4;
    }

    private static int Drag(StringBuilder script, int frame, Vector2 from, Vector2 to)
    {
        Line(script, frame, "down", from);
        Line(script, frame + 2, "move", Vector2.Lerp(from, to, 0.5f) + new Vector2(3, 3));
        Line(script, frame + 4, "move", to);
        Line(script, frame + 5, "up", to);
        return frame + 8;
    }

    private static int Shop(StringBuilder script, int frame, Random random)
    {
        frame = Tap(script, frame, ShopButton) + 40;
        for (var purchases = random.Next(1, 4); purchases > 0; purchases--)
        {
            frame = Tap(script, frame, ShopRows[random.Next(ShopRows.Length)]);
        }

        return Tap(script, frame + 2, ShopClose) + 30;
    }

    private static void Line(StringBuilder script, int frame, string action, Vector2 at) =>
        script.Append(CultureInfo.InvariantCulture, $"{frame} {action} {at.X} {at.Y}\n");
}
