using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.UI;
using Purrtopia.Raylib.Input;

namespace Purrtopia.Tests.Window;

public sealed class PointerFeedTests
{
    // Each frame of a sequence: "d" the button is down at the sample, "u" up; then presses and releases since the last
    // frame as "+" and "-" (a sampled backend reports at most one of each). Frames are separated by spaces.
    [Theory]
    [InlineData("u", 0)]
    [InlineData("d+ d u-", 1)] // a slow click: press and release on different frames
    [InlineData("u+- u+- u+-", 3)] // three touchpad taps, each wholly between two frames, counted by the window's log
    [InlineData("u- u- u-", 3)] // the same taps where only a release shows: the press came in the same frame
    [InlineData("d+ d-+ u-", 2)] // a double tap whose release and press bunch into one frame
    [InlineData("d+ d+ u-", 2)] // sampled: a press while held means the release was lost in between
    [InlineData("u+-+- u", 2)] // two whole taps in one frame
    [InlineData("d+ d u", 1)] // the release was lost altogether (the window lost the button): the state decides
    public void Every_press_and_release_reaches_the_engine_in_order_however_short(string frames, int clicks)
    {
        var runtime = new Runtime();
        var button = runtime.Scenes.ActiveScene.CreateRoot("button");
        button.Size = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        button.AddComponent<Image>();
        var clicked = 0;
        button.AddComponent<Button>().OnClick(() => clicked++);
        var feed = new PointerFeed();
        var centre = runtime.Screen.CanvasToScreen(Vector2.Zero);

        foreach (var frame in frames.Split(' '))
        {
            var sample = new PointerSample(centre, frame[0] == 'd', frame.Count(c => c == '+'), frame.Count(c => c == '-'), 0f, 0);
            feed.Feed(sample, runtime.Input);
            runtime.Step(1f / 60f);
        }

        Assert.Equal(clicks, clicked);
    }
}
