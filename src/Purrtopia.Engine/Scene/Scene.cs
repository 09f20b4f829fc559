namespace Purrtopia.Engine.Scene;

/// <summary>A loaded scene: an ordered list of root nodes built by the scene's builder.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, bool running, Runtime runtime)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsRunning = running;
    }

    /// <summary>The runtime whose scene manager made this scene.</summary>
    public Runtime Runtime { get; }

    /// <summary>The scene's registered name, e.g. "Main".</summary>
    public string Name { get; }

    /// <summary>The scene's build index, or -1 for a scene that is not registered.</summary>
    public int BuildIndex { get; }

    /// <summary>The root nodes in creation order, which is also their drawing order.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>True once the scene has taken over; while its builder runs, hooks of its nodes wait.</summary>
    public bool IsRunning { get; private set; }

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node a root of this scene, the last one drawn.</summary>
    public void AddRoot(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.AttachAsRoot(this);
    }

    /// <summary>Creates a new empty root node in this scene.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(name);
        AddRoot(node);
        return node;
    }

    internal void Start()
    {
        IsRunning = true;
        // A root's start may move it out of the scene (kept across loads), so walk a snapshot of the roots.
        foreach (var root in RootList.ToArray())
        {
            root.RefreshActiveState();
        }
    }

    internal void Stop()
    {
        IsRunning = false;
    }
}
