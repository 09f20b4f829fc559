/*
 * Checks runs without a window at two levels. The first test calls the runner inside the test
 * process with a small scene of its own; the others start the built game as a child process and
 * judge it by its exit code, its output and the files it leaves. Those runs keep their files in a
 * temporary folder that belongs to one test, since xUnit creates a new instance of the class for
 * each test and disposes it afterwards.
 */
using System.Numerics;
using System.Text.Json;
using Purrtopia;
using Purrtopia.Engine;
using Purrtopia.Engine.UI;

namespace Purrtopia.Tests.Cli;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrtopia-headless-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Scripted_taps_reach_the_node_at_their_canvas_point_during_their_frame()
    {
        var runtime = new Runtime(seed: 1);
        // Half the canvas size: one canvas unit is half a pixel, so a missing conversion or flipped y misses.
        runtime.Screen.Resize(375, 667);
        // Keeps the frame with the name, so a tap delivered to the right button in the wrong frame
        // also fails.
        var clicks = new List<(string Button, int Frame)>();
        foreach (var (name, y) in new[] { ("upper", 300f), ("lower", -300f) })
        {
            var node = runtime.Scenes.ActiveScene.CreateRoot(name);
            node.LocalPosition = new Vector3(0, y, 0);
            node.Size = new Vector2(200, 100);
            node.AddComponent<Image>();
            node.AddComponent<Button>().OnClick(() => clicks.Add((name, runtime.Time.FrameCount)));
        }

        var script = InputScript.Parse("taps.txt", ["3 down 0 300", "3 up 0 300", "5 down 0 -300", "5 up 0 -300"]);
        // Stops after frame 4, so the tap scripted for frame 5 must not have happened yet.
        HeadlessRunner.Run(runtime, script, frames: 4);
        Assert.Equal([("upper", 3)], clicks);

        // Continues the same runtime: script frames are matched with the runtime's running count
        // and do not restart with each call. These two frames are 5 and 6, which brings in the
        // second tap.
        HeadlessRunner.Run(runtime, script, frames: 2);
        Assert.Equal([("upper", 3), ("lower", 5)], clicks);
        Assert.Equal(6, runtime.Time.FrameCount);
        // Each frame advances the clock by 1/60 second whatever the real time taken, so six frames
        // make 0.1 second.
        Assert.Equal(6 / 60.0, runtime.Time.Seconds, 6);
    }

    [Fact]
    public void A_headless_run_of_120_frames_exits_0_leaves_the_saved_game_and_dumps_the_last_frame()
    {
        var data = Path.Combine(folder, "data");
        // The dump's folder does not exist yet: the run makes it, as it does for a screenshot.
        var tree = Path.Combine(folder, "dumps", "tree.json");

        var (exitCode, _, error) = GameProcess.Run(
            "--headless", "--frames", "120", "--data-dir", data, "--seed", "3", "--now", "2025-06-01T09:30:00", "--dump-tree", tree);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Equal("", error);
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        // Closed cleanly: the write-ahead log was folded into the file.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db-wal")) && new FileInfo(Path.Combine(data, "prefs.db-wal")).Length > 0);
        using var dump = JsonDocument.Parse(File.ReadAllText(tree));
        Assert.Equal(120, dump.RootElement.GetProperty("frame").GetInt32());
        Assert.NotEqual(0, dump.RootElement.GetProperty("nodes").GetArrayLength());
    }

    // The game clock stops at the last moment a date can hold instead of throwing a few frames in, on this start and the next.
    [Fact]
    public void A_run_two_seconds_before_the_end_of_time_exits_0_and_so_does_the_next()
    {
        var data = Path.Combine(folder, "data");
        // At 1/60 second a frame, 400 frames are about 6.7 seconds, well past the 2 seconds left.
        // Both runs share the data folder, so the second one starts from what the first saved at
        // the limit.
        for (int run = 0; run < 2; run++)
        {
            var (exitCode, _, error) = GameProcess.Run("--headless", "--frames", "400", "--data-dir", data, "--now", "9999-12-31T23:59:58");
            Assert.True(exitCode == 0, $"run {run + 1}: exit code {exitCode}: {error}");
        }
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--frames", "1", "--input", "MISSING")]
    [InlineData("--headless", "--frames", "1", "--dump-tree", "FOLDER")]
    [InlineData("--frames", "1", "--screenshot", "shot.tga")]
    public void A_bad_argument_exits_2_with_one_line_on_stderr(params string[] args)
    {
        // Attribute arguments must be constants, so the words MISSING and FOLDER stand in the
        // cases and are swapped here for paths in this test's temporary folder.
        var (exitCode, output, error) = GameProcess.Run([.. args.Select(a => a switch { "MISSING" => Path.Combine(folder, "none.txt"), "FOLDER" => folder, _ => a }), "--data-dir", folder]);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        Assert.Single(error.TrimEnd().Split('\n'));
        // Arguments have to be checked before the store is opened, or the file would already
        // exist.
        Assert.False(File.Exists(Path.Combine(folder, "prefs.db")), "a bad command line must not touch the saved game");
    }

    [Fact]
    public void Version_prints_the_project_files_version_and_touches_nothing()
    {
        var (exitCode, output, _) = GameProcess.Run(["--version", "--data-dir", folder]);

        Assert.Equal(0, exitCode);
        Assert.Matches(@"^Purrtopia \d+\.\d+\.\d+\s*$", output);
        Assert.False(File.Exists(Path.Combine(folder, "prefs.db")));
    }

    [Fact]
    public void Scripted_events_after_the_last_frame_are_named_on_stderr()
    {
        var script = Path.Combine(folder, "late.txt");
        // With five frames, the events at 2 and 3 are played and the one at 50 is left over. That
        // is only reported: the exit code stays 0.
        File.WriteAllLines(script, ["2 down 0 0", "3 up 0 0", "50 back"]);

        var (exitCode, _, error) = GameProcess.Run(["--headless", "--frames", "5", "--input", script, "--data-dir", folder]);

        Assert.Equal(0, exitCode);
        Assert.Contains("1 scripted event(s) come after the last frame (5)", error, StringComparison.Ordinal);
    }
}
