/*
 * Checks when nodes and their behaviours are created, enabled, updated, disabled and removed, and
 * how reparenting treats positions. Recorder behaviours log each callback as node name and event,
 * and the tests compare that log between calls to Step. Entries that appear without a Step belong
 * to callbacks that run at once; the rest wait for a frame.
 */
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tests;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_node_added_to_the_running_scene_is_created_and_enabled_at_once_and_starts_on_the_next_frame()
    {
        var runtime = new Runtime();
        var node = new Node("cat");
        var recorder = node.AddComponent<Recorder>();
        Assert.Empty(recorder.Log);

        runtime.Scenes.ActiveScene.AddRoot(node);
        Assert.Equal(["cat:create", "cat:enable"], recorder.Log);

        // The first Step brings both the first-frame callback and an update, the second only an
        // update.
        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Equal(["cat:create", "cat:enable", "cat:first-frame", "cat:update", "cat:update"], recorder.Log);
    }

    [Fact]
    public void A_panel_hidden_at_scene_start_runs_creation_enable_and_first_frame_at_its_first_opening()
    {
        var runtime = new Runtime();
        var log = new List<string>();
        runtime.Scenes.Register("Main", 1, scene =>
        {
            var canvas = scene.CreateRoot("canvas");
            canvas.AddComponent<Recorder>().Log = log;
            var panel = new Node("panel");
            panel.SetParent(canvas);
            panel.AddComponent<Recorder>().Log = log;
            // Hidden while the scene is still being built, so the panel must not be created yet,
            // although its parent is active.
            panel.SetActive(false);
        });
        runtime.Scenes.Load("Main");
        // Two steps give only one canvas:update, because the loaded scene is not in place in time
        // for the updates of the first.
        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Equal(["canvas:create", "canvas:enable", "canvas:first-frame", "canvas:update"], log);

        log.Clear();
        runtime.Scenes.FindNode("canvas")!.Find("panel")!.SetActive(true);
        Assert.Equal(["panel:create", "panel:enable"], log);
        runtime.Step(Frame);
        // The panel's first-frame entry precedes the canvas's update: first-frame callbacks run
        // ahead of the frame's updates, even for a node deeper in the tree.
        Assert.Equal(["panel:create", "panel:enable", "panel:first-frame", "canvas:update", "panel:update"], log);
    }

    [Fact]
    public void Hiding_and_showing_runs_disable_and_enable_but_creation_and_first_frame_only_once()
    {
        var runtime = new Runtime();
        var node = runtime.Scenes.ActiveScene.CreateRoot("panel");
        var recorder = node.AddComponent<Recorder>();
        runtime.Step(Frame);
        node.SetActive(false);
        runtime.Step(Frame);
        node.SetActive(true);
        runtime.Step(Frame);
        // Switching off the component alone logs the same disable as hiding its node, and the step
        // after it adds no update.
        recorder.Enabled = false;
        runtime.Step(Frame);

        Assert.Equal(
            ["panel:create", "panel:enable", "panel:first-frame", "panel:update", "panel:disable", "panel:enable", "panel:update", "panel:disable"],
            recorder.Log);
    }

    [Fact]
    public void A_destroyed_node_fails_the_liveness_test_at_once_and_leaves_the_tree_at_the_end_of_the_frame()
    {
        var runtime = new Runtime();
        var parent = runtime.Scenes.ActiveScene.CreateRoot("box");
        var cat = new Node("cat");
        cat.SetParent(parent);
        var recorder = cat.AddComponent<Recorder>();
        runtime.Step(Frame);
        recorder.Log.Clear();

        Node.Destroy(cat);
        Assert.False(cat.IsAlive);
        Assert.False(recorder.IsAlive);
        // Until the frame ends the dead node keeps its parent, so code walking the tree has to
        // test IsAlive instead of relying on absence.
        Assert.Same(parent, cat.Parent);

        runtime.Step(Frame);
        Assert.Null(cat.Parent);
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(["cat:disable", "cat:destroyed"], recorder.Log);
    }

    [Fact]
    public void Destroy_after_a_delay_removes_the_node_on_the_frame_the_delay_ends()
    {
        var runtime = new Runtime();
        var node = runtime.Scenes.ActiveScene.CreateRoot("cat");
        Node.Destroy(node, 1f);
        // After 59 frames about 0.983 s have passed; the 60th reaches 1 s, and that same Step also
        // takes the node out of the roots.
        for (var i = 0; i < 59; i++)
        {
            runtime.Step(Frame);
        }

        Assert.True(node.IsAlive);
        runtime.Step(Frame);
        Assert.False(node.IsAlive);
        Assert.Empty(runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_told_otherwise()
    {
        _ = new Runtime();
        var a = new Node("a") { LocalPosition = new(100, 50, 0), LocalScale = new(2, 2, 1) };
        var b = new Node("b") { LocalPosition = new(-30, 10, 0) };
        var child = new Node("child") { LocalPosition = new(10, 10, 0) };
        // The local position is kept and read in the new parent's space: 100 + 2 * 10 = 120 and 50
        // + 2 * 10 = 70.
        child.SetParent(a, worldPositionStays: false);
        Assert.Equal(new(120, 70, 0), child.Position);

        child.SetParent(b);
        Assert.Equal(new(120, 70, 0), child.Position);
        // Keeping the world position means recomputing the local one: 120 - (-30) = 150 and 70 -
        // 10 = 60. The scale of 2 taken over from the old parent moves into the child's own scale.
        Assert.Equal(new(150, 60, 0), child.LocalPosition);
        Assert.Equal(new(2, 2, 1), child.LocalScale);
    }
}
