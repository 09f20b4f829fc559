using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Sweeps a band of light across the node's picture; the backend draws it with a shader.</summary>
public sealed class ShineEffect : Component
{
    private float factor;

    /// <summary>How far the band has travelled, from 0 (before the left edge) to 1 (past the right edge); values outside are held at the ends.</summary>
    public float Factor
    {
        get => factor;
        set => factor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Colour of the effect's edge or band.</summary>
    public Color Color { get; set; } = Color.White;
}
