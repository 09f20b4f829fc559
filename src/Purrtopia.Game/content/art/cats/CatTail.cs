using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Builds a tail along a cubic curve and its tip, the curve's last third.</summary>
internal static class CatTail
{
    private const float TipStart = 0.62f;

    /// <summary>The tail from <paramref name="root"/> to <paramref name="end"/> and the shape of its tip.</summary>
    public static (Shape Tail, Shape Tip) Along(Vector2 root, Vector2 c1, Vector2 c2, Vector2 end, float width)
    {
        // De Casteljau split of the curve at TipStart gives the control points of the tip segment.
        Vector2 ab = Vector2.Lerp(root, c1, TipStart), bc = Vector2.Lerp(c1, c2, TipStart), cd = Vector2.Lerp(c2, end, TipStart);
        Vector2 abc = Vector2.Lerp(ab, bc, TipStart), bcd = Vector2.Lerp(bc, cd, TipStart);
        Vector2 start = Vector2.Lerp(abc, bcd, TipStart);
        return (Shapes.Cubic(root, c1, c2, end, width), Shapes.Cubic(start, bcd, cd, end, width));
    }
}
