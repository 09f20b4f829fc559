using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Time;

/// <summary>Runs delayed and repeating calls when they fall due.</summary>
/// <remarks>
/// A repeating call runs at most once per frame and does not catch up: after a long frame the periods it
/// missed are dropped and the next run is the first one of its original rhythm still ahead of the clock.
/// Calls keep running while their behaviour is disabled or its node inactive; they end with its destruction.
/// </remarks>
internal sealed class CallScheduler
{
    // Frame times summed in floating point land a hair before or after a due time; this keeps "after 3 s" on frame 180.
    private const double Tolerance = 1e-6;

    private readonly List<ScheduledCall> calls = [];
    private readonly GameTime time;

    internal CallScheduler(GameTime time)
    {
        this.time = time;
    }

    internal int PendingCount => calls.Count;

    internal ScheduledCall Schedule(Behaviour? owner, Action action, float delay, float? period, string? methodName = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new ScheduledCall(owner, action, null, time.Seconds + Math.Max(delay, 0f), period, methodName));
    }

    internal void ScheduleDestroy(Node node, float delay) =>
        Add(new ScheduledCall(null, null, node, time.Seconds + delay, null, null));

    /// <summary>Cancels the owner's calls: all of them, or those scheduled by one method name.</summary>
    internal void CancelOwnedBy(Behaviour owner, string? methodName)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            if (Matches(calls[i], owner, methodName))
            {
                calls[i].Cancel();
            }
        }
    }

    internal bool IsPending(Behaviour owner, string methodName)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].IsPending && Matches(calls[i], owner, methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        var now = time.Seconds + Tolerance;

        // Calls scheduled while this runs wait for the next frame, even with a zero delay.
        var runLimit = calls.Count;
        for (var i = 0; i < runLimit; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.Due > now)
            {
                continue;
            }

            if (call.Owner is not null && !call.Owner.IsAlive)
            {
                call.Cancel();
                continue;
            }

            if (call.Period is { } period)
            {
                // The next run is the first beat of the rhythm after now; a zero period runs every frame.
                call.Due = period > 0f ? call.Due + (period * (Math.Floor((now - call.Due) / period) + 1d)) : now;
            }
            else
            {
                call.Cancel();
            }

            if (call.DestroyTarget is not null)
            {
                Node.Destroy(call.DestroyTarget);
            }
            else
            {
                call.Action!();
            }
        }

        RemoveFinished();
    }

    private static bool Matches(ScheduledCall call, Behaviour owner, string? methodName) =>
        call.Owner == owner && (methodName is null || string.Equals(call.MethodName, methodName, StringComparison.Ordinal));

    private ScheduledCall Add(ScheduledCall call)
    {
        calls.Add(call);
        return call;
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.IsPending && (call.Owner is null || call.Owner.IsAlive))
            {
                calls[kept++] = call;
            }
        }

        calls.RemoveRange(kept, calls.Count - kept);
    }
}
