namespace Purrtopia.Engine.Tweening;

/// <summary>Advances every running tween once per frame and drops the finished ones.</summary>
public sealed class TweenManager
{
    // Room for a full board's effects at once (four a cat at an income tick, with the pop-ups' and hints'), so that the
    // list does not grow in the middle of play.
    private readonly List<Tween> tweens = new(256);

    /// <summary>Number of tweens still running.</summary>
    public int Count => tweens.Count;

    /// <summary>Starts driving a tween; the tween extension methods call this.</summary>
    public T Add<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!tween.Driven)
        {
            tween.Driven = true;
            tweens.Add(tween);
        }

        return tween;
    }

    /// <summary>Kills every running tween.</summary>
    public void KillAll()
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            tweens[i].Kill();
        }
    }

    internal void Advance(float deltaTime)
    {
        // Tweens created by completion callbacks start on the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            tweens[i].Advance(deltaTime);
        }

        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive)
            {
                tweens[kept++] = tweens[i];
            }
            else
            {
                tweens[i].Driven = false;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
