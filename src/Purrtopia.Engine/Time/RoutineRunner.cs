using System.Collections;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Time;

/// <summary>Resumes suspended routines at the routine step and at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> finishing = [];
    private readonly GameTime time;

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
    }

    internal int RunningCount => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive || !owner.Node.ActiveInHierarchy)
        {
            // A routine belongs to a running node; on a hidden or destroyed node it would be stopped at once.
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Advance(time, this);
        return routine;
    }

    internal void StopOwnedBy(Behaviour owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].Owner == owner)
            {
                routines[i].Stop();
            }
        }
    }

    /// <summary>Step 5: routines waiting for the next frame, for seconds, for a condition or for an operation.</summary>
    internal void ResumeFrameWaits() => Resume(endOfFrame: false);

    /// <summary>Step 8: routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void ResumeWaitingParents(Routine finished)
    {
        while (finished.IsDone && finished.Parent is { IsDone: false } parent && parent.Operation == finished)
        {
            parent.Advance(time, this);
            finished = parent;
        }
    }

    private void Resume(bool endOfFrame)
    {
        // Routines started while resuming others get their first turn in a later step.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsDone)
            {
                continue;
            }

            if (!routine.Owner.IsAlive)
            {
                routine.Stop();
                continue;
            }

            var due = endOfFrame ? routine.Wake == RoutineWake.EndOfFrame : routine.IsDueInFrameStep(time);
            if (due)
            {
                routine.Advance(time, this);
                ResumeWaitingParents(routine);
            }
        }

        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            if (!routines[i].IsDone)
            {
                routines[kept++] = routines[i];
            }
            else if (routines[i].WasStopped)
            {
                finishing.Add(routines[i]);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);

        // A stopped routine's finally blocks (a using around a request, say) run once it has left the list.
        for (var i = 0; i < finishing.Count; i++)
        {
            finishing[i].ReleaseSteps();
        }

        finishing.Clear();
    }
}
