/*
 * Checks when delayed and repeating calls run, and what ends them. Each test schedules calls on a
 * behaviour in the active scene, moves time on only through Step, and compares what the callbacks
 * recorded. No real clock is involved, so the chosen step lengths decide which calls fall due in
 * which frame.
 */
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tests;

public class CallTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// At 60 frames a second the calls fall due at 3, 8 and 13 s, which are frames 180, 480 and
    /// 780. The loop stops at 15 s, before the next one at 18 s.
    /// </summary>
    [Fact]
    public void First_after_3_s_then_every_5_s_runs_on_frames_180_480_and_780()
    {
        var runtime = new Runtime();
        var host = runtime.Scenes.ActiveScene.CreateRoot("board").AddComponent<Recorder>();
        var frames = new List<int>();
        host.InvokeRepeating(() => frames.Add(runtime.Time.FrameCount), 3f, 5f);

        for (var i = 0; i < 900; i++)
        {
            runtime.Step(Frame);
        }

        Assert.Equal([180, 480, 780], frames);
    }

    [Fact]
    public void A_repeating_call_runs_once_after_a_long_frame_and_keeps_its_rhythm()
    {
        var runtime = new Runtime();
        var host = runtime.Scenes.ActiveScene.CreateRoot("board").AddComponent<Recorder>();
        var times = new List<double>();
        host.InvokeRepeating(() => times.Add(runtime.Time.Seconds), 3f, 5f);

        runtime.Step(20f);
        // This step ends at 22 s, short of the beat at 23 s, so it must add nothing.
        runtime.Step(2f);
        runtime.Step(1f);

        // Due at 3, 8, 13 and 18 during the long frame: one run; the next beat after 20 s is 23 s.
        Assert.Equal([20d, 23d], times);
    }

    [Fact]
    public void Calls_end_with_their_behaviour_and_with_CancelInvoke_but_not_with_deactivation()
    {
        var runtime = new Runtime();
        var node = runtime.Scenes.ActiveScene.CreateRoot("board");
        var host = node.AddComponent<Recorder>();
        var other = runtime.Scenes.ActiveScene.CreateRoot("other").AddComponent<Recorder>();
        var runs = new List<string>();
        host.InvokeRepeating(() => runs.Add("host"), 0f, 1f);
        other.InvokeRepeating(() => runs.Add("other"), 0f, 1f);
        var once = other.Invoke(() => runs.Add("once"), 0.5f);

        // Both repeating calls have no delay and run in this step; the single call is due at 0.5 s
        // and is cancelled before time gets there.
        runtime.Step(0.1f);
        node.SetActive(false);
        once.Cancel();
        // At 1.1 s the second beat is due, and the inactive node's call still runs.
        runtime.Step(1f);
        Node.Destroy(node);
        other.CancelInvoke();
        runtime.Step(1f);

        Assert.Equal(["host", "other", "host", "other"], runs);
    }

    [Fact]
    public void A_call_by_method_name_runs_that_method_and_can_be_cancelled_by_name()
    {
        var runtime = new Runtime();
        var menu = runtime.Scenes.ActiveScene.CreateRoot("menu").AddComponent<Menu>();
        menu.Invoke("InitMain", 2f);
        menu.InvokeRepeating(nameof(Menu.Tick), 0f, 1f);
        Assert.True(menu.IsInvoking("InitMain"));

        // Ticks due at 0, 1 and 2 s collapse into one run, while InitMain falls due at exactly 2
        // s.
        runtime.Step(2f);
        menu.CancelInvoke(nameof(Menu.Tick));
        runtime.Step(2f);

        Assert.Equal(1, menu.Inits);
        Assert.Equal(1, menu.Ticks);
        Assert.False(menu.IsInvoking("InitMain"));
        Assert.Throws<ArgumentException>(() => menu.Invoke("Missing", 1f));
    }

    private sealed class Menu : Behaviour
    {
        public int Inits { get; private set; }

        public int Ticks { get; private set; }

        public void Tick() => Ticks++;

        /// <summary>
        /// Private and reached only through its name, so renaming it breaks the string in the test.
        /// </summary>
        private void InitMain() => Inits++;
    }
}
