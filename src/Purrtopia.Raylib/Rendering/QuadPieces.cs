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

    /// <summary>Most quads <see cref="CutAround"/> makes: four bands, each a convex polygon of up to eight corners, three quads each.</summary>
    public const int MostAround = 12;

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

    /// <summary>
    /// Writes the parts of any convex quad of one colour (a turned picture) outside <paramref name="hole"/> into
    /// <paramref name="quads"/> as quads, four corners each, texels carried along its edges; the number of quads, or
    /// -1 when the corners' colours differ. The parts are the quad cut by the four bands around the hole (above it,
    /// below it, and either side of it), so no pixel outside the hole is lost or drawn twice.
    /// </summary>
    public static int CutAround(ReadOnlySpan<DrawVertex> corners, in ScreenBox hole, Span<DrawVertex> quads)
    {
        foreach (var corner in corners)
        {
            if (corner.Color != corners[0].Color || corner.Brighten != corners[0].Brighten)
            {
                return -1;
            }
        }

        Span<DrawVertex> polygon = stackalloc DrawVertex[8];
        Span<DrawVertex> scratch = stackalloc DrawVertex[8];
        var count = 0;
        ReadOnlySpan<(int Axis, float Limit, bool Below)> above = [(1, hole.Min.Y, true)];
        ReadOnlySpan<(int Axis, float Limit, bool Below)> below = [(1, hole.Max.Y, false)];
        ReadOnlySpan<(int Axis, float Limit, bool Below)> left = [(1, hole.Min.Y, false), (1, hole.Max.Y, true), (0, hole.Min.X, true)];
        ReadOnlySpan<(int Axis, float Limit, bool Below)> right = [(1, hole.Min.Y, false), (1, hole.Max.Y, true), (0, hole.Max.X, false)];
        count += Fan(Clip(corners, above, polygon, scratch), quads[(count * 4)..]);
        count += Fan(Clip(corners, below, polygon, scratch), quads[(count * 4)..]);
        count += Fan(Clip(corners, left, polygon, scratch), quads[(count * 4)..]);
        count += Fan(Clip(corners, right, polygon, scratch), quads[(count * 4)..]);
        return count;
    }

    // The polygon clipped to every half-plane in turn (axis 0 is x, 1 is y; below keeps coordinates up to the limit).
    // Each clip starts from the quad's own edges for the first half-plane, so bands sharing a border meet at the same corners.
    private static ReadOnlySpan<DrawVertex> Clip(ReadOnlySpan<DrawVertex> corners, ReadOnlySpan<(int Axis, float Limit, bool Below)> planes, Span<DrawVertex> polygon, Span<DrawVertex> scratch)
    {
        ReadOnlySpan<DrawVertex> from = corners;
        var into = polygon;
        foreach (var (axis, limit, keepBelow) in planes)
        {
            var count = 0;
            for (var i = 0; i < from.Length; i++)
            {
                var a = from[i];
                var b = from[(i + 1) % from.Length];
                var (da, db) = (Offset(a, axis, limit, keepBelow), Offset(b, axis, limit, keepBelow));
                if (da >= 0f)
                {
                    into[count++] = a;
                }

                if ((da >= 0f) != (db >= 0f))
                {
                    var t = da / (da - db);
                    into[count++] = a with { Position = Vector2.Lerp(a.Position, b.Position, t), Texel = Vector2.Lerp(a.Texel, b.Texel, t) };
                }
            }

            from = into[..count];
            into = into == polygon ? scratch : polygon;
            if (count < 3)
            {
                return [];
            }
        }

        return from;
    }

    // How far inside the half-plane a corner is: negative outside.
    private static float Offset(in DrawVertex corner, int axis, float limit, bool keepBelow)
    {
        var value = axis == 0 ? corner.Position.X : corner.Position.Y;
        return keepBelow ? limit - value : value - limit;
    }

    // A convex polygon as a fan from its first corner, two triangles a quad, as pictures are recorded.
    private static int Fan(ReadOnlySpan<DrawVertex> polygon, Span<DrawVertex> at)
    {
        var quads = 0;
        for (var i = 1; i + 1 < polygon.Length; i += 2, quads++)
        {
            at[quads * 4] = polygon[0];
            at[quads * 4 + 1] = polygon[i];
            at[quads * 4 + 2] = polygon[i + 1];
            at[quads * 4 + 3] = i + 2 < polygon.Length ? polygon[i + 2] : polygon[i + 1];
        }

        return quads;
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
