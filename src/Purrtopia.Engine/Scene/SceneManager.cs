namespace Purrtopia.Engine.Scene;

/// <summary>The registry of scenes, scene changes at the end of the frame, and lookups over the running tree.</summary>
/// <remarks>
/// Lookups see the active scene first and then the nodes kept across loads; within each, depth-first with
/// children in order and roots in creation order. Destroyed nodes are never found.
/// </remarks>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneRegistration> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneRegistration> byIndex = [];
    private readonly List<Node> pendingRemoval = [];
    private readonly List<Node> removing = [];
    private readonly Scene kept;
    private SceneRegistration? pendingLoad;
    private SceneLoadOperation? pendingAsync;
    private readonly Runtime runtime;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        kept = new Scene("KeptAcrossLoads", -1, running: true, runtime);
        ActiveScene = new Scene("Empty", -1, running: true, runtime);
    }

    /// <summary>The scene currently running.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>
    /// True runs a background load's steps on the main thread, at the end of the frame in which the scene is let in,
    /// instead of on a worker: frames that run back to back (headless) then see the same load on any machine, however
    /// busy its thread pool is, and a run that ends before the scene is let in never does its work. Until then the
    /// load reports itself loaded and waiting.
    /// </summary>
    public bool RunLoadStepsInline { get; set; }

    /// <summary>The nodes that survive scene loads, as roots of their own.</summary>
    public IReadOnlyList<Node> KeptRoots => kept.RootList;

    /// <summary>Registers a scene's builder under its name and build index.</summary>
    public SceneRegistration Register(string name, int index, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(builder);
        var registration = new SceneRegistration(name, index, builder);
        byName[name] = registration;
        byIndex[index] = registration;
        return registration;
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => byName.ContainsKey(name);

    /// <summary>Replaces the active scene by the named one at the end of the current frame.</summary>
    public void Load(string name) => pendingLoad = Lookup(name);

    /// <summary>Replaces the active scene by the one with this build index at the end of the current frame.</summary>
    public void Load(int index) => pendingLoad = Lookup(index);

    /// <summary>Starts loading a scene by build index in the background; it takes over once done and allowed to activate.</summary>
    public SceneLoadOperation LoadAsync(int index) => StartAsync(Lookup(index));

    /// <summary>Starts loading a scene by name in the background.</summary>
    public SceneLoadOperation LoadAsync(string name) => StartAsync(Lookup(name));

    /// <summary>The first active node with this name, or null.</summary>
    public Node? FindNode(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return FirstIn(ActiveScene.RootList, name, byTag: false) ?? FirstIn(kept.RootList, name, byTag: false);
    }

    /// <summary>The first active node with this tag, or null.</summary>
    public Node? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return FirstIn(ActiveScene.RootList, tag, byTag: true) ?? FirstIn(kept.RootList, tag, byTag: true);
    }

    /// <summary>All active nodes with this tag, in lookup order.</summary>
    public List<Node> FindAllWithTag(string tag)
    {
        var results = new List<Node>();
        FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Fills a reused list with all active nodes with this tag, in lookup order, for a search made again and again.</summary>
    public void FindAllWithTag(string tag, List<Node> results)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        AllIn(ActiveScene.RootList, tag, results);
        AllIn(kept.RootList, tag, results);
    }

    /// <summary>All components of a type on active nodes, in lookup order.</summary>
    public List<T> FindComponents<T>()
        where T : class
    {
        var results = new List<T>();
        ComponentsIn(ActiveScene.RootList, results);
        ComponentsIn(kept.RootList, results);
        return results;
    }

    /// <summary>The first component of a type on an active node, or null.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        var all = FindComponents<T>();
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Fills a reused list with the roots in drawing order: the active scene, then the kept nodes on top.</summary>
    public void GetDrawRoots(List<Node> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        roots.Clear();
        roots.AddRange(ActiveScene.RootList);
        roots.AddRange(kept.RootList);
    }

    internal void Keep(Node node)
    {
        if (node.Scene == kept && node.Parent is null)
        {
            return;
        }

        var worldPosition = node.Position;
        node.AttachAsRoot(kept);
        node.Position = worldPosition;
    }

    internal void QueueRemoval(Node node) => pendingRemoval.Add(node);

    /// <summary>The last step of a frame: destroyed nodes leave the tree, then a requested scene change happens.</summary>
    internal void EndFrame()
    {
        RemoveDestroyed();
        if (pendingAsync is { AllowActivation: true, IsDeferred: true })
        {
            pendingAsync.RunLoadSteps();
        }

        if (pendingAsync is not null && pendingAsync.ReadyToActivate)
        {
            var operation = pendingAsync;
            pendingAsync = null;
            SwitchTo(operation.Registration);
            operation.MarkDone();
        }
        else if (pendingLoad is not null)
        {
            var registration = pendingLoad;
            pendingLoad = null;
            var operation = new SceneLoadOperation(registration, deferred: false);
            operation.RunLoadSteps();
            operation.ThrowIfFailed();
            SwitchTo(registration);
        }
    }

    private SceneLoadOperation StartAsync(SceneRegistration registration)
    {
        var operation = new SceneLoadOperation(registration, deferred: RunLoadStepsInline && registration.LoadSteps.Count > 0);
        pendingAsync = operation;
        if (registration.LoadSteps.Count == 0)
        {
            operation.RunLoadSteps();
        }
        else if (!operation.IsDeferred)
        {
            Task.Run(operation.RunLoadSteps);
        }

        return operation;
    }

    private void SwitchTo(SceneRegistration registration)
    {
        var old = ActiveScene;
        old.Stop();
        var roots = old.RootList.ToArray();
        foreach (var root in roots)
        {
            Node.Destroy(root);
        }

        RemoveDestroyed();

        var scene = new Scene(registration.Name, registration.BuildIndex, running: false, runtime);
        ActiveScene = scene;
        registration.Builder(scene);
        scene.Start();
    }

    private void RemoveDestroyed()
    {
        // Removal hooks may destroy more nodes; those leave in the same pass.
        while (pendingRemoval.Count > 0)
        {
            removing.AddRange(pendingRemoval);
            pendingRemoval.Clear();
            for (var i = 0; i < removing.Count; i++)
            {
                removing[i].FinishDestroy();
            }

            removing.Clear();
        }
    }

    private SceneRegistration Lookup(string name) =>
        byName.TryGetValue(name, out var registration) ? registration : throw new ArgumentException($"No scene named {name} is registered", nameof(name));

    private SceneRegistration Lookup(int index) =>
        byIndex.TryGetValue(index, out var registration) ? registration : throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this build index");

    private static Node? FirstIn(List<Node> roots, string key, bool byTag)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstBelow(roots[i], key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Node? FirstBelow(Node node, string key, bool byTag)
    {
        if (!node.ActiveInHierarchy || !node.IsAlive)
        {
            return null;
        }

        if (string.Equals(byTag ? node.Tag : node.Name, key, StringComparison.Ordinal))
        {
            return node;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = FirstBelow(node.GetChild(i), key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void AllIn(List<Node> roots, string tag, List<Node> results)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            AllBelow(roots[i], tag, results);
        }
    }

    private static void AllBelow(Node node, string tag, List<Node> results)
    {
        if (!node.ActiveInHierarchy || !node.IsAlive)
        {
            return;
        }

        if (string.Equals(node.Tag, tag, StringComparison.Ordinal))
        {
            results.Add(node);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            AllBelow(node.GetChild(i), tag, results);
        }
    }

    private static void ComponentsIn<T>(List<Node> roots, List<T> results)
        where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            ComponentsBelow(roots[i], results);
        }
    }

    private static void ComponentsBelow<T>(Node node, List<T> results)
        where T : class
    {
        if (!node.ActiveInHierarchy || !node.IsAlive)
        {
            return;
        }

        node.GetComponents(results);
        for (var i = 0; i < node.ChildCount; i++)
        {
            ComponentsBelow(node.GetChild(i), results);
        }
    }
}
