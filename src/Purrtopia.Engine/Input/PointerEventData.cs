using System.Numerics;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Input;

/// <summary>What a pointer event handler learns about the touch.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in window pixels (origin top-left, y down).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the press started, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Pointer movement since the previous event, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement of a scroll event, positive away from the user (towards the top of a list).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The camera the press was seen through; with it a screen point projects onto a rectangle.</summary>
    public Camera PressCamera { get; internal set; } = Camera.UI;

    /// <summary>The node under the pointer: the pressed node during a press, the node at the drop point at a drag end.</summary>
    public Node? HitNode { get; internal set; }

    /// <summary>The node the press landed on.</summary>
    public Node? PressNode { get; internal set; }
}
