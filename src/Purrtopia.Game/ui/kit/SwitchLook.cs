using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace UI;

/// <summary>Colours an on/off switch from where its knob stands: the on-coloured track fades in as the knob slides to the on side.</summary>
public sealed class SwitchLook : Behaviour
{
    /// <summary>The knob that slides between minus and plus <see cref="travel"/> (set in the scene).</summary>
    public Node knob = null!;

    /// <summary>The on-coloured track drawn over the off-coloured one (set in the scene).</summary>
    public Image onTrack = null!;

    /// <summary>How far the knob stands from the middle at either end (set in the scene).</summary>
    public float travel = 40f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        float alpha = Math.Clamp((knob.LocalPosition.X + travel) / (2f * travel), 0f, 1f);
        if (onTrack.Alpha != alpha)
        {
            onTrack.Alpha = alpha;
        }
    }
}
