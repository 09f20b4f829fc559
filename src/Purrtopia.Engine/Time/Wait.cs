namespace Purrtopia.Engine.Time;

/// <summary>What a stepped routine yields to say when it wants to resume.</summary>
public static class Wait
{
    /// <summary>Resume at the routine step of the next frame.</summary>
    public static readonly object NextFrame = new WaitMarker("NextFrame");

    /// <summary>Resume after this frame has been drawn, before the frame ends.</summary>
    public static readonly object EndOfFrame = new WaitMarker("EndOfFrame");

    /// <summary>Resume at the first frame at least this many game seconds later.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume at the first frame on which the condition holds, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private sealed class WaitMarker(string name)
    {
        public override string ToString() => name;
    }
}
