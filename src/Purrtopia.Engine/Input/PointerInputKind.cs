namespace Purrtopia.Engine.Input;

/// <summary>The kinds of raw pointer input the backend feeds in.</summary>
internal enum PointerInputKind
{
    Down,
    Move,
    Up,
    Scroll,
}
