namespace Purrtopia.Engine.Text;

/// <summary>One point of a glyph contour in font units (y up); off-curve points are quadratic control points.</summary>
/// <param name="X">Horizontal position in font units.</param>
/// <param name="Y">Vertical position in font units, up from the baseline.</param>
/// <param name="OnCurve">True for a point the contour passes through, false for a control point.</param>
public readonly record struct OutlinePoint(float X, float Y, bool OnCurve);
