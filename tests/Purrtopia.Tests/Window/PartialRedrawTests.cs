using System.Globalization;
using Purrtopia.Engine.Prefs;
using Purrtopia.Raylib;

namespace Purrtopia.Tests.Window;

public sealed class PartialRedrawTests : IDisposable
{
    // A returning player's board, then: a cat dragged onto another, the shop opened, scrolled and closed, a visit home
    // with its cat list scrolled into entries not shown before, a tab and a pan of the room, and back to the board.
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
        660 down 0 -300
        665 move 0 -100
        670 move 0 100
        675 move 0 300
        680 up 0 300
        700 down 0 -300
        705 move 0 -100
        710 move 0 100
        715 move 0 300
        720 up 0 300
        760 down 320 440
        762 up 320 440
        820 down -60 -330
        822 up -60 -330
        860 down 100 200
        870 move 0 200
        880 move -100 200
        885 up -100 200
        940 down -295 590
        942 up -295 590
        """;

    // A returning player two hours away, on a full board of eleven boxes with a pair of top cats: the offline earnings
    // collected, the top bar's names shown by resting the pointer, the settings switched to Arabic, the tasks, the daily
    // box (the add-box offer, the board being full), double income, a merge that puts a new cat on sale (its card's
    // background turns every frame), the recycle and upgrade cards, Chinese from the settings, then a long idle stretch
    // in which the board's loops run at the idle pace until the present falls into the freed box; it is opened and its
    // upgrade advert watched. The offline card shows two seconds into the board; actions start at frame 720, after it
    // even on a loaded machine.
    private const string PanelsSession = """
        720 down -136 -179
        722 up -136 -179
        760 back
        820 move 112 592
        880 move 214 588
        940 down 112 592
        942 up 112 592
        980 down 205 -177
        982 up 205 -177
        1010 down 205 -177
        1012 up 205 -177
        1040 down 205 -177
        1042 up 205 -177
        1080 down 265 352
        1082 up 265 352
        1120 down 214 588
        1122 up 214 588
        1200 back
        1240 down 13 588
        1242 up 13 588
        1300 back
        1340 down 311 588
        1342 up 311 588
        1400 back
        1440 down -214 -251
        1445 move -150 -251
        1450 move -80 -251
        1455 move 0 -251
        1460 up 0 -251
        1540 back
        1580 down -214 391
        1585 move -240 200
        1590 move -270 -100
        1595 move -300 -436
        1600 up -300 -436
        1660 back
        1700 down 0 391
        1705 move 100 200
        1710 move 200 -100
        1715 move 300 -436
        1720 up 300 -436
        1780 back
        1820 down 112 592
        1822 up 112 592
        1860 down 205 -177
        1862 up 205 -177
        1890 down 205 -177
        1892 up 205 -177
        1930 down 265 352
        1932 up 265 352
        2700 down -214 -251
        2702 up -214 -251
        2780 down 135 -215
        2782 up 135 -215
        3080 back
        """;

    private const int PanelsSessionFrames = 3150;

    // The window as a player handles it, in Chinese on a full board: the shop scrolled by the wheel and by a drag, the
    // window made narrower and then wider than the canvas, full screen and back (F11), a settings card at full screen,
    // minimised and restored (by the test, as a window manager would: $PWD/minimise.request, then minimise.done), a
    // visit home (its cat chooser closed with Esc, the room panned) and back, quick taps on the fast-buy button (the
    // full-board notice) and a cat dragged. Positions are canvas units mapped into the window as it is at that moment;
    // the game closes as a logout would.
    private const string WindowSession = """
        set -u
        PURRTOPIA_RUN_REPORT=1 PURRTOPIA_CHECK_REDRAW=1 dotnet "$1" --data-dir "$2" --frames 100000 --language Chinese &
        game=$!
        window=$(timeout 60 xdotool search --sync --name '^Purrtopia' | head -1)
        [ -n "$window" ] || { echo "no window" >&2; kill -KILL $game; exit 3; }
        for i in $(seq 600); do cat "$2"/prefs.db* 2>/dev/null | grep -aq signDate && break; sleep 0.1; done
        at() {
          eval "$(xdotool getwindowgeometry --shell "$window")"
          if [ $((WIDTH * 1334)) -lt $((HEIGHT * 750)) ]; then n=$WIDTH d=750; else n=$HEIGHT d=1334; fi
          X=$((WIDTH / 2 + $1 * n / d)); Y=$((HEIGHT / 2 - $2 * n / d))
        }
        tap() { at "$1" "$2"; xdotool mousemove --window "$window" $X $Y click 1; sleep "${3:-0.7}"; }
        drag() {
          at "$1" "$2"; xdotool mousemove --window "$window" $X $Y mousedown 1
          for s in 1 2 3 4 5 6 7 8; do at $(($1 + ($3 - $1) * s / 8)) $(($2 + ($4 - $2) * s / 8)); xdotool mousemove --window "$window" $X $Y; sleep 0.03; done
          xdotool mouseup 1; sleep 0.7
        }
        wheel() { at 0 0; xdotool mousemove --window "$window" $X $Y click --repeat "$2" --delay 60 "$1"; sleep 0.7; }
        key() { xdotool key --window "$window" "$1"; sleep 1; }
        sleep 1
        tap 290 -575 1
        wheel 5 6
        wheel 4 3
        drag 0 -200 0 200
        xdotool windowsize "$window" 560 1000; sleep 1
        wheel 5 4
        xdotool windowsize "$window" 1100 700; sleep 1
        drag 0 200 0 -200
        key Escape
        key F11
        tap 112 592
        key Escape
        key F11
        echo "$DISPLAY $(xauth list "$DISPLAY" | head -1 | awk '{print $3}') $window" > request.tmp && mv request.tmp minimise.request
        for i in $(seq 300); do [ -e minimise.done ] && break; sleep 0.1; done
        sleep 1
        tap -290 -575 3
        key Escape
        key Escape
        drag 100 200 -100 200
        tap -295 590 2
        at 0 -575; xdotool mousemove --window "$window" $X $Y click --repeat 3 --delay 120 1; sleep 1
        drag -214 391 0 177
        kill -TERM $game
        wait $game
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-redraw-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Every_frame_drawn_only_where_it_changed_matches_the_same_frame_drawn_whole()
    {
        var data = Path.Combine(folder, "data");
        SeedBoard(data);
        AssertPartialFramesMatchWhole(data, Session, ["--frames", "1150"]);
    }

