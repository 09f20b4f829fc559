namespace Purrtopia.Engine.UI;

/// <summary>How the pointer stands on a button, for the look the backend gives it.</summary>
public enum ButtonLook
{
    /// <summary>The pointer is elsewhere.</summary>
    Normal,

    /// <summary>The pointer rests over the button without pressing it.</summary>
    Hovered,

    /// <summary>The button is held down and the pointer is still on it.</summary>
    Pressed,
}
