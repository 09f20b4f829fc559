using System.Runtime.InteropServices;

namespace Purrtopia.Engine.Prefs;

/// <summary>The handle of one open batch of a preference store: disposing it ends the batch (again, nothing).</summary>
/// <remarks>
/// A value, so that opening a batch allocates nothing; each batch has a serial number of its own, so disposing a copy
/// of a handle whose batch has ended does nothing. A <c>using</c> block gives no sign to its disposal whether its body
/// threw. The runtime's record of the exception in flight does: disposal during unwinding sees an exception that was
/// not in flight when the batch opened, while a batch opened and closed inside a catch block sees the same one at both
/// ends and commits.
/// </remarks>
public readonly struct StoreBatch : IDisposable
{
    private readonly PreferenceStore? store;
    private readonly int depth;
    private readonly long serial;
    private readonly IntPtr exceptionAtOpen;

    internal StoreBatch(PreferenceStore store, int depth, long serial)
    {
        this.store = store;
        this.depth = depth;
        this.serial = serial;
        exceptionAtOpen = Marshal.GetExceptionPointers();
    }

    /// <summary>Ends the batch: its writes are kept, or undone when its body is unwinding from an exception.</summary>
    public void Dispose()
    {
        IntPtr inFlight = Marshal.GetExceptionPointers();
        store?.EndBatch(depth, serial, unwinding: inFlight != IntPtr.Zero && inFlight != exceptionAtOpen);
    }
}
