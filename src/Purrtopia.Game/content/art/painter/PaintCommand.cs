using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>
/// One recorded fill of an <see cref="ArtCanvas"/>: what to paint, with what, and where it lands in supersampled pixels.
/// </summary>
/// <param name="Shape">The shape in drawing units.</param>
/// <param name="Brush">The colour at each point of the shape.</param>
/// <param name="Opacity">Extra opacity multiplied into the brush's alpha.</param>
/// <param name="ToDrawing">From supersampled pixel coordinates back to drawing units.</param>
/// <param name="UnitsToPixels">Supersampled pixels per drawing unit.</param>
/// <param name="RampWidth">Pixels over which coverage goes from full to none.</param>
/// <param name="X0">First pixel column that may be painted.</param>
/// <param name="Y0">First pixel row that may be painted.</param>
/// <param name="X1">Pixel column after the last one that may be painted.</param>
/// <param name="Y1">Pixel row after the last one that may be painted.</param>
internal readonly record struct PaintCommand(
    Shape Shape, Brush Brush, float Opacity, Matrix3x2 ToDrawing, float UnitsToPixels, float RampWidth, int X0, int Y0, int X1, int Y1);
