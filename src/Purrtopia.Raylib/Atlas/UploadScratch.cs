using System.Buffers;

namespace Purrtopia.Raylib.Atlas;

/// <summary>
/// Scratch bytes for one picture's upload. Small pictures borrow from the shared pool; a large one (the room, the
/// backgrounds) gets an array of its own, because the shared pool keeps what it lends for the whole session and a few
/// of those would hold tens of megabytes after the scene that needed them is gone.
/// </summary>
internal static class UploadScratch
{
    /// <summary>Largest scratch borrowed from the shared pool.</summary>
    public const int PooledBytes = 1 << 20;

    /// <summary>At least <paramref name="bytes"/> bytes of undefined content; hand them back with <see cref="Return"/>.</summary>
    public static byte[] Rent(int bytes) =>
        bytes <= PooledBytes ? ArrayPool<byte>.Shared.Rent(bytes) : GC.AllocateUninitializedArray<byte>(bytes);

    /// <summary>Gives back scratch from <see cref="Rent"/>; a large one is left to the collector.</summary>
    public static void Return(byte[] scratch)
    {
        if (scratch.Length <= PooledBytes)
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }
}
