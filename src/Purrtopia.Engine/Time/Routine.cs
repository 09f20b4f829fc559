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

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(GameTime time)
    {
        if (IsDone)
        {
            return;
        }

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
                break;
            case WaitUntil wait:
                Wake = RoutineWake.Condition;
                Condition = wait.Condition;
                break;
            case IAsyncOperation operation:
                Wake = RoutineWake.Operation;
                Operation = operation;
                break;
            default:
                Wake = ReferenceEquals(steps.Current, Wait.EndOfFrame) ? RoutineWake.EndOfFrame : RoutineWake.NextFrame;
                break;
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
