using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Input;

/// <summary>
/// Reads the keys from raylib's queue of key presses, which keeps a press even when the key was released again before
/// the frame read it (a sampled "is pressed" test loses such a quick tap).
/// </summary>
internal static class KeyQueue
{
    /// <summary>Empties the queue and counts the keys the window acts on.</summary>
    public static KeyPresses Drain()
    {
        var presses = new KeyPresses(0, 0, 0);
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            presses = (KeyboardKey)key switch
            {
                KeyboardKey.Escape => presses with { Back = presses.Back + 1 },
                KeyboardKey.F11 => presses with { FullScreen = presses.FullScreen + 1 },
                KeyboardKey.F12 => presses with { Screenshot = presses.Screenshot + 1 },
                _ => presses,
            };
        }

        return presses;
    }
}
