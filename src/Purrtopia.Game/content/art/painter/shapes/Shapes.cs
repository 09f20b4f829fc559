using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>Short constructors for the painter's primitives, so drawing code reads like a recipe.</summary>
internal static class Shapes
{
    /// <summary>A disc.</summary>
    public static Shape Circle(float cx, float cy, float radius) => new CircleShape(new Vector2(cx, cy), radius);

    /// <summary>An axis-aligned ellipse.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(new Vector2(cx, cy), new Vector2(rx, ry));

    /// <summary>A rounded rectangle from its top-left corner and size.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(x, y, width, height, radius);

    /// <summary>A rounded rectangle from its centre and size.</summary>
    public static Shape RoundedBox(float cx, float cy, float width, float height, float radius) =>
        new RoundedRectShape(cx - width / 2, cy - height / 2, width, height, radius);

    /// <summary>A straight stroke with round ends.</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float width) =>
        new PolylineShape([new Vector2(x0, y0), new Vector2(x1, y1)], width);

    /// <summary>A thick line through points.</summary>
    public static Shape Polyline(float width, params Vector2[] points) => new PolylineShape(points, width);

    /// <summary>A closed polygon.</summary>
    public static Shape Polygon(params Vector2[] vertices) => new PolygonShape(vertices);

    /// <summary>A triangle.</summary>
    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c) => new PolygonShape([a, b, c]);

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first pointing up.</summary>
    public static Shape RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = 0) =>
        new PolygonShape(Enumerable.Range(0, sides)
            .Select(i => OnCircle(cx, cy, radius, rotationDegrees + i * 360f / sides)).ToArray());

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0) =>
        new PolygonShape(Enumerable.Range(0, points * 2)
            .Select(i => OnCircle(cx, cy, i % 2 == 0 ? outer : inner, rotationDegrees + i * 180f / points)).ToArray());

    /// <summary>A heart, tip down.</summary>
    public static Shape Heart(float cx, float cy, float size) => new HeartShape(new Vector2(cx, cy), size);

    /// <summary>A stroke along a quadratic bezier curve.</summary>
    public static Shape Quadratic(Vector2 p0, Vector2 p1, Vector2 p2, float width) =>
        new PolylineShape(Flatten(t => (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2), width);

    /// <summary>A stroke along a cubic bezier curve.</summary>
    public static Shape Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float width) =>
        new PolylineShape(Flatten(t =>
        {
            float u = 1 - t;
            return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        }), width);

    /// <summary>The point at an angle on a circle, 0 degrees up and clockwise on screen.</summary>
    public static Vector2 OnCircle(float cx, float cy, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector2(cx + radius * MathF.Sin(a), cy - radius * MathF.Cos(a));
    }

    private static Vector2[] Flatten(Func<float, Vector2> curve)
    {
        const int Segments = 24;
        return Enumerable.Range(0, Segments + 1).Select(i => curve(i / (float)Segments)).ToArray();
    }
}