    [WindowFact]
    public void Panels_cards_languages_and_the_idle_pace_redraw_like_the_whole_frame()
    {
        var data = Path.Combine(folder, "data");
        SeedPairOfTopCats(data);
        AssertPartialFramesMatchWhole(data, PanelsSession, ["--frames", $"{PanelsSessionFrames}", "--now", "2026-06-01T10:00:00"]);
    }

    [KeyboardFact]
    public void Resizes_full_screen_and_a_minimised_window_redraw_like_the_whole_frame()
    {
        var data = Path.Combine(folder, "data");
        SeedBoard(data);
        var session = Task.Run(() => XdotoolSession.Run(WindowSession, folder, data));
        var request = Path.Combine(folder, "minimise.request");
        while (!session.IsCompleted && !File.Exists(request))
        {
            Thread.Sleep(100);
        }

        var minimised = false;
        if (File.Exists(request))
        {
            var (display, cookie, window) = File.ReadAllText(request).Split(' ', 3) is [var d, var c, var w] ? (d, c, w) : default;
            minimised = X11WindowState.MinimiseAndRestore(display!, cookie!, X11WindowState.ParseWindow(window!), TimeSpan.FromSeconds(1.5));
            File.WriteAllText(Path.Combine(folder, "minimise.done"), "");
        }

        var (exitCode, error) = session.Result;
        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(minimised, $"the window was not minimised: {error}");
        AssertReportMatchesWhole(error);
    }

    private void AssertPartialFramesMatchWhole(string data, string session, string[] arguments)
    {
        var input = Path.Combine(folder, "session.txt");
        File.WriteAllText(input, session);

        var (exitCode, error) = WindowEnvironment.RunGame(
            [.. arguments, "--input", input, "--data-dir", data],
            TimeSpan.FromMinutes(3),
            new Dictionary<string, string> { [RunReport.Variable] = "1", ["PURRTOPIA_CHECK_REDRAW"] = "1" });

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        AssertReportMatchesWhole(error);
    }

    private static void AssertReportMatchesWhole(string error)
    {
        var report = Figures(error);
        Assert.True(report["redraw-compared"] >= 100, $"only {report["redraw-compared"]} frames were drawn in part: {error}");
        Assert.True(report["redraw-differed"] == 0, $"{report["redraw-differed"]} of {report["redraw-compared"]} frames drawn in part differ from the whole frame");
        Assert.True(report["redraw-shown-differed"] == 0, $"{report["redraw-shown-differed"]} of {report["redraw-shown"]} frames shown in the window differ from the kept frame");
    }

    private static void SeedBoard(string data) => Seed(data, [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34]).Dispose();

    // The offline earnings are due for two hours at the session's --now.
    private static void SeedPairOfTopCats(string data)
    {
        using var store = Seed(data, [10, 10, 4, 7, 13, 16, 19, 22, 25, 28, 28]);
        store.SetString(SaveKeys.SaveCulture, "en-US");
        store.SetString(SaveKeys.SignDate, "6/1/2026 8:00:00 AM");
    }

    // A returning player's board (the guide hands dismissed) with the given cats, a box each.
    private static SqlitePreferenceStore Seed(string data, int[] levels)
    {
        Directory.CreateDirectory(data);
        var store = new SqlitePreferenceStore(data);
        store.SetInt(SaveKeys.FastBuyNovice, 1);
        store.SetInt(SaveKeys.RewardSliderNovice, 1);
        store.SetInt(SaveKeys.BoxCount, levels.Length);
        store.SetInt(SaveKeys.MaxLevel, levels.Max());
        store.SetFloat(SaveKeys.TotalCoin, 1_000_000f);
        for (var box = 1; box <= levels.Length; box++)
        {
            store.SetInt(SaveKeys.Box(box), levels[box - 1]);
        }

        return store;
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
