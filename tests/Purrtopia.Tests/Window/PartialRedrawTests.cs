using System.Globalization;
using Purrtopia.Engine.Prefs;
using Purrtopia.Raylib;

namespace Purrtopia.Tests.Window;

public sealed class PartialRedrawTests : IDisposable
{
    // A returning player's board, then: a cat dragged onto another, the shop opened, scrolled and closed, a visit home
    // with a tab and a pan of the room, and back to the board.
    private const string Session = """
        200 down -214 391
        205 move -180 350
        210 move -120 300
        215 move -60 240
        220 move 0 177
        225 up 0 177
        260 down 290 -575
        262 up 290 -575
        320 down 0 100
        325 move 0 150
        330 move 0 220
        335 move 0 300
        340 up 0 300
        420 down 315 440
        422 up 315 440
        470 down -290 -575
        472 up -290 -575
        640 down 320 440
        642 up 320 440
        700 down -60 -330
        702 up -60 -330
        740 down 100 200
        750 move 0 200
        760 move -100 200
        765 up -100 200
        820 down -295 590
        822 up -295 590
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-redraw-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Every_frame_drawn_only_where_it_changed_matches_the_same_frame_drawn_whole()
    {
        var data = Path.Combine(folder, "data");
        SeedBoard(data);
        var input = Path.Combine(folder, "session.txt");
        File.WriteAllText(input, Session);

        var (exitCode, error) = WindowEnvironment.RunGame(
            ["--frames", "1000", "--input", input, "--data-dir", data],
            TimeSpan.FromMinutes(3),
            new Dictionary<string, string> { [RunReport.Variable] = "1", ["PURRTOPIA_CHECK_REDRAW"] = "1" });

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        var report = Figures(error);
        Assert.True(report["redraw-compared"] >= 100, $"only {report["redraw-compared"]} frames were drawn in part: {error}");
        Assert.True(report["redraw-differed"] == 0, $"{report["redraw-differed"]} of {report["redraw-compared"]} frames drawn in part differ from the whole frame");
    }

    private static void SeedBoard(string data)
    {
        int[] levels = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34];
        Directory.CreateDirectory(data);
        using var store = new SqlitePreferenceStore(data);
        store.SetInt(SaveKeys.FastBuyNovice, 1);
        store.SetInt(SaveKeys.RewardSliderNovice, 1);
        store.SetInt(SaveKeys.BoxCount, levels.Length);
        store.SetInt(SaveKeys.MaxLevel, levels.Max());
        store.SetFloat(SaveKeys.TotalCoin, 1_000_000f);
        for (var box = 1; box <= levels.Length; box++)
        {
            store.SetInt(SaveKeys.Box(box), levels[box - 1]);
        }
    }

    private static Dictionary<string, double> Figures(string error)
    {
        var line = error.Split('\n').FirstOrDefault(l => l.StartsWith(RunReport.Prefix, StringComparison.Ordinal));
        Assert.True(line is not null, $"no report line: {error}");
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(pair => pair.Split('=', 2))
            .Where(pair => double.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture), StringComparer.Ordinal);
    }
}
