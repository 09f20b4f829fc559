using System.Collections;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Time;

/// <summary>A handle to a running stepped routine, so that the caller can stop it or wait for it.</summary>
public sealed class Routine : IAsyncOperation
{
    private readonly IEnumerator steps;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Behaviour Owner { get; }

    internal RoutineWake Wake { get; private set; }

    internal int YieldFrame { get; private set; }

    internal double ResumeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal IAsyncOperation? Operation { get; private set; }

    /// <summary>Stops the routine; it will not resume, and its pending finally blocks run at the end of its step.</summary>
    public void Stop()
    {
        WasStopped |= !IsDone;
        IsDone = true;
    }

    /// <summary>True when the routine was stopped before it reached its end.</summary>
    internal bool WasStopped { get; private set; }

    /// <summary>Runs a stopped routine's pending finally blocks.</summary>
    internal void ReleaseSteps() => (steps as IDisposable)?.Dispose();

    /// <summary>The routine that yielded this one and waits for it to end.</summary>
    internal Routine? Parent { get; private set; }

    internal void Advance(GameTime time, RoutineRunner runner)
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                IsDone = true;
                return;
            }

            YieldFrame = time.FrameCount;
            Condition = null;
            Operation = null;
            switch (steps.Current)
            {
                case WaitSeconds wait:
                    Wake = RoutineWake.Time;
                    ResumeAt = time.Seconds + wait.Seconds;
                    return;
                case WaitUntil wait:
                    Wake = RoutineWake.Condition;
                    Condition = wait.Condition;
                    return;
                case IAsyncOperation operation:
                    Wake = RoutineWake.Operation;
                    Operation = operation;
                    return;
                case IEnumerator nested:
                    // A yielded routine runs as a routine of the same behaviour; this one continues the moment it ends.
                    var child = runner.Start(Owner, nested);
                    if (child.IsDone)
                    {
                        continue;
                    }

                    child.Parent = this;
                    Wake = RoutineWake.Operation;
                    Operation = child;
                    return;
                default:
                    Wake = ReferenceEquals(steps.Current, Wait.EndOfFrame) ? RoutineWake.EndOfFrame : RoutineWake.NextFrame;
                    return;
            }
        }
    }

    internal bool IsDueInFrameStep(GameTime time) => Wake switch
    {
        RoutineWake.NextFrame => time.FrameCount > YieldFrame,
        RoutineWake.Time => time.Seconds + 1e-6 >= ResumeAt,
        RoutineWake.Condition => Condition!(),
        RoutineWake.Operation => Operation!.IsDone,
        _ => false,
    };
}
