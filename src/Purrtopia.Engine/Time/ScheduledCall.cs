using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Time;

/// <summary>A handle to a delayed or repeating call, so that the caller can cancel it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour? owner, Action? action, Node? destroyTarget, double due, float? period, string? methodName)
    {
        MethodName = methodName;
        Owner = owner;
        Action = action;
        DestroyTarget = destroyTarget;
        Due = due;
        Period = period;
    }

    /// <summary>True until the call has run for the last time or was cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    internal Behaviour? Owner { get; }

    internal Action? Action { get; }

    internal string? MethodName { get; }

    internal Node? DestroyTarget { get; }

    internal double Due { get; set; }

    internal float? Period { get; }

    /// <summary>Stops the call; nothing happens if it already ran or was cancelled.</summary>
    public void Cancel() => IsPending = false;
}
