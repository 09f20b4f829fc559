using System.Numerics;

namespace Purrtopia.Engine.Scene;

/// <summary>An element of the scene tree: a transform with a name, a tag, an active flag, ordered children and components.</summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private Scene? rootOf;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool destroyed;
    private bool removed;

    /// <summary>Creates a detached node, e.g. a template; it joins a scene through <see cref="Scene.AddRoot"/> or <see cref="SetParent"/>.</summary>
    public Node(string name = "Node")
    {
        Name = name;
    }

    /// <summary>The node's name, used by lookups and paths.</summary>
    public string Name { get; set; }

    /// <summary>A free label for lookups by tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>The effective active state: the node and every ancestor are active and the tree sits in a running scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False from the moment the node is destroyed; the node leaves the tree at the end of that frame.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>The parent node, or null for a scene root or a detached node.</summary>
    public Node? Parent => parent;

    /// <summary>The children in drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at an index in drawing order.</summary>
    public Node GetChild(int index) => children[index];

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene the tree sits in, or null for a detached tree (a template).</summary>
    public Scene? Scene
    {
        get
        {
            var node = this;
            while (node.parent is not null)
            {
                node = node.parent;
            }

            return node.rootOf;
        }
    }

    /// <summary>Position among the siblings (drawing order); setting it moves the node, clamped to the valid range.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings;
            if (siblings is null)
            {
                return;
            }

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Position relative to the parent's pivot, in canvas units.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    /// <summary>Size of the UI rectangle in local units, centred on the pivot.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Position in the scene (canvas units), read and written through the parent chain.</summary>
    public Vector3 Position
    {
        get => parent is null ? LocalPosition : parent.TransformPoint(LocalPosition);
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the scene, the sum of the rotations up the parent chain.</summary>
    public float WorldRotation => parent is null ? Rotation : parent.WorldRotation + Rotation;

    /// <summary>Scale in the scene, the product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => parent is null ? LocalScale : parent.LossyScale * LocalScale;

    /// <summary>The names from the scene root down to this node, joined by '/'.</summary>
    public string Path => parent is null ? Name : parent.Path + "/" + Name;

    private List<Node>? Siblings => parent?.children ?? rootOf?.RootList;

    /// <summary>Switches the node's own active flag; hooks of the subtree run if the effective state changes.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveState();
    }

    /// <summary>Moves the node under another parent (null: a root of its scene), keeping its place in the scene unless told otherwise.</summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent && (newParent is not null || rootOf is not null))
        {
            return;
        }

        for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor == this)
            {
                throw new ArgumentException($"{Name} cannot become a child of its own subtree", nameof(newParent));
            }
        }

        var scene = Scene;
        var worldPosition = Position;
        var worldRotation = WorldRotation;
        var worldScale = LossyScale;
        Detach();
        if (newParent is not null)
        {
            parent = newParent;
            newParent.children.Add(this);
        }
        else if (scene is not null)
        {
            rootOf = scene;
            scene.RootList.Add(this);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation - (parent?.WorldRotation ?? 0f);
            LocalScale = parent is null ? worldScale : SafeDivide(worldScale, parent.LossyScale);
        }

        RefreshActiveState();
    }

    /// <summary>Adds a component; on a node in an active hierarchy its creation and enable hooks run at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>The first component of a type (or implementing an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True and the component when the node has one of the type.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of a type, in the order they were added.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Appends all components of a type to a list the caller reuses.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of a type on this node or below it, depth-first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is not null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of a type on this node or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The descendant at a path of child names below this node ("Fill Area/Fill"), active or not, or null.</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        var start = 0;
        while (start <= path.Length && node is not null)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            node = node.FindChild(path.AsSpan(start, end - start));
            start = end + 1;
        }

        return node;
    }

    /// <summary>Moves this node out of its scene into the set of nodes that survive scene loads, as a root.</summary>
    public void KeepAcrossLoads() => Runtime.Current.Scenes.Keep(this);

    /// <summary>Converts a point from this node's local space into the scene.</summary>
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        var inParent = Rotate(localPoint * LocalScale, Rotation) + LocalPosition;
        return parent is null ? inParent : parent.TransformPoint(inParent);
    }

    /// <summary>Converts a point from the scene into this node's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var inParent = parent is null ? worldPoint : parent.InverseTransformPoint(worldPoint);
        return SafeDivide(Rotate(inParent - LocalPosition, -Rotation), LocalScale);
    }

    /// <summary>Destroys a node and its subtree now (it fails <see cref="IsAlive"/> at once) or after a delay in seconds.</summary>
    public static void Destroy(Node? node, float delay = 0f)
    {
        if (node is null || !node.IsAlive)
        {
            return;
        }

        if (delay > 0f)
        {
            Runtime.Current.Calls.ScheduleDestroy(node, delay);
            return;
        }

        node.MarkDestroyed();
        Runtime.Current.Scenes.QueueRemoval(node);
    }

    /// <summary>Copies a template tree under a parent (null: a root of the active scene), remapping references inside the copy.</summary>
    public static Node Clone(Node template, Node? parent) => NodeCloner.Clone(template, parent);

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal Node? FindChild(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (name.SequenceEqual(children[i].Name))
            {
                return children[i];
            }
        }

        return null;
    }

    internal void Attach(Component component)
    {
        component.Node = this;
        components.Add(component);
        if (activeInHierarchy)
        {
            component.HierarchyActivated();
        }
    }

    internal void AttachAsRoot(Scene scene)
    {
        Detach();
        rootOf = scene;
        scene.RootList.Add(this);
        RefreshActiveState();
    }

    /// <summary>Takes the node out of its parent or scene without running hooks; the caller refreshes the state.</summary>
    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else if (rootOf is not null)
        {
            rootOf.RootList.Remove(this);
            rootOf = null;
        }
    }

    internal void SetActiveSelfWithoutHooks(bool active) => activeSelf = active;

    internal void RefreshActiveState()
    {
        var shouldBeActive = !destroyed && activeSelf && (parent?.activeInHierarchy ?? rootOf?.IsRunning ?? false);
        if (shouldBeActive == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Parents are created and enabled before their children, components in the order they were added.
            for (var i = 0; i < components.Count && activeInHierarchy; i++)
            {
                components[i].HierarchyActivated();
            }

            for (var i = 0; i < children.Count && activeInHierarchy; i++)
            {
                children[i].RefreshActiveState();
            }
        }
        else
        {
            for (var i = 0; i < children.Count && !activeInHierarchy; i++)
            {
                children[i].RefreshActiveState();
            }

            for (var i = 0; i < components.Count && !activeInHierarchy; i++)
            {
                components[i].HierarchyDeactivated();
            }
        }
    }

    /// <summary>Leaves the tree for good: disable hooks through deactivation, then the destroyed hooks of the subtree.</summary>
    internal void FinishDestroy()
    {
        if (removed)
        {
            return;
        }

        Detach();
        RefreshActiveState();
        RunDestroyedHooks();
    }

    private void RunDestroyedHooks()
    {
        removed = true;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].DestroyFinished();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RunDestroyedHooks();
        }
    }

    private void MarkDestroyed()
    {
        destroyed = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDestroyed();
        }
    }

    private static Vector3 Rotate(Vector3 point, float degrees)
    {
        if (degrees == 0f)
        {
            return point;
        }

        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector3((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos), point.Z);
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) =>
        new(by.X == 0f ? 0f : value.X / by.X, by.Y == 0f ? 0f : value.Y / by.Y, by.Z == 0f ? 0f : value.Z / by.Z);
}
