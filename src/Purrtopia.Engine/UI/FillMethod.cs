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

    /// <summary>
    /// The whole of a round picture whose corners are clear: only the octagon around the disc inside the rectangle is
    /// drawn, which is less to draw, and keeps the box around a turned picture close to its upright size.
    /// </summary>
    Round,
}
