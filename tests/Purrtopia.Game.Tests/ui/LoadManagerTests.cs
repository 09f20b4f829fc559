/*
 * Runs the real start-up from the loading scene to the board and records the percentage text and
 * slider value of each loading frame.
 */
using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;

public sealed class LoadManagerTests
{
    [Fact]
    public void The_loading_screen_counts_one_percent_a_frame_and_lets_the_board_in_only_after_100()
    {
        // The slider value is formatted with the current culture, and the expected strings need a
        // decimal point.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var runtime = new Runtime(7);
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = true });

        var shown = new List<string>();
        // The limit ends the loop if the board is not reached; the scene check below then fails.
        while (runtime.Scenes.ActiveScene.Name != "Main" && shown.Count < 1000)
        {
            runtime.Step(GameHarness.FrameTime);
            if (runtime.Scenes.ActiveScene.Name == "Loading")
            {
                var slider = runtime.Scenes.FindNode("Slider")!.GetComponent<Slider>()!;
                shown.Add($"{runtime.Scenes.FindNode("SliderText")!.GetComponent<Label>()!.Text} {slider.Value:0.00}");
            }
        }

        Assert.Equal("Main", runtime.Scenes.ActiveScene.Name);
        Assert.InRange(shown.Count, 100, 104);
        var counted = Enumerable.Range(1, 100).Select(p => $"{p}% {p / 100f:0.00}").ToArray();
        // Frames before 1% are skipped, then a hundred must match in order, so a skipped or
        // repeated percentage shifts the rest and fails.
        Assert.Equal(counted, shown.SkipWhile(s => s != "1% 0.01").Take(100));
        Assert.Equal("100% 1.00", shown[^1]);
    }
}
