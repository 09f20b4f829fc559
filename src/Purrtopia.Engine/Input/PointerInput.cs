using System.Numerics;

namespace Purrtopia.Engine.Input;

/// <summary>One queued raw pointer input.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, float Scroll);
