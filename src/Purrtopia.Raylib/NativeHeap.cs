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

    /// <summary>
    /// Makes every block of <see cref="SeparateBlockBytes"/> or more a mapping of its own, given back the moment it is
    /// freed (glibc only). Glibc otherwise raises that limit to the largest block freed so far, so after the first
    /// atlas texture is released the next ones come from the heap, and a freed texture stays resident in it.
    /// </summary>
    public static void KeepLargeBlocksSeparate()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, SeparateBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) maps large blocks apart anyway.
        }
    }

    /// <summary>
    /// Size from which a C heap block is mapped apart: textures, pixel buffers and the deflate state packing a picture
    /// (about 330 KB, one per picture painted), not the driver's 64 KB per-frame scratch. Kept in the painting threads'
    /// arenas, the deflate states left freed holes there that other blocks then split, about 2.5 MB a thread by the
    /// end of the load's painting.
    /// </summary>
    public const int SeparateBlockBytes = 256 * 1024;

    // mallopt's M_MMAP_THRESHOLD; setting it also stops glibc from moving the threshold by itself.
    private const int MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
