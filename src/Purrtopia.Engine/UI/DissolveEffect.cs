using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Dissolves the node's picture away with a noise pattern; the backend draws it with a shader.</summary>
public sealed class DissolveEffect : Component
{
    private float factor;

    /// <summary>From 0, the picture whole, to 1, fully dissolved.</summary>
    public float Factor
    {
        get => factor;
        set => factor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Colour of the effect's edge or band.</summary>
    public Color Color { get; set; } = Color.White;
}
