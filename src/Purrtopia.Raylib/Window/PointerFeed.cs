using System.Numerics;
using Purrtopia.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Turns the mouse into the engine's pointer: left button presses and releases, moves, and the wheel as scroll;
/// Esc is the back key. GLFW delivers a touch screen's taps as mouse input on the desktop, so touch works through the same path.
/// </summary>
internal sealed class PointerFeed
{
    private Vector2 last = new(float.NaN);

    /// <summary>Queues this frame's pointer events on the event system.</summary>
    public void Feed(EventSystem input)
    {
        var position = GetMousePosition();
        if (position != last)
        {
            input.PointerMove(position);
            last = position;
        }

        if (IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(position);
        }

        if (IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(position);
        }

        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scroll(wheel);
        }

        if (IsKeyPressed(KeyboardKey.Escape))
        {
            input.Back();
        }
    }
}
