namespace Purrtopia.Raylib.Rendering;

/// <summary>How much of a picture an image shows, independent of the engine's widget type.</summary>
internal enum FillShape
{
    /// <summary>The whole picture.</summary>
    Full,

    /// <summary>A left part whose width is the fill amount.</summary>
    Horizontal,

    /// <summary>A bottom part whose height is the fill amount.</summary>
    Vertical,

    /// <summary>A pie that starts at the top and grows clockwise.</summary>
    Radial,
}
