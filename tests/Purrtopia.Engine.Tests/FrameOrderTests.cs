/*
 * Pins the order of the phases within a single frame. Every phase gets something that writes to
 * one shared log: a button, two recorders, a delayed call, a routine, a tween and a renderer. One
 * click and one Step then yield the full sequence.
 */
using System.Collections;
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_input_first_frame_update_calls_routines_tweens_drawing_end_of_frame_and_removal_in_that_order()
    {
        var runtime = new Runtime();
        var log = new List<string>();
        var root = runtime.Scenes.ActiveScene.CreateRoot("root");
        // Large enough to lie under the click at the canvas centre.
        root.Size = new Vector2(750, 1334);
        root.AddComponent<Image>();
        root.AddComponent<Button>().OnClick(() => log.Add("input"));
        var host = runtime.Scenes.ActiveScene.CreateRoot("host").AddComponent<Recorder>();
        host.Log = log;
        var doomed = runtime.Scenes.ActiveScene.CreateRoot("doomed");
        doomed.AddComponent<Recorder>().Log = log;
        // The host comes first, so its update destroys the other node before that node's own
        // update, which is therefore absent from the list; its disable and destroyed entries still
        // wait for the end of the frame.
        host.UpdateAction = () => Node.Destroy(doomed);
        host.Invoke(() => log.Add("call"), 0f);
        host.StartRoutine(Steps(log));
        // The tween is far shorter than the frame, so it completes within the one Step.
        root.TweenScale(2f, 0.001f).OnComplete(() => log.Add("tween"));
        runtime.Renderer = new LoggingRenderer(log);
        // Drops whatever setup logged, leaving only the frame's own entries.
        log.Clear();

        var centre = runtime.Screen.CanvasToScreen(Vector2.Zero);
        runtime.Input.PointerDown(centre);
        runtime.Input.PointerUp(centre);
        runtime.Step(1f / 60f);

        Assert.Equal(
            ["input", "host:first-frame", "doomed:first-frame", "host:update", "call", "routine: next frame", "tween", "draw", "routine: end of frame", "doomed:disable", "doomed:destroyed"],
            log);
    }

    private static IEnumerator Steps(List<string> log)
    {
        yield return Wait.NextFrame;
        log.Add("routine: next frame");
        yield return Wait.EndOfFrame;
        log.Add("routine: end of frame");
    }

    private sealed class LoggingRenderer(List<string> log) : IRenderer
    {
        public void Draw(Runtime runtime) => log.Add("draw");
    }
}
