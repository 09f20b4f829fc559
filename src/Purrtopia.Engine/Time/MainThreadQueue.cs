using System.Collections.Concurrent;

namespace Purrtopia.Engine.Time;

/// <summary>Callbacks posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues a callback; safe to call from any thread.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        pending.Enqueue(callback);
    }

    internal void RunPending()
    {
        // Only what was queued before this frame runs now; callbacks posting more wait a frame.
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var callback); i++)
        {
            callback();
        }
    }
}
