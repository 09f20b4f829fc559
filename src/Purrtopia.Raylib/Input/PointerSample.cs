using System.Numerics;

namespace Purrtopia.Raylib.Input;

/// <summary>
/// What the window reports of the pointer and the back key for one frame: where the pointer is, whether the left
/// button is down now, how many presses and releases arrived since the last frame, the wheel and the Esc taps.
/// </summary>
/// <param name="Position">The pointer in window pixels, origin top left.</param>
/// <param name="Down">The left button's state now.</param>
/// <param name="Presses">Left-button presses since the last frame (at most 1 where only the state is sampled).</param>
/// <param name="Releases">Left-button releases since the last frame (at most 1 where only the state is sampled).</param>
/// <param name="Wheel">Mouse-wheel movement since the last frame.</param>
/// <param name="BackPresses">Esc presses since the last frame, from the key queue.</param>
internal readonly record struct PointerSample(Vector2 Position, bool Down, int Presses, int Releases, float Wheel, int BackPresses);
