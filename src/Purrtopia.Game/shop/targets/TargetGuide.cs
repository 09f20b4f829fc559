using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;

/// <summary>The guide of a drop target: a hand that travels from the target to a cat on the board and back, twice.</summary>
public static class TargetGuide
{
    private const float LegSeconds = 2f;
    private const int Legs = 4;

    /// <summary>Plays the guide from the target; with no cat on the board nothing happens. Returns the hand's tween, replacing a running one.</summary>
    public static Tween? Play(Node finger, Node target, Tween? running)
    {
        ArgumentNullException.ThrowIfNull(finger);
        ArgumentNullException.ThrowIfNull(target);
        Node? full = Runtime.Current.Scenes.FindWithTag("Full");
        if (full is null)
        {
            return running;
        }

        running?.Kill();
        finger.Position = target.Position;
        finger.SetActive(true);
        return finger.TweenPosition(full.Position, LegSeconds).SetLoops(Legs, LoopType.Yoyo).OnComplete(() => finger.SetActive(false));
    }
}
