using Purrtopia.Engine.Prefs;

namespace Purrtopia.Tests.Window;

public sealed class QuickClickTests : IDisposable
{
    private const int Taps = 3;

    // Waits for the main screen (its menu stores "signDate" two seconds in, on a first start), then taps the fast-buy
    // button three times, each press and release sent at once, as a touchpad tap arrives, and closes the game as a
    // logout would. The button sits at the bottom bar's centre: canvas (0, -575).
    private const string Script = """
        set -u
        dotnet "$1" --data-dir "$2" --frames 100000 &
        game=$!
        window=$(timeout 60 xdotool search --sync --name '^Purrtopia' | head -1)
        [ -n "$window" ] || { echo "no window" >&2; kill -KILL $game; exit 3; }
        for i in $(seq 600); do cat "$2"/prefs.db* 2>/dev/null | grep -aq signDate && break; sleep 0.1; done
        sleep 1
        eval "$(xdotool getwindowgeometry --shell "$window")"
        xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT / 2 + 575 * HEIGHT / 1334))
        sleep 0.5
        xdotool click --repeat "$3" --delay 300 1
        sleep 1
        kill -TERM $game
        wait $game
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-clicks-").FullName;

    [KeyboardFact]
    public void Every_quick_tap_on_a_button_counts_even_when_press_and_release_come_between_two_frames()
    {
        var data = Path.Combine(folder, "data");
        using (var store = new SqlitePreferenceStore(data))
        {
            // A returning player's: no guide hand over the button.
            store.SetInt(SaveKeys.FastBuyNovice, 1);
            store.SetInt(SaveKeys.RewardSliderNovice, 1);
        }

        var (exitCode, error) = XdotoolSession.Run(Script, folder, data, Taps.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        using var saved = new SqlitePreferenceStore(data);
        var cats = Enumerable.Range(1, 8).Count(box => saved.GetInt(SaveKeys.Box(box)) > 0);
        Assert.Equal(Taps, cats);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
