using System.Runtime;
using Purrtopia.Raylib.Rendering;

namespace Purrtopia.Raylib;

/// <summary>
/// What a scene change leaves behind, given back a second into the new scene: the atlas pages only the old scene drew
/// from, the managed heap compacted (the old scene's nodes and scratch are garbage by then), and the C heap trimmed.
/// </summary>
internal static class SceneMemory
{
    /// <summary>Gives back pages <paramref name="renderer"/> has not drawn from in <paramref name="unusedFrames"/> frames, then compacts and trims the heaps.</summary>
    public static void GiveBack(SceneRenderer renderer, int unusedFrames)
    {
        renderer.ReleasePicturesUnusedFor(unusedFrames);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
