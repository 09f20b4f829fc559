using System.Runtime.InteropServices;

namespace Purrtopia.Raylib.Audio;

/// <summary>
/// Keeps libasound from printing its configuration errors on standard error while the audio device is
/// probed: on a machine without a sound card it writes dozens of lines, and the game already says it runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where there is no libasound.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            // The handler type is variadic; a callee that ignores the variable part is safe to hand over.
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }

        // libasound stays loaded: the handler must outlive this call.
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
