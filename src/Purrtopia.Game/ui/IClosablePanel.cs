namespace UI;

/// <summary>A panel the back key can close, through the same operation as its own close button.</summary>
public interface IClosablePanel
{
    /// <summary>Closes the panel.</summary>
    void UnActive();
}
