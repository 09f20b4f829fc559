using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;

namespace Purrtopia.Engine.Tweening;

/// <summary>Shakes a node's scale about its value at creation along a random path that can fade out, and ends on that value.</summary>
internal sealed class ShakeScaleTween : Tween
{
    private readonly Node node;
    private readonly Vector3 strength;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly GameRandom random;
    private readonly Vector3[] points;
    private Vector3 rest;

    /// <param name="vibrato">Oscillations over the whole duration.</param>
    /// <param name="randomness">Largest turn in degrees between one swing and the reverse of the previous one.</param>
    internal ShakeScaleTween(Node node, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, GameRandom random)
        : base(node, duration)
    {
        this.node = node;
        this.strength = strength;
        this.randomness = randomness;
        this.fadeOut = fadeOut;
        this.random = random;
        points = new Vector3[Math.Max(vibrato, 1) + 1];
        Begin();
        SetEase(Ease.Linear);
    }

    // A new random path about the scale of now.
    protected override void Begin()
    {
        rest = node.LocalScale;
        var swings = points.Length - 1;
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < swings; i++)
        {
            var decay = fadeOut ? 1f - ((float)i / swings) : 1f;
            var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
            points[i] = new Vector3(strength.X * cos, strength.Y * sin, strength.Z * (i % 2 == 0 ? cos : -cos)) * decay;
            angle += 180f + random.Range(-randomness, randomness);
        }

        points[swings] = Vector3.Zero;
    }

    protected override void Apply(float easedProgress)
    {
        // The path starts at rest, runs through every swing and settles at rest again.
        var position = Math.Clamp(easedProgress, 0f, 1f) * points.Length;
        var index = Math.Min((int)position, points.Length - 1);
        var previous = index == 0 ? Vector3.Zero : points[index - 1];
        var offset = Vector3.Lerp(previous, points[index], position - index);
        node.LocalScale = rest + offset;
    }
}
