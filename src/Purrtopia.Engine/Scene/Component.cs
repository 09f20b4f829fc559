namespace Purrtopia.Engine.Scene;

/// <summary>A piece of data or behaviour attached to a node; the node is the unit of composition.</summary>
public abstract class Component
{
    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>False once the node has been destroyed; the explicit stand-in for a null test on a destroyed object.</summary>
    public bool IsAlive => Node is not null && Node.IsAlive;

    /// <summary>The runtime of the component's scene; for a node in no scene (a template), the current runtime.</summary>
    public Runtime Runtime => Node?.Scene?.Runtime ?? Runtime.Current;

    /// <summary>Shorthand for the node's name.</summary>
    public string Name => Node.Name;

    internal virtual void HierarchyActivated()
    {
    }

    internal virtual void HierarchyDeactivated()
    {
    }

    internal virtual void DestroyFinished()
    {
    }

    /// <summary>Fix-ups after this component was copied by cloning (e.g. joining a group outside the copied tree).</summary>
    internal virtual void AfterClone()
    {
    }
}
