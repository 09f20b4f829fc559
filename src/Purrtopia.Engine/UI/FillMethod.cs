namespace Purrtopia.Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,

    /// <summary>Drawn from the left edge up to the fill amount of the width.</summary>
    Horizontal,

    /// <summary>Drawn from the bottom edge up to the fill amount of the height.</summary>
    Vertical,

    /// <summary>A pie slice clockwise from twelve o'clock covering the fill amount of the full turn.</summary>
    Radial,
}
