/*
 * Swings the node sideways around the position it had at creation, listening for pulses only while
 * enabled; a pulse restarts the countdown that each update turns into a shrinking offset.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;

/// <summary>Shows the haptic pulses on the desktop: a short sideways wobble of its node that fades out.</summary>
public class HapticNudge : Behaviour
{
    private const float Duration = 0.18f;
    private const float WobblesPerSecond = 30f;
    private const float BaseOffset = 3f;
    private const float OffsetPerIntensity = 40f;

    private Vector3 _rest;
    private float _remaining;
    private float _offset;

    /// <inheritdoc/>
    protected override void OnCreate() => _rest = Node.LocalPosition;

    /// <inheritdoc/>
    protected override void OnEnable() => Haptics.Played += Nudge;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Haptics.Played -= Nudge;
        _remaining = 0f;
        // Ends a wobble cut short by disabling, which would otherwise leave the node off its rest
        // position.
        Node.LocalPosition = _rest;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_remaining <= 0f)
        {
            return;
        }

        // Stopping at exactly zero makes the last swing zero, so the node finishes at rest.
        _remaining = MathF.Max(0f, _remaining - Runtime.Time.DeltaTime);
        float fade = _remaining / Duration;
        float swing = MathF.Sin(_remaining * WobblesPerSecond * MathF.Tau) * _offset * fade;
        Node.LocalPosition = _rest + new Vector3(swing, 0f, 0f);
    }

    private void Nudge(float intensity)
    {
        _remaining = Duration;
        // Intensity 0 still swings by up to 3, and intensity 1 by up to 43, before the fade.
        _offset = BaseOffset + (OffsetPerIntensity * intensity);
    }
}
