using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;

/// <summary>Makes the shop's purchase effect burst out of its button: it springs up from small as it starts to rise.</summary>
public class PurchasePop : Behaviour
{
    /// <summary>Starts the spring on the effect's first frame, whatever else moves it.</summary>
    protected override void OnFirstFrame()
    {
        Node.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        Node.TweenScale(1.15f, 0.45f).SetEase(Ease.OutBack);
    }
}
