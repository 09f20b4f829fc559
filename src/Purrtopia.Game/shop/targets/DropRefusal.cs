using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

/// <summary>
/// Says why a drop target refused a cat: the target shakes and a short line shows above it for a moment, so that a
/// cat going home from a target never does so in silence.
/// </summary>
public class DropRefusal : Behaviour
{
    /// <summary>Seconds the line stays, its fades included.</summary>
    public const float ShowSeconds = 2.2f;

    private const float FadeSeconds = 0.25f;
    private const float ShakeSeconds = 0.45f;
    private const float ShakeStrength = 0.18f;
    private const float AboveTarget = 112f;

    /// <summary>Fades the line's card and its text together (set in the scene).</summary>
    public CanvasGroup group = null!;

    /// <summary>The line's text (set in the scene).</summary>
    public LocalizedText text = null!;

    /// <summary>How far from the canvas centre the line's centre may go, so that it stays whole on screen (set in the scene).</summary>
    public float maxCentreX;

    private float _shownFor;
    private Tween? _shake;
    private Node? _shaken;

    /// <summary>Shakes <paramref name="target"/> and shows the line of the English <paramref name="term"/> above it.</summary>
    public void Refuse(Node target, string term)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A second refusal restarts the shake from the target's rest, not from wherever the first one had it.
        _shake?.Kill();
        if (_shaken is { IsAlive: true })
        {
            _shaken.LocalScale = Vector3.One;
        }

        _shaken = target;
        _shake = target.ShakeScale(ShakeSeconds, ShakeStrength);
        text.SetTerm(term);
        Node.Position = new Vector3(Math.Clamp(target.Position.X, -maxCentreX, maxCentreX), target.Position.Y + AboveTarget, 0f);
        _shownFor = 0f;
        group.Alpha = 0f;
        Node.SetActive(true);
    }

    /// <summary>Fades the line in, holds it, fades it out and hides it.</summary>
    protected override void OnUpdate()
    {
        _shownFor += Runtime.Time.DeltaTime;
        group.Alpha = Math.Clamp(MathF.Min(_shownFor, ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        if (_shownFor >= ShowSeconds)
        {
            Node.SetActive(false);
        }
    }
}
