namespace Purrtopia.Raylib.Rendering;

/// <summary>The shader a quad is drawn with.</summary>
internal enum DrawEffect
{
    /// <summary>Plain textured and tinted.</summary>
    None,

    /// <summary>Breaks up into noise with a glowing edge as the factor rises.</summary>
    Dissolve,

    /// <summary>A bright diagonal band sweeps across as the factor rises.</summary>
    Shine,
}
