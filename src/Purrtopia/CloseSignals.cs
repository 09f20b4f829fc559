using System.Runtime.InteropServices;

namespace Purrtopia;

/// <summary>Turns SIGTERM (a logout or shutdown) and SIGINT (Ctrl+C in a terminal) into a request to close, answered like the window's close button.</summary>
/// <remarks>The frame loop sees the request before its next frame and ends; the store then closes cleanly: unsaved values written, the log folded into the file, the close-time backup made.</remarks>
internal sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    /// <summary>Starts listening for the signals.</summary>
    public CloseSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, Handle))];
    }

    /// <summary>True once a signal asked the game to close.</summary>
    public bool Requested => requested;

    /// <summary>Stops listening: a signal after this ends the process as it would by default.</summary>
    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        // Cancelling keeps the runtime from ending the process at once; the game ends it itself, cleanly.
        context.Cancel = true;
        requested = true;
    }
}
