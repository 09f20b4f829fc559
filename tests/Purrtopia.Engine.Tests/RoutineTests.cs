/*
 * Tests when routines resume, by logging the frame number at each step and comparing the whole
 * list. Run and Outer write to the shared frames list, and Steps moves the runtime forward by
 * fixed 1/60 second frames, so no real time passes. StartRoutine runs a routine up to its first
 * yield at once, which is why the lists begin with the current frame.
 */
using System.Collections;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;

namespace Purrtopia.Engine.Tests;

public class RoutineTests
{
    private const float Frame = 1f / 60f;

    private readonly Runtime runtime = new();
    private readonly Recorder host;
    private readonly List<int> frames = [];

    public RoutineTests()
    {
        host = runtime.Scenes.ActiveScene.CreateRoot("host").AddComponent<Recorder>();
        // One test loads another scene while a routine runs on this host, and the host must
        // outlive the old scene.
        host.Node.KeepAcrossLoads();
        runtime.Scenes.Register("Main", 1, _ => { });
    }

    [Fact]
    public void Waiting_for_seconds_resumes_on_the_first_frame_that_reaches_the_time()
    {
        // Starting at frame 0, one second is 60 frames and half a second is 30 more, hence 60 and
        // 90.
        host.StartRoutine(Run(Wait.Seconds(1f), Wait.Seconds(0.5f)));
        Steps(120);
        Assert.Equal([0, 60, 90], frames);
    }

    [Fact]
    public void End_of_frame_then_next_frame_advances_once_per_frame()
    {
        host.StartRoutine(Run(Wait.EndOfFrame, Wait.NextFrame, Wait.EndOfFrame, Wait.NextFrame, Wait.EndOfFrame));
        Steps(5);
        // Frame 1 ends the first wait. From then on, each frame resumes the routine twice, once
        // for NextFrame and again at its end, giving 2, 2 and 3, 3.
        Assert.Equal([0, 1, 2, 2, 3, 3], frames);
    }

    [Fact]
    public void Waiting_for_a_condition_or_an_operation_resumes_on_the_frame_it_holds()
    {
        var open = false;
        host.StartRoutine(Run(Wait.Until(() => open)));
        Steps(3);
        open = true;
        Steps(1);

        var load = runtime.Scenes.LoadAsync(1);
        host.StartRoutine(Run(load));
        Steps(2);

        // The first 4 is the condition holding on the fourth step; the second is the new routine's
        // start, before another step is taken.
        Assert.True(load.IsDone);
        // The scene takes over at the end of frame 5, so the routine sees it done on frame 6.
        Assert.Equal([0, 4, 4, 6], frames);
    }

    [Fact]
    public void A_yielded_routine_runs_to_its_end_before_the_outer_one_resumes()
    {
        host.StartRoutine(Outer());
        Steps(70);
        // The outer and inner routines both log 0 at the start, and both log 60, so the outer one
        // resumes in the same frame in which the inner one ends.
        Assert.Equal([0, 0, 60, 60], frames);
    }

    [Fact]
    public void A_routine_stops_when_its_node_is_deactivated_or_destroyed()
    {
        host.StartRoutine(Run(Wait.NextFrame, Wait.NextFrame, Wait.NextFrame));
        Steps(1);
        host.Node.SetActive(false);
        // Activating the node again must not revive the routine: three more steps add nothing
        // after frame 1.
        host.Node.SetActive(true);
        Steps(3);
        Assert.Equal([0, 1], frames);

        host.StartRoutine(Run(Wait.NextFrame, Wait.NextFrame));
        Node.Destroy(host.Node);
        Steps(3);
        // The 4 is logged by the start itself; destroying the node then prevents the later
        // entries.
        Assert.Equal([0, 1, 4], frames);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks_and_one_that_ends_runs_them_once()
    {
        var released = new List<string>();
        var stopped = host.StartRoutine(Guarded("stopped", released));
        host.StartRoutine(Guarded("destroyed", released));
        var other = runtime.Scenes.ActiveScene.CreateRoot("other").AddComponent<Recorder>();
        other.StartRoutine(Guarded("finished", released, frames: 1));
        Steps(1);
        host.StopRoutine(stopped);
        Steps(1);
        Assert.Equal(["finished", "stopped"], released);

        Node.Destroy(host.Node);
        Steps(2);
        Assert.Equal(["finished", "stopped", "destroyed"], released);
    }

    /// <summary>
    /// An iterator left unfinished runs its finally block only when it is disposed, so the released
    /// list shows whether the runtime did that. The default of 100 frames is far more than the test
    /// steps through, so such a routine cannot end by itself.
    /// </summary>
    private static IEnumerator Guarded(string name, List<string> released, int frames = 100)
    {
        try
        {
            for (var i = 0; i < frames; i++)
            {
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            released.Add(name);
        }
    }

    /// <summary>
    /// Logs once at the start and once after each wait, so n completed waits give n + 1 entries.
    /// </summary>
    private IEnumerator Run(params object[] waits)
    {
        frames.Add(runtime.Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(runtime.Time.FrameCount);
        }
    }

    private IEnumerator Outer()
    {
        frames.Add(runtime.Time.FrameCount);
        yield return Run(Wait.Seconds(1f));
        frames.Add(runtime.Time.FrameCount);
    }

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.Step(Frame);
        }
    }
}
