using System.Globalization;

namespace Purrtopia.Tests.Window;

public sealed class ScreenshotKeyTests : IDisposable
{
    private const int QuickTaps = 3;
    private const int HeldPresses = 4;

    // Quick taps are pressed and released within one frame (several of them in the same frame); held presses last
    // over several frames, which is what raylib's own F12 capture sees. After the last press the script waits for
    // the pictures, a second more for any extra one, and closes the game as a logout would.
    private const string Script = """
        set -u
        dotnet "$1" --data-dir "$2" --frames 100000 &
        game=$!
        window=$(timeout 60 xdotool search --sync --name '^Purrtopia' | head -1)
        [ -n "$window" ] || { echo "no window" >&2; kill -KILL $game; exit 3; }
        xdotool windowfocus --sync "$window"
        sleep 1
        xdotool key --delay 8 $(for i in $(seq "$3"); do echo F12; done)
        for i in $(seq "$4"); do xdotool keydown F12; sleep 0.3; xdotool keyup F12; sleep 0.2; done
        for i in $(seq 300); do
          [ "$(ls "$2/screenshots" 2>/dev/null | wc -l)" -ge $(($3 + $4)) ] && break
          sleep 0.1
        done
        sleep 1
        kill -TERM $game
        wait $game
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-keys-").FullName;

    [KeyboardFact]
    public void Each_F12_press_saves_one_picture_in_the_data_folder_and_nothing_in_the_working_directory()
    {
        var workingDirectory = Directory.CreateDirectory(Path.Combine(folder, "cwd")).FullName;
        var data = Path.Combine(folder, "data");
        var (exitCode, error) = XdotoolSession.Run(
            Script,
            workingDirectory,
            data,
            QuickTaps.ToString(CultureInfo.InvariantCulture),
            HeldPresses.ToString(CultureInfo.InvariantCulture));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        var pictures = Directory.Exists(Path.Combine(data, "screenshots")) ? Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png") : [];
        Assert.Equal(QuickTaps + HeldPresses, pictures.Length);
        Assert.Empty(Directory.EnumerateFileSystemEntries(workingDirectory));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
