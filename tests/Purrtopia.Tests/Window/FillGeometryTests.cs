/*
 * Checks the polygons that FillGeometry makes for a partly filled picture, in a unit square whose
 * y axis points up. The Polygon helper hands over a buffer and keeps the points written to it, and
 * the tests then measure that outline: its area, its bounds, its distance from the centre and
 * where its last point lies. Amounts above one act as a full fill, while zero, negative and NaN
 * amounts give no points.
 */
using System.Numerics;
using Purrtopia.Engine.UI;
using Purrtopia.Raylib.Rendering;

namespace Purrtopia.Tests.Window;

public sealed class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.8f, 0.8f)]
    [InlineData(FillMethod.Radial, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial, 0.875f, 0.875f)]
    [InlineData(FillMethod.Radial, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 1.5f, 1f)]
    [InlineData(FillMethod.Round, 1f, 0.8284f)] // the octagon around the disc: 2(sqrt 2 - 1)
    public void The_visible_area_is_the_fill_amount(FillMethod shape, float amount, float expectedArea)
    {
        // A radial area equals the amount at multiples of an eighth, which is why those are the
        // cases here: at 0.125 the wedge is the triangle (0.5, 0.5), (0.5, 1), (1, 1), with area
        // 0.125. At 0.1 the wedge would cover about 0.091.
        var points = Polygon(shape, amount);
        Assert.Equal(expectedArea, Area(points), 3);
        Assert.All(points, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{p} leaves the picture"));
    }

    [Fact]
    public void A_round_fill_holds_the_whole_disc_inside_the_picture()
    {
        var points = Polygon(FillMethod.Round, 1f);
        for (var i = 0; i < points.Length; i++)
        {
            // Each edge's distance from the centre is at least the disc's radius.
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            // With a unit edge, the cross product below is the centre's distance from the edge's
            // line. Two equal neighbouring points would give NaN here, which fails the comparison
            // too.
            var edge = Vector2.Normalize(b - a);
            var distance = MathF.Abs(edge.X * (0.5f - a.Y) - edge.Y * (0.5f - a.X));
            Assert.True(distance >= 0.5f - 1e-5f, $"the edge from {a} to {b} cuts the disc ({distance})");
        }
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 1f)]
    public void A_radial_fill_grows_clockwise_from_the_top(float amount, float minX, float maxX, float minY, float maxY)
    {
        var points = Polygon(FillMethod.Radial, amount);
        Assert.Equal(minX, points.Min(p => p.X), 4);
        Assert.Equal(maxX, points.Max(p => p.X), 4);
        Assert.Equal(minY, points.Min(p => p.Y), 4);
        Assert.Equal(maxY, points.Max(p => p.Y), 4);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(0.6f)]
    [InlineData(0.99f)]
    public void A_radial_fill_ends_at_its_angle_on_the_edge(float amount)
    {
        var points = Polygon(FillMethod.Radial, amount);
        // The polygon's last point must be where the sweep stops, taken here relative to the
        // centre.
        var end = points[^1] - new Vector2(0.5f);
        // Passing x before y measures the angle from the top towards the right. Past half a turn
        // the result is negative: 0.6 comes back as -0.4, and adding 1 restores it.
        var clockwiseFromTop = MathF.Atan2(end.X, end.Y) / MathF.Tau;
        Assert.Equal(amount, clockwiseFromTop < 0 ? clockwiseFromTop + 1 : clockwiseFromTop, 4);
        // On the square's border the larger of the two offsets from the centre is exactly half a
        // side.
        Assert.Equal(0.5f, MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)), 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Radial, -1f)]
    [InlineData(FillMethod.Vertical, float.NaN)]
    public void Nothing_shows_at_an_empty_fill(FillMethod shape, float amount) =>
        Assert.Empty(Polygon(shape, amount));

    private static Vector2[] Polygon(FillMethod shape, float amount)
    {
        var buffer = new Vector2[FillGeometry.MaxPoints];
        // The call fills the buffer and returns the point count before the slice is copied.
        return buffer[..FillGeometry.Polygon(shape, amount, buffer)];
    }

    private static float Area(Vector2[] points)
    {
        // The shoelace sum gives twice the signed area; the absolute value makes the winding
        // direction irrelevant.
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }

        return MathF.Abs(twice) / 2f;
    }
}
