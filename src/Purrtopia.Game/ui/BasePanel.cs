using Purrtopia.Engine.Scene;

namespace UI;

/// <summary>A panel of the interface, opened and closed by showing and hiding it.</summary>
public abstract class BasePanel : Behaviour, IClosablePanel
{
    /// <summary>Opens the panel.</summary>
    public abstract void Active();

    /// <summary>Closes the panel.</summary>
    public abstract void UnActive();
}
