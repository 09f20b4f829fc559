using Purrtopia.Engine.Time;

namespace Purrtopia.Engine.Scene;

/// <summary>A scene loading in the background: its load steps run off the main thread, then it waits for activation.</summary>
public sealed class SceneLoadOperation : IAsyncOperation, IProgress<float>
{
    /// <summary>Progress is held here until activation is allowed, as the scene is then ready and only waiting.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly int stepCount;
    private int stepsDone;
    private float stepProgress;
    private volatile bool stepsFinished;
    private volatile bool done;
    private Exception? failure;

    internal SceneLoadOperation(SceneRegistration registration, bool deferred)
    {
        Registration = registration;
        stepCount = registration.LoadSteps.Count;
        IsDeferred = deferred;
    }

    /// <summary>From 0 to 1: up to 0.9 while the load steps run, 0.9 while activation is held back, 1 once the scene runs.</summary>
    public float Progress
    {
        get
        {
            if (done)
            {
                return 1f;
            }

            if (stepsFinished || stepCount == 0 || IsDeferred)
            {
                return ReadyProgress;
            }

            return ReadyProgress * ((Volatile.Read(ref stepsDone) + Math.Clamp(Volatile.Read(ref stepProgress), 0f, 1f)) / stepCount);
        }
    }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone => done;

    /// <summary>While false the loaded scene waits; it takes over at the end of the first frame this is true.</summary>
    public bool AllowActivation { get; set; } = true;

    internal SceneRegistration Registration { get; }

    /// <summary>True while the load steps wait to run on the main thread when the scene is let in.</summary>
    internal bool IsDeferred { get; private set; }

    internal bool ReadyToActivate
    {
        get
        {
            ThrowIfFailed();
            return stepsFinished && AllowActivation;
        }
    }

    internal void ThrowIfFailed()
    {
        if (failure is not null)
        {
            throw new InvalidOperationException($"Loading scene {Registration.Name} failed", failure);
        }
    }

    void IProgress<float>.Report(float value) => Volatile.Write(ref stepProgress, value);

    internal void RunLoadSteps()
    {
        try
        {
            var steps = Registration.LoadSteps;
            for (var i = 0; i < steps.Count; i++)
            {
                Volatile.Write(ref stepProgress, 0f);
                steps[i](this);
                Volatile.Write(ref stepsDone, i + 1);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Surfaced on the main thread by ReadyToActivate, so a broken step is not a silent hang.
            failure = ex;
        }
        finally
        {
            stepsFinished = true;
            IsDeferred = false;
        }
    }

    internal void MarkDone() => done = true;
}
