using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tweening;

/// <summary>The ways to start a tween on a node or widget; each starts from the property's current value.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the node's world position to a point.</summary>
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) =>
        Start(new NodeVectorTween(node, NodeVectorProperty.Position, to, duration));

    /// <summary>Moves the node's local position to a point.</summary>
    public static Tween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Start(new NodeVectorTween(node, NodeVectorProperty.LocalPosition, to, duration));

    /// <summary>Moves the node's world x only.</summary>
    public static Tween TweenPositionX(this Node node, float to, float duration) => Axis(node, NodeVectorProperty.Position, 0, to, duration);

    /// <summary>Moves the node's world y only.</summary>
    public static Tween TweenPositionY(this Node node, float to, float duration) => Axis(node, NodeVectorProperty.Position, 1, to, duration);

    /// <summary>Moves the node's local x only.</summary>
    public static Tween TweenLocalPositionX(this Node node, float to, float duration) => Axis(node, NodeVectorProperty.LocalPosition, 0, to, duration);

    /// <summary>Moves the node's local y only.</summary>
    public static Tween TweenLocalPositionY(this Node node, float to, float duration) => Axis(node, NodeVectorProperty.LocalPosition, 1, to, duration);

    /// <summary>Scales the node to a local scale.</summary>
    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Start(new NodeVectorTween(node, NodeVectorProperty.LocalScale, to, duration));

    /// <summary>Scales the node uniformly.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    /// <summary>Fades an image's alpha.</summary>
    public static Tween TweenAlpha(this Image image, float to, float duration) =>
        Start(new FloatTween(image, FloatProperty.ImageAlpha, to, duration));

    /// <summary>Fades a label's alpha.</summary>
    public static Tween TweenAlpha(this Label label, float to, float duration) =>
        Start(new FloatTween(label, FloatProperty.LabelAlpha, to, duration));

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Start(new FloatTween(group, FloatProperty.GroupAlpha, to, duration));

    /// <summary>Runs an image's fill amount to a value.</summary>
    public static Tween TweenFill(this Image image, float to, float duration) =>
        Start(new FloatTween(image, FloatProperty.ImageFill, to, duration));

    /// <summary>Shakes the node's scale with the same strength on each axis.</summary>
    public static Tween ShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        node.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the node's scale: <paramref name="vibrato"/> random swings of up to <paramref name="strength"/>, decaying when <paramref name="fadeOut"/>.</summary>
    public static Tween ShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Start(new ShakeScaleTween(node, duration, strength, vibrato, randomness, fadeOut, Runtime.Current.Random));

    private static Tween Axis(Node node, NodeVectorProperty property, int axis, float to, float duration)
    {
        var target = property == NodeVectorProperty.Position ? node.Position : node.LocalPosition;
        target[axis] = to;
        return Start(new NodeVectorTween(node, property, target, duration, axis));
    }

    private static Tween Start(Tween tween) => Runtime.Current.Tweens.Add(tween);
}
