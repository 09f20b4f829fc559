/*
 * Checks the order in which nodes and components are found, and which nodes a search skips. Each
 * test builds a small tree in the active scene and queries it without calling Step, so destroyed
 * nodes are still in place and must be passed over by the lookup itself.
 */
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tests;

public class LookupTests
{
    [Fact]
    public void Tag_lookups_go_depth_first_in_child_order_with_roots_in_creation_order_and_skip_hidden_and_destroyed_nodes()
    {
        var runtime = new Runtime();
        var scene = runtime.Scenes.ActiveScene;
        var grid = scene.CreateRoot("grid");
        var names = new[] { "box1", "box2", "box3", "box4" };
        foreach (var name in names)
        {
            new Node(name) { Tag = "Box" }.SetParent(grid);
        }

        new Node("inner") { Tag = "Box" }.SetParent(grid.GetChild(0));
        grid.GetChild(1).SetActive(false);
        // The destroyed box stays among the children until the end of a frame, so child indexes do
        // not shift here.
        Node.Destroy(grid.GetChild(2));
        scene.CreateRoot("late").Tag = "Box";
        var kept = new Node("kept") { Tag = "Box" };
        scene.AddRoot(kept);
        // Moves this node behind the ordinary roots in lookup order: it comes after "last", though
        // it was added earlier.
        kept.KeepAcrossLoads();
        scene.CreateRoot("last").Tag = "Box";

        Assert.Equal(["box1", "inner", "box4", "late", "last", "kept"], runtime.Scenes.FindAllWithTag("Box").Select(n => n.Name));
        Assert.Equal("box1", runtime.Scenes.FindWithTag("Box")!.Name);
        Assert.Null(runtime.Scenes.FindWithTag("Cat"));
        Assert.Null(runtime.Scenes.FindNode("box2"));
        // Searching from a node does find a hidden child, unlike the search through the scenes
        // just above.
        Assert.Same(grid.GetChild(1), grid.Find("box2"));
        Assert.Same(grid.GetChild(0).GetChild(0), runtime.Scenes.FindNode("grid")!.Find("box1/inner"));
        Assert.Null(grid.Find("box1/missing"));
    }

    [Fact]
    public void Components_are_found_by_type_in_lookup_order()
    {
        var runtime = new Runtime();
        var a = runtime.Scenes.ActiveScene.CreateRoot("a");
        var b = new Node("b");
        b.SetParent(a);
        var first = b.AddComponent<Recorder>();
        var second = runtime.Scenes.ActiveScene.CreateRoot("c").AddComponent<Recorder>();
        var own = a.AddComponent<Recorder>();

        // Position in the tree decides, not the order of adding: the component on the root comes
        // first though it was added last.
        Assert.Equal([own, first, second], runtime.Scenes.FindComponents<Recorder>());
        Assert.Same(own, a.GetComponentInChildren<Recorder>());
        var leaf = new Node("leaf");
        leaf.SetParent(b);
        // The search climbs from the leaf and stops at the nearest match, on b, before reaching
        // the one on a.
        Assert.Same(first, leaf.GetComponentInParent<Recorder>());
    }
}
