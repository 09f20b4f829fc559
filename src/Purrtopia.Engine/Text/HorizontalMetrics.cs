namespace Purrtopia.Engine.Text;

/// <summary>How far a glyph moves the pen and where its ink starts, in font units.</summary>
/// <param name="AdvanceWidth">Distance from this glyph's origin to the next one's.</param>
/// <param name="LeftSideBearing">Distance from the origin to the left edge of the ink.</param>
public readonly record struct HorizontalMetrics(int AdvanceWidth, int LeftSideBearing);
