/*
 * Drives a Runtime by hand to pin down how scenes load, how nodes outlive a load, what the JSON
 * tree dump reports and how GameRandom draws. The scene tests share one path: a scene is
 * registered with a build callback, asked for with Load or LoadAsync, and let in by Step, so a
 * check made before that step still sees the old scene. Recorder components write their lifecycle
 * calls into one shared list, which lets a test compare the order of events as plain strings. The
 * random number tests use GameRandom alone.
 */
using System.Numerics;
using System.Text.Json;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class SceneTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own runtime and an empty log.
    /// </summary>
    private readonly Runtime runtime = new();
    private readonly List<string> log = [];

    public SceneTests()
    {
        // The callbacks run when a scene loads, not here. Log is set only after AddComponent has
        // returned, yet "board:create" is recorded, so a component's creation call has to wait
        // until the callback has handed over the log.
        runtime.Scenes.Register("Loading", 0, scene => scene.CreateRoot("loader").AddComponent<Recorder>().Log = log);
        runtime.Scenes.Register("Main", 1, scene => scene.CreateRoot("board").AddComponent<Recorder>().Log = log);
    }

    [Fact]
    public void Loading_by_name_replaces_the_scene_at_the_end_of_the_frame_and_keeps_kept_nodes()
    {
        runtime.Scenes.Load("Loading");
        runtime.Step(Frame);
        var ads = runtime.Scenes.ActiveScene.CreateRoot("ads");
        ads.AddComponent<Recorder>().Log = log;
        ads.KeepAcrossLoads();
        runtime.Step(Frame);
        // Drops the start-up events of "loader" and "ads", so the list compared below holds the
        // scene change alone.
        log.Clear();

        runtime.Scenes.Load("Main");
        // Load only makes the request: the old scene stays active until the step.
        Assert.Equal("Loading", runtime.Scenes.ActiveScene.Name);
        runtime.Step(Frame);

        Assert.Equal("Main", runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, runtime.Scenes.ActiveScene.BuildIndex);
        // Both old roots still get their update, because the change comes at the end of the frame.
        // Then "loader" is torn down before "board" is built. The kept "ads" has no disable or
        // create entry, and "board" gets no update in this step.
        Assert.Equal(["loader:update", "ads:update", "loader:disable", "loader:destroyed", "board:create", "board:enable"], log);
        Assert.True(ads.IsAlive);
        Assert.Same(ads, runtime.Scenes.FindNode("ads"));
        Assert.Null(runtime.Scenes.FindNode("loader"));
    }

    [Fact]
    public void A_component_reaches_the_runtime_of_its_own_scene_even_after_another_runtime_was_made_and_a_template_the_current_one()
    {
        runtime.Scenes.Load("Main");
        runtime.Step(Frame);
        Recorder board = runtime.Scenes.FindNode("board")!.GetComponent<Recorder>()!;
        Node kept = runtime.Scenes.ActiveScene.CreateRoot("kept");
        kept.KeepAcrossLoads();
        // This node is never put into a scene, so it has no scene to take a runtime from.
        var template = new Node("template").AddComponent<Recorder>();

        var later = new Runtime();

        Assert.Same(runtime, board.Runtime);
        Assert.Same(runtime, kept.AddComponent<Recorder>().Runtime);
        // The template was made before the second runtime, yet answers with it: a node outside a
        // scene looks up the current runtime when asked, not when created.
        Assert.Same(later, template.Runtime);
        Assert.Same(runtime, runtime.Scenes.ActiveScene.Runtime);
    }

    [Fact]
    public void A_root_that_keeps_itself_across_loads_on_creation_does_not_stop_the_roots_after_it_from_starting()
    {
        runtime.Scenes.Register("Start", 3, scene =>
        {
            // The order of the two roots matters. SelfKeeper marks its root as kept while the
            // scene is still starting its roots, and "canvas" comes after it, so a start loop
            // upset by that call would leave the log empty.
            scene.CreateRoot("ads").AddComponent<SelfKeeper>();
            scene.CreateRoot("canvas").AddComponent<Recorder>().Log = log;
        });

        runtime.Scenes.Load("Start");
        runtime.Step(Frame);

        Assert.Equal(["canvas:create", "canvas:enable"], log);
        Assert.True(runtime.Scenes.FindNode("canvas")!.ActiveInHierarchy);
    }

    [Fact]
    public void Load_steps_asked_to_run_inline_run_on_the_main_thread_only_once_the_scene_is_let_in()
    {
        var ran = new List<int>();
        runtime.Scenes.Register("Home", 2, scene => scene.CreateRoot("room")).AddLoadStep(_ => ran.Add(Environment.CurrentManagedThreadId));
        // Has to be set before LoadAsync, which would otherwise be free to start the step on
        // another thread.
        runtime.Scenes.RunLoadStepsInline = true;

        var load = runtime.Scenes.LoadAsync(2);
        load.AllowActivation = false;
        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Empty(ran);
        // The progress reads as ready although no step has run: inline, it means that the load
        // waits for activation, not that its work is done.
        Assert.Equal(SceneLoadOperation.ReadyProgress, load.Progress);
        Assert.False(load.IsDone);

        load.AllowActivation = true;
        runtime.Step(Frame);

        // One entry with this thread's id proves two things at once: the step ran a single time,
        // and it ran inside Step on the calling thread.
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
        Assert.True(load.IsDone);
        Assert.NotNull(runtime.Scenes.FindNode("room"));
    }

    [Fact]
    public void A_background_load_reports_its_steps_and_holds_at_0_9_until_activation_is_allowed()
    {
        // Holds the first load step halfway, so its reported progress can be read without a race.
        // The wait inside the step ends after 10 seconds, so a failed test doesn't block the
        // worker for good.
        using var gate = new ManualResetEventSlim();
        var registration = runtime.Scenes.Register("Home", 2, scene => scene.CreateRoot("room"));
        registration.AddLoadStep(progress =>
        {
            progress.Report(0.5f);
            gate.Wait(TimeSpan.FromSeconds(10));
        });
        registration.AddLoadStep(_ => { });

        var load = runtime.Scenes.LoadAsync(2);
        load.AllowActivation = false;
        SpinUntil(() => load.Progress > 0f);
        // The two steps share the range up to 0.9 equally. With the first half done and the second
        // not begun, that is (0.5 + 0) / 2 × 0.9 = 0.225.
        Assert.Equal(0.225f, load.Progress, 3);

        gate.Set();
        SpinUntil(() => load.Progress >= SceneLoadOperation.ReadyProgress);
        // Several frames, to show that finished steps alone never let the scene in.
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(Frame);
        }

        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("Empty", runtime.Scenes.ActiveScene.Name);

        load.AllowActivation = true;
        runtime.Step(Frame);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(runtime.Scenes.FindNode("room"));
    }

    [Fact]
    public void The_tree_dump_lists_every_node_with_its_place_size_components_and_text()
    {
        runtime.Scenes.Load("Main");
        runtime.Step(Frame);
        var board = runtime.Scenes.FindNode("board")!;
        var coins = new Node("coins") { Tag = "Coin", LocalPosition = new(10, 20, 0), Size = new(200, 50) };
        coins.SetParent(board);
        coins.AddComponent<Label>().Text = "12.3K";
        new Node("hidden").SetParent(coins);
        coins.GetChild(0).SetActive(false);

        using var writer = new StringWriter();
        SceneTreeDump.Write(runtime, writer);
        using var json = JsonDocument.Parse(writer.ToString());
        var nodes = json.RootElement.GetProperty("nodes").EnumerateArray().ToList();

        Assert.Equal("Main", json.RootElement.GetProperty("scene").GetString());
        // A parent is listed before its children, and the inactive node is still listed. The index
        // lookups below rely on this order.
        Assert.Equal(["board", "board/coins", "board/coins/hidden"], nodes.Select(n => n.GetProperty("path").GetString()));
        var entry = nodes[1];
        Assert.Equal("Coin", entry.GetProperty("tag").GetString());
        Assert.Equal(10, entry.GetProperty("x").GetDouble());
        Assert.Equal(50, entry.GetProperty("height").GetDouble());
        Assert.Equal(["Label"], entry.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        Assert.Equal("12.3K", entry.GetProperty("text").GetString());
        Assert.False(nodes[2].GetProperty("active").GetBoolean());
    }

    [Fact]
    public void The_tree_dump_marks_nodes_hidden_by_a_zero_scale_or_a_faded_group_up_their_chain_as_not_visible()
    {
        runtime.Scenes.Load("Main");
        runtime.Step(Frame);
        var board = runtime.Scenes.FindNode("board")!;
        // Only the popup has the zero scale; "window" below it keeps its own scale and is hidden
        // through its parent.
        var popup = new Node("popup") { LocalScale = Vector3.Zero };
        popup.SetParent(board);
        new Node("window").SetParent(popup);
        var faded = new Node("faded");
        faded.SetParent(board);
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var half = new Node("half") { LocalScale = new Vector3(2, 2, 1) };
        half.SetParent(faded);
        half.AddComponent<Image>().Alpha = 0.5f;
        new Node("clear").SetParent(faded);
        // Child 1 is "clear", since "half" was attached first.
        faded.GetChild(1).AddComponent<Label>().Alpha = 0f;

        using var writer = new StringWriter();
        SceneTreeDump.Write(runtime, writer);
        using var json = JsonDocument.Parse(writer.ToString());
        var nodes = json.RootElement.GetProperty("nodes").EnumerateArray().ToDictionary(n => n.GetProperty("path").GetString()!);

        // "active" follows the SetActive switches and ignores scale and alpha, so a node can be
        // active and still not visible.
        Assert.True(nodes["board/popup/window"].GetProperty("active").GetBoolean());
        Assert.False(nodes["board/popup/window"].GetProperty("visible").GetBoolean());
        Assert.Equal(0, nodes["board/popup/window"].GetProperty("scaleX").GetDouble());
        Assert.True(nodes["board/faded/half"].GetProperty("visible").GetBoolean());
        // Alpha multiplies down the chain: 0.5 of the group × 0.5 of the image = 0.25, which still
        // counts as visible. For "clear" the product is 0.5 × 0 = 0, which doesn't.
        Assert.Equal(0.25, nodes["board/faded/half"].GetProperty("alpha").GetDouble());
        Assert.Equal(2, nodes["board/faded/half"].GetProperty("scaleY").GetDouble());
        Assert.False(nodes["board/faded/clear"].GetProperty("visible").GetBoolean());
    }

    /// <summary>
    /// The cases are an empty range (5 to 5), a reversed one (5 to 3) and two that hold a single
    /// value, one of them below zero. None may throw or give anything but the minimum.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 3, 5)]
    [InlineData(0, 1, 0)]
    [InlineData(-2, -1, -2)]
    public void An_integer_range_includes_the_minimum_excludes_the_maximum_and_collapses_to_the_minimum(int min, int max, int only)
    {
        var random = new GameRandom(7);
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(only, random.Range(min, max));
        }
    }

    [Fact]
    public void A_seed_replays_the_same_draws_and_stays_within_the_half_open_range()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // ToList is needed: a lazy query would draw new numbers from the generator when it is read
        // again for the last check.
        var draws = Enumerable.Range(0, 200).Select(_ => a.Range(1, 4)).ToList();
        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => b.Range(1, 4)));
        // In 200 draws 1, 2 and 3 all turn up and 4 doesn't, so the upper bound is left out.
        Assert.Equal([1, 2, 3], draws.Distinct().Order());
    }

    /// <summary>
    /// Waits for progress made on another thread and fails the test after 10 seconds instead of
    /// hanging.
    /// </summary>
    private static void SpinUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)));
}

/// <summary>
/// Keeps its own root from inside OnCreate, the moment at which the scene is still starting its
/// roots.
/// </summary>
internal sealed class SelfKeeper : Behaviour
{
    protected override void OnCreate() => Node.KeepAcrossLoads();
}
