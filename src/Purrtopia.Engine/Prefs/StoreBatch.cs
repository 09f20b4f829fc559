using System.Runtime.InteropServices;

namespace Purrtopia.Engine.Prefs;

/// <summary>The handle of one open batch of a <see cref="PreferenceStore"/>: disposing it ends the batch.</summary>
/// <remarks>
/// A <c>using</c> block gives no sign to its disposal whether its body threw. The runtime's record of the exception
/// in flight does: disposal during unwinding sees an exception that was not in flight when the batch opened, while a
/// batch opened and closed inside a catch block sees the same one at both ends and commits.
/// </remarks>
internal sealed class StoreBatch : IDisposable
{
    private readonly PreferenceStore store;
    private readonly int depth;
    private readonly IntPtr exceptionAtOpen;
    private bool ended;

    public StoreBatch(PreferenceStore store, int depth)
    {
        this.store = store;
        this.depth = depth;
        exceptionAtOpen = Marshal.GetExceptionPointers();
    }

    /// <summary>Ends the batch: its writes are kept, or undone when its body is unwinding from an exception.</summary>
    public void Dispose()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        IntPtr inFlight = Marshal.GetExceptionPointers();
        store.EndBatch(depth, unwinding: inFlight != IntPtr.Zero && inFlight != exceptionAtOpen);
    }
}
