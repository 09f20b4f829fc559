using System.Numerics;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// Cuts an axis-aligned quad into the pieces that lie around a rectangle inside it (up to four bands), with texels
/// and colours carried over, so that the part under an opaque picture need not be drawn.
/// </summary>
internal static class QuadPieces
{
    /// <summary>Most pieces one cut makes.</summary>
    public const int Most = 4;

    /// <summary>
    /// Writes the pieces of the quad <paramref name="corners"/> (box <paramref name="box"/>) outside <paramref name="hole"/>
    /// into <paramref name="pieces"/>, four corners each; the number of pieces, or -1 when the quad is not an
    /// axis-aligned rectangle of one colour, which is left whole.
    /// </summary>
    public static int Cut(ReadOnlySpan<DrawVertex> corners, in ScreenBox box, in ScreenBox hole, Span<DrawVertex> pieces)
    {
        if (!IsPlainRectangle(corners, box, out var origin, out var alongX, out var alongY))
        {
            return -1;
        }

        var cut = box.Intersect(hole);
        var shape = new Shape(corners[0], box, origin, alongX, alongY);
        var count = 0;
        count += Piece(shape, new ScreenBox(box.Min, new Vector2(box.Max.X, cut.Min.Y)), pieces[(count * 4)..]);
        count += Piece(shape, new ScreenBox(new Vector2(box.Min.X, cut.Max.Y), box.Max), pieces[(count * 4)..]);
        count += Piece(shape, new ScreenBox(new Vector2(box.Min.X, cut.Min.Y), new Vector2(cut.Min.X, cut.Max.Y)), pieces[(count * 4)..]);
        count += Piece(shape, new ScreenBox(new Vector2(cut.Max.X, cut.Min.Y), new Vector2(box.Max.X, cut.Max.Y)), pieces[(count * 4)..]);
        return count;
    }

    private static int Piece(in Shape shape, in ScreenBox piece, Span<DrawVertex> at)
    {
        if (piece.IsEmpty)
        {
            return 0;
        }

        at[0] = shape.Corner(piece.Min.X, piece.Min.Y);
        at[1] = shape.Corner(piece.Min.X, piece.Max.Y);
        at[2] = shape.Corner(piece.Max.X, piece.Max.Y);
        at[3] = shape.Corner(piece.Max.X, piece.Min.Y);
        return 1;
    }

    // True when every corner sits on a corner of the box, all four differ, and colour and brightening are shared;
    // then the texel at the box's top-left corner and its change across the box's width and height.
    private static bool IsPlainRectangle(ReadOnlySpan<DrawVertex> corners, in ScreenBox box, out Vector2 origin, out Vector2 alongX, out Vector2 alongY)
    {
        origin = alongX = alongY = default;
        Vector2? topLeft = null, topRight = null, bottomLeft = null;
        var seen = 0;
        foreach (var corner in corners)
        {
            if (corner.Color != corners[0].Color || corner.Brighten != corners[0].Brighten)
            {
                return false;
            }

            var left = corner.Position.X == box.Min.X;
            var top = corner.Position.Y == box.Min.Y;
            if ((!left && corner.Position.X != box.Max.X) || (!top && corner.Position.Y != box.Max.Y))
            {
                return false;
            }

            var which = (left ? 0 : 1) + (top ? 0 : 2);
            seen |= 1 << which;
            switch (which)
            {
                case 0: topLeft = corner.Texel; break;
                case 1: topRight = corner.Texel; break;
                case 2: bottomLeft = corner.Texel; break;
            }
        }

        if (seen != 0b1111 || box.IsEmpty)
        {
            return false;
        }

        origin = topLeft!.Value;
        alongX = topRight!.Value - origin;
        alongY = bottomLeft!.Value - origin;
        return true;
    }

    /// <summary>A plain rectangle's vertex, box, and texels as a function of the position.</summary>
    private readonly record struct Shape(DrawVertex Template, ScreenBox Box, Vector2 Origin, Vector2 AlongX, Vector2 AlongY)
    {
        public DrawVertex Corner(float x, float y) => Template with
        {
            Position = new Vector2(x, y),
            Texel = Origin + AlongX * ((x - Box.Min.X) / (Box.Max.X - Box.Min.X)) + AlongY * ((y - Box.Min.Y) / (Box.Max.Y - Box.Min.Y)),
        };
    }
}
