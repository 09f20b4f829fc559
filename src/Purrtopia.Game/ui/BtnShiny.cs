using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Sweeps a shine across its button once at the start of every cycle.</summary>
public class BtnShiny : Behaviour
{
    /// <summary>The length of one shine cycle in seconds.</summary>
    public float intervalTime = 3f;

    /// <summary>The shine effect on the same node.</summary>
    public ShineEffect shineEffect = null!;

    /// <summary>Seconds since the current cycle began.</summary>
    public float time;

    /// <summary>Whether the first frame has run.</summary>
    public bool isStart;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        shineEffect = Node.GetComponent<ShineEffect>()!;
        isStart = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        shineEffect.Factor = time;
        time += Runtime.Time.DeltaTime;
        if (isStart && time > intervalTime)
        {
            time = 0f;
        }
    }
}
