using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Input;

/// <summary>
/// Counts the left button's presses and releases as the window system delivers them. Raylib keeps only the
/// button's state, read once a frame, so a tap whose press and release arrive between two frames leaves no trace
/// there. GLFW calls back for every one of them, but raylib keeps the callback to itself: this log finds raylib's
/// mouse-button callback in GLFW's window record, puts itself in front of it and passes every call on.
/// </summary>
/// <remarks>
/// The window record is GLFW's own; the log recognises its table of window callbacks by which of them raylib sets
/// and by every set one pointing into raylib's code, and stays out (the host then samples the state) when that
/// table is not found exactly once.
/// </remarks>
internal static unsafe class MouseButtonLog
{
    // GLFW 3.4 keeps its 17 per-window callbacks together, in this order: pos, size, close, refresh, focus, iconify,
    // maximize, framebuffer size, content scale, mouse button, cursor pos, cursor enter, scroll, key, char,
    // char mods, drop. Raylib sets the mouse button, cursor, scroll, key and char ones and never close, refresh or
    // char mods.
    private const int CallbackCount = 17;
    private const int MouseButtonIndex = 9;
    private const int SearchedSlots = 256;
    private static readonly int[] SetByRaylib = [9, 10, 12, 13, 14];
    private static readonly int[] NeverSetByRaylib = [2, 3, 15];
    private static readonly string[] RaylibExports = ["InitWindow", "PollInputEvents", "GetWindowHandle", "rlglInit", "LoadImage", "DrawText", "InitAudioDevice"];

    private static nint* slot;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static int presses;
    private static int releases;

    /// <summary>True while the log sees every press and release.</summary>
    public static bool Installed => slot is not null;

    /// <summary>Puts the log in front of raylib's mouse-button callback of the open window; false when it cannot.</summary>
    public static bool Install()
    {
        if (Installed || !TryFindCallbackTable(out var table))
        {
            return Installed;
        }

        slot = table + MouseButtonIndex;
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> logged = &OnMouseButton;
        *slot = (nint)logged;
        presses = releases = 0;
        return true;
    }

    /// <summary>Gives raylib its callback back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (slot is not null)
        {
            *slot = (nint)raylibCallback;
            slot = null;
        }
    }

    /// <summary>The presses and releases since the last call.</summary>
    public static (int Presses, int Releases) Take()
    {
        var taken = (presses, releases);
        presses = releases = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // GLFW: button 0 is the left one; action 1 is a press, 0 a release (2, a repeat, is not sent for buttons).
        if (button == 0 && action == 1)
        {
            presses++;
        }
        else if (button == 0 && action == 0)
        {
            releases++;
        }

        raylibCallback(window, button, action, mods);
    }

    private static bool TryFindCallbackTable(out nint* table)
    {
        table = null;
        var window = (nint*)GetWindowHandle();
        if (window is null || !TryRaylibCodeRange(out var low, out var high))
        {
            return false;
        }

        var found = 0;
        for (var i = 0; i + CallbackCount <= SearchedSlots; i++)
        {
            if (LooksLikeRaylibsCallbacks(window + i, low, high))
            {
                table = window + i;
                found++;
            }
        }

        return found == 1;
    }

    private static bool LooksLikeRaylibsCallbacks(nint* candidate, nint low, nint high)
    {
        for (var i = 0; i < CallbackCount; i++)
        {
            var value = candidate[i];
            if (value != 0 && (value < low || value > high))
            {
                return false;
            }
        }

        return SetByRaylib.All(i => candidate[i] != 0) && NeverSetByRaylib.All(i => candidate[i] == 0);
    }

    private static bool TryRaylibCodeRange(out nint low, out nint high)
    {
        low = nint.MaxValue;
        high = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
        {
            return false;
        }

        foreach (var name in RaylibExports)
        {
            if (!NativeLibrary.TryGetExport(library, name, out var address))
            {
                return false;
            }

            low = Math.Min(low, address);
            high = Math.Max(high, address);
        }

        // Raylib's own callbacks lie among its exported functions; a margin covers the ones at either end.
        const int Margin = 1 << 20;
        low -= Margin;
        high += Margin;
        return true;
    }
}
