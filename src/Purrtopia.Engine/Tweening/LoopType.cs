namespace Purrtopia.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop jumps back to the start value and runs forward again.</summary>
    Restart,

    /// <summary>Loops alternate forward and back: two loops go there and back.</summary>
    Yoyo,
}
