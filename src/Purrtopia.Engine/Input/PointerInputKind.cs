namespace Purrtopia.Engine.Input;

/// <summary>The kinds of raw input the backend feeds in: the pointer's, and the back key.</summary>
internal enum PointerInputKind
{
    Down,
    Move,
    Up,
    Scroll,
    Back,
}
