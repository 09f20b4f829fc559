using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tweening;

/// <summary>A handle to a running animation of one property; settings chain and return the same handle.</summary>
/// <remarks>
/// A tween starts from the property's value when it is created and advances at the tween step of each frame,
/// whether or not its target is active. It dies when killed, when it completes, or when its target node is destroyed.
/// </remarks>
public abstract class Tween
{
    private readonly Node? target;
    private float elapsed;
    private float delayLeft;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private Action? completed;

    /// <summary>Sets up a tween of a property that belongs to a node (or to nothing, when target is null).</summary>
    protected Tween(Node? target, float duration)
    {
        this.target = target;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>Seconds one loop takes.</summary>
    public float Duration { get; }

    /// <summary>The easing curve; out-quad unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True when values are rounded to whole numbers.</summary>
    public bool Snapping { get; private set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween ran to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while the <see cref="TweenManager"/> holds the tween (it lets go once the tween is no longer active).</summary>
    internal bool Driven { get; set; }

    /// <summary>Chooses the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs the tween <paramref name="count"/> times (-1: endlessly), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(count, 1);
        loopType = type;
        return this;
    }

    /// <summary>Rounds the animated values to whole numbers.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        Snapping = snapping;
        return this;
    }

    /// <summary>Waits this many seconds before the first loop starts.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(seconds, 0f);
        delayLeft = delay;
        return this;
    }

    /// <summary>Adds a callback that runs, at the tween step, on the frame the tween ends.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>
    /// Runs the tween again from the property's value now, with its settings and callbacks, and drives it again if it
    /// had ended: an effect that repeats keeps its tweens rather than making new ones each time.
    /// </summary>
    public Tween Restart()
    {
        elapsed = 0f;
        delayLeft = delay;
        IsActive = true;
        IsComplete = false;
        Begin();
        if (!Driven)
        {
            Runtime.Current.Tweens.Add(this);
        }

        return this;
    }

    /// <summary>Reads what the tween starts from, when it is restarted (a new tween reads it when made).</summary>
    protected abstract void Begin();

    /// <summary>Writes the property for an eased progress (0 at the start value, 1 at the end value; may overshoot).</summary>
    protected abstract void Apply(float easedProgress);

    /// <summary>A value rounded when snapping is on.</summary>
    protected float Snap(float value) => Snapping ? MathF.Round(value) : value;

    internal void Advance(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        if (target is not null && !target.IsAlive)
        {
            IsActive = false;
            return;
        }

        if (delayLeft > 0f)
        {
            delayLeft -= deltaTime;
            if (delayLeft > 0f)
            {
                return;
            }

            deltaTime = -delayLeft;
            delayLeft = 0f;
        }

        elapsed += deltaTime;
        if (Duration <= 0f)
        {
            Finish();
            return;
        }

        var loopIndex = (int)(elapsed / Duration);
        if (loops >= 0 && loopIndex >= loops)
        {
            Finish();
            return;
        }

        if (loops < 0 && loopIndex >= 2)
        {
            // Endless tweens keep their clock small (and the yoyo parity) so that precision does not drift.
            var dropped = loopIndex - (loopIndex % 2);
            elapsed -= dropped * Duration;
            loopIndex -= dropped;
        }

        ApplyLoop(loopIndex, (elapsed - (loopIndex * Duration)) / Duration);
    }

    private void ApplyLoop(int loopIndex, float progress)
    {
        if (loopType == LoopType.Yoyo && loopIndex % 2 == 1)
        {
            progress = 1f - progress;
        }

        Apply(Easing.Evaluate(Ease, progress));
    }

    private void Finish()
    {
        ApplyLoop(Math.Max(loops, 1) - 1, 1f);
        IsActive = false;
        IsComplete = true;
        completed?.Invoke();
    }
}
