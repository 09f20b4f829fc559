using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Input;

/// <summary>Reads this frame's <see cref="PointerSample"/> from the window.</summary>
internal static class PointerSampler
{
    /// <summary>
    /// The pointer now, with the presses and releases the <see cref="MouseButtonLog"/> counted, or where it is not
    /// installed the ones raylib's two sampled states show, and the Esc presses of <paramref name="keys"/>.
    /// </summary>
    public static PointerSample Read(KeyPresses keys)
    {
        var (presses, releases) = MouseButtonLog.Installed
            ? MouseButtonLog.Take()
            : (IsMouseButtonPressed(MouseButton.Left) ? 1 : 0, IsMouseButtonReleased(MouseButton.Left) ? 1 : 0);
        return new PointerSample(GetMousePosition(), IsMouseButtonDown(MouseButton.Left), presses, releases, GetMouseWheelMove(), keys.Back);
    }
}
