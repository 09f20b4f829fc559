using Purrtopia.Engine;
using Purrtopia.Engine.Scene;

/// <summary>Finds where a bought cat goes: the board's empty boxes carry the tag "Box".</summary>
public static class EmptyBox
{
    /// <summary>The first empty box of the board, or null when every box holds a cat.</summary>
    public static Node? First() => Runtime.Current.Scenes.FindWithTag("Box");
}
