namespace Purrtopia;

/// <summary>What a scripted pointer event does.</summary>
internal enum PointerAction
{
    /// <summary>The button goes down.</summary>
    Down,

    /// <summary>The pointer moves, pressed or not.</summary>
    Move,

    /// <summary>The button comes up.</summary>
    Up,
}
