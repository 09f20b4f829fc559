using System.Numerics;

namespace Purrtopia;

/// <summary>One line of an input script: during which frame, what, and where in canvas units (centre origin, y up).</summary>
internal readonly record struct ScriptedPointerEvent(int Frame, PointerAction Action, Vector2 CanvasPosition);
