namespace Purrtopia;

/// <summary>What a scripted input event does: the pointer's three, and the back key.</summary>
internal enum PointerAction
{
    /// <summary>The button goes down.</summary>
    Down,

    /// <summary>The pointer moves, pressed or not.</summary>
    Move,

    /// <summary>The button comes up.</summary>
    Up,

    /// <summary>The back key (Esc) is pressed; the event has no position.</summary>
    Back,
}
