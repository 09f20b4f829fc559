using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.UI;

public sealed class LoadManagerTests
{
    [Fact]
    public void The_loading_screen_counts_one_percent_a_drawn_frame_and_lets_the_board_in_only_after_100()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var runtime = new Runtime(7);
        var drawn = new DrawnPercentages();
        runtime.Renderer = drawn;
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = true });

        for (int frame = 0; frame < 100_000 && runtime.Scenes.ActiveScene.Name != "Main"; frame++)
        {
            runtime.Step(GameHarness.FrameTime);
        }

        // The scene loads on another thread, so it may take any number of frames; the count never skips or runs ahead.
        Assert.Equal("Main", runtime.Scenes.ActiveScene.Name);
        var counted = drawn.Shown.SkipWhile(shown => shown.Bar == 0f).TakeWhile(shown => shown.Bar < 1f).ToList();
        Assert.Equal(Enumerable.Range(1, 99).Select(p => ($"{p}%", p / 100f)), counted);
        Assert.True(drawn.Shown.Count >= 100);
        Assert.Equal(1f, drawn.Shown[^1].Bar);
    }

    // Reads the bar and its label at the drawing step, where the player sees them.
    private sealed class DrawnPercentages : IRenderer
    {
        public List<(string Text, float Bar)> Shown { get; } = [];

        public void Draw(Runtime runtime)
        {
            if (runtime.Scenes.ActiveScene.Name == "Loading" && runtime.Scenes.FindNode("Slider") is { } slider)
            {
                Shown.Add((runtime.Scenes.FindNode("SliderText")!.GetComponent<Label>()!.Text, slider.GetComponent<Slider>()!.Value));
            }
        }
    }
}
