using System.Collections;
using Purrtopia.Engine.Time;

namespace Purrtopia.Engine.Scene;

/// <summary>A component with an enabled flag and lifecycle hooks that the frame loop calls at named moments.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Created { get; private set; }

    internal bool Running { get; private set; }

    internal bool FirstFrameDone { get; set; }

    internal bool AwaitingFirstFrame { get; set; }

    /// <summary>The behaviour's own switch; hooks and updates run only while it is on and the node is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!Created || !IsAlive || !Node.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                StartRunning();
            }
            else
            {
                StopRunning();
            }
        }
    }

    /// <summary>True while enabled on an active node, i.e. between its enable and disable hooks.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>Runs once, the first time the node sits in an active hierarchy.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the behaviour starts running: after creation and on every re-activation.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs each time the behaviour stops running: deactivation, disabling or destruction.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once, at the start of the first frame after the behaviour first ran, before its first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs every frame while the behaviour is running.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs once when a destroyed node leaves the tree, after the disable hook.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Calls the action once after a delay in seconds; the call belongs to this behaviour and dies with it.</summary>
    public ScheduledCall Invoke(Action action, float delay) => Runtime.Calls.Schedule(this, action, delay, period: null);

    /// <summary>Calls the action first after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds until cancelled or destroyed; at most once a frame, skipping (not replaying) periods missed in a long frame.</summary>
    public ScheduledCall InvokeRepeating(Action action, float first, float period) =>
        Runtime.Calls.Schedule(this, action, first, period);

    /// <summary>Calls this behaviour's parameterless method of that name once after a delay, e.g. <c>Invoke(nameof(InitMain), 2f)</c>.</summary>
    public ScheduledCall Invoke(string methodName, float delay) => Runtime.Calls.Schedule(this, NamedMethods.Bind(this, methodName), delay, period: null, methodName);

    /// <summary>Calls this behaviour's parameterless method of that name first after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public ScheduledCall InvokeRepeating(string methodName, float first, float period) =>
        Runtime.Calls.Schedule(this, NamedMethods.Bind(this, methodName), first, period, methodName);

    /// <summary>Cancels every delayed and repeating call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Calls.CancelOwnedBy(this, methodName: null);

    /// <summary>Cancels the calls of this behaviour that were scheduled by that method name.</summary>
    public void CancelInvoke(string methodName) => Runtime.Calls.CancelOwnedBy(this, methodName ?? throw new ArgumentNullException(nameof(methodName)));

    /// <summary>True while a call of this behaviour scheduled by that method name is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.Calls.IsPending(this, methodName);

    /// <summary>
    /// Starts a stepped routine: it runs up to its first wait now and stops when the node is destroyed or deactivated.
    /// It may yield a <see cref="Wait"/>, an <see cref="IAsyncOperation"/> or another routine to wait for; anything else waits a frame.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops one routine of this behaviour; a routine of another behaviour is left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopOwnedBy(this);

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunUpdate() => OnUpdate();

    internal override void HierarchyActivated()
    {
        if (!Created)
        {
            Created = true;
            OnCreate();
        }

        if (enabled && !Running && IsAlive && Node.ActiveInHierarchy)
        {
            StartRunning();
        }
    }

    internal override void HierarchyDeactivated()
    {
        Runtime.Routines.StopOwnedBy(this);
        if (Running)
        {
            StopRunning();
        }
    }

    internal override void DestroyFinished()
    {
        if (Running)
        {
            StopRunning();
        }

        if (Created)
        {
            OnDestroyed();
        }
    }

    private void StartRunning()
    {
        Running = true;
        Runtime.Behaviours.Started(this);
        OnEnable();
    }

    private void StopRunning()
    {
        Running = false;
        Runtime.Behaviours.Stopped(this);
        OnDisable();
    }
}
