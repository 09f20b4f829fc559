using System.Runtime.InteropServices;

namespace Purrtopia.Raylib;

/// <summary>
/// The C heap that the GL driver, the JIT and SQLite allocate from. Glibc keeps what a thread freed in that thread's
/// arena for reuse, so the scratch of a load spread over many threads stays resident unless it is trimmed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Hands the free pages of every arena back to the system (glibc only; elsewhere nothing happens).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps no per-thread arenas to trim.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
