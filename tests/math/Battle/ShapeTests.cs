/*
 * Checks the shape helpers of TSUtil: points in boxes and circles, crossings of segments and
 * circles, and the vertices of fans and cylinders. Area tests work on x and z and pass an odd y to
 * show that height is ignored. Fixed rows pin boundary cases and the order of results. The sweeps
 * build random cases whose answer is known beforehand, one within a tolerance and one with exactly
 * the same arithmetic.
 */
using Ostrel.Engine;
using static HotFix.BattleView.TSUtil;

namespace Ostrel.Core.Tests;

public class ShapeTests
{
    /// <summary>
    /// x and z are offsets from the centre (5, -7). Edges and corners count as inside, and a
    /// negative half size works like a positive one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 160, 160, true)] // the cross values of these two are too large to multiply
    [InlineData(3000, 0, 10, 10, false)]
    [InlineData(2, -1, 2, 1, true)]
    [InlineData(2.000001, 0, 2, 1, false)]
    [InlineData(0, -1.000001, 2, 1, false)]
    [InlineData(1, 0.5, -2, 1, true)]
    public void A_box_holds_its_boundary(double x, double z, double halfX, double halfZ, bool inside) =>
        Assert.Equal(inside, IsPointInBoxArea(V(x + 5, 99, z - 7), V(5, 0, -7), V(halfX, 0, halfZ)));

    /// <summary>
    /// The offset (3, 4) has length exactly 5 and is outside; lowering z to 4.99 brings the point
    /// inside.
    /// </summary>
    [Fact]
    public void A_circle_does_not_hold_its_boundary() =>
        Assert.True(IsPointInCircleArea(V(4, 99, 4.99), Vector3d.One, 5) && !IsPointInCircleArea(V(4, 1, 5), Vector3d.One, 5));

    /// <summary>
    /// The log line appears only when the ends do not settle the case. With the circle at the
    /// origin, flag1 is the end and flag2 the negated start, each dotted with the segment's
    /// direction: from -2 to 3 that is 3 * 5 = 15 and 2 * 5 = 10. Both must be above zero, so a
    /// foot of the perpendicular right on an end is no hit. One end inside and one outside is a hit
    /// without a log line; both inside is none.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 3, 0, true, "flag1 = 15 | flag2 = 10")]
    [InlineData(-2, 1, 2, 1, true, "flag1 = 8 | flag2 = 8")] // a tangent
    [InlineData(10, 0, 20, 0, false, "flag1 = 200 | flag2 = -100")] // only its line passes through
    [InlineData(20, 0, 10, 0, false, "flag1 = -100 | flag2 = 200")]
    [InlineData(0, 1, 2, 1, false, "flag1 = 4 | flag2 = 0")]
    [InlineData(-2, 2, 2, 2, false, null)]
    [InlineData(0, 0, 5, 0, true, null)]
    [InlineData(0, 0, 0.5, 0, false, null)]
    [InlineData(3, 3, 3, 3, false, null)]
    public void A_segment_meets_the_unit_circle(double x1, double y1, double x2, double y2, bool meets, string? logged)
    {
        var log = LogOf(() => Assert.Equal(meets, isLineAndCircleIntersect(V(x1, y1), V(x2, y2), Vector2d.Zero, 1)));
        Assert.Equal(logged is null ? [] : [(LogType.Info, logged)], log);
    }

    [Theory]
    [InlineData(1, -1, 1, 3, true)]
    [InlineData(1, 3, 1, -1, true)]
    [InlineData(1, 0, 1, 3, true)] // a touching end counts one way round
    [InlineData(1, 3, 1, 0, false)] // but not the other
    [InlineData(1, 1, 1, 3, false)]
    [InlineData(5, -1, 5, 3, false)]
    [InlineData(1, 0, 2, 0, false)]
    public void Segments_cross_at_the_height_of_the_first(double x1, double z1, double x2, double z2, bool cross)
    {
        Assert.Equal(cross, lineIntersection(V(0, 7, 0), V(4, 8, 0), V(x1, 9, z1), V(x2, 9, z2), out var point));
        // The height is that of the first segment's start, 7, not the 7.25 found a quarter of the
        // way along. Without a crossing the point is zero.
        Assert.Equal(cross ? V(1, 7, 0) : Vector3d.Zero, point);
    }

    /// <summary>
    /// Coordinates are relative to the centre. The point with the larger x comes first, or the
    /// larger y on a vertical line. A vertical tangent gives its point twice, a sloped one once,
    /// and no hit gives null, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 3, 30, new double[] { 3, 4, 3, -4 })] // parallel to an axis: the whole line counts
    [InlineData(20, 3, 30, 3, new double[] { 4, 3, -4, 3 })]
    [InlineData(5, 0, 5, 1, new double[] { 5, 0, 5, 0 })]
    [InlineData(6, 0, 6, 1, null)]
    [InlineData(-9, -8, 9, 10, new double[] { 3, 4, -4, -3 })]
    [InlineData(0, 1, 9, 10, new double[] { 3, 4 })]
    [InlineData(-9, -8, 0, 1, new double[] { -4, -3 })]
    [InlineData(0, 1, 1, 2, null)]
    [InlineData(0, 20, 1, 21, null)]
    [InlineData(7, 1, 11, -2, new double[] { 3, 4 })] // a tangent: the whole line counts
    public void Finds_where_a_segment_meets_a_circle_of_radius_5(double x1, double y1, double x2, double y2, double[]? expected)
    {
        var center = V(2, -1);
        var points = GetInsertPointBetweenCircleAndLine(center + V(x1, y1), center + V(x2, y2), center, 5);
        Assert.Equal(expected?.Chunk(2).Select(xy => center + V(xy[0], xy[1])), points);
    }

    /// <summary>
    /// Here x hardly changes while y runs far, so small errors in x would become large ones in y.
    /// In the first row x grows by 0.0005 per unit of y, so y = 5 is met at 50.0075. The tangent's
    /// point is returned although it lies before the segment's start.
    /// </summary>
    [Theory]
    [InlineData(50, -10, 50.01, 10, 50, 5, new[] { 50.0075, 5, 50.0025, -5 })]
    [InlineData(0, -10, 0.001, 10, 0, 5, new[] { 0.00075, 5, 0.00025, -5 })]
    [InlineData(0, 10, 1e-9, -10, 0, 5, new double[] { 0, -5, 0, 5 })]
    [InlineData(0, 10, 1e-9, 0, 0, 5, new double[] { 0, 5 })]
    [InlineData(6, 10, 6.001, -10, 0, 5, null)]
    [InlineData(971, 49, 982, 109, 900, 61, new double[] { 960, -11 })] // a tangent
    public void Finds_where_a_steep_segment_meets_a_circle(
        double x1, double y1, double x2, double y2, double centerX, double radius, double[]? expected)
    {
        var points = GetInsertPointBetweenCircleAndLine(V(x1, y1), V(x2, y2), V(centerX, 0), radius);
        Assert.Equal(expected?.Length / 2, points?.Count);
        Assert.All(points ?? [], (point, i) => Near(V(expected![2 * i], expected[2 * i + 1]), point, 0.01));
    }

    [Fact]
    public void A_chord_is_found_at_any_heading() => Sample.Sweep(rounds: 20_000, round: sample =>
    {
        // The segment is laid through two known points of the circle, at headings ever closer to the axes.
        var heading = 90 * sample.Below(4) + Raw(sample.Between(-45, 45).Raw >> sample.Below(40));
        var (center, radius) = (new Vector2d(sample.Between(-600, 600), sample.Between(-600, 600)), sample.Between(1, 200));
        var turn = sample.Between(-89, 89);
        // Both points lie equally far to the side of the centre, one behind and one ahead, so the
        // line through them has this heading. With turn 30 and radius 10 they are 5 to the side
        // and 8.66 behind and ahead. Keeping turn within 89 degrees keeps them apart.
        var first = GetLocalOffSet(center, heading + 180 - turn, radius);
        var second = GetLocalOffSet(center, heading + turn, radius);
        // Each end is pushed one radius outward, so both points lie within the segment.
        var (from, to) = (GetLocalOffSet(first, heading, -radius), GetLocalOffSet(second, heading, radius));
        var ascending = from.x != to.x ? from.x < to.x : from.y < to.y;

        var points = GetInsertPointBetweenCircleAndLine(from, to, center, radius);

        Assert.Equal(2, points?.Count);
        // The point with the larger x is expected first, or the larger y when x does not change.
        Near(ascending ? (second, first) : (first, second), (points![0], points[1]), 0.01);
    });

    [Fact]
    public void A_gentle_slope_gives_the_bits_that_peers_have() => Sample.Sweep(sample =>
    {
        var (from, to) = (new Vector2d(-9, sample.Between(-3, 3)), new Vector2d(9, sample.Between(-3, 3)));
        // Puts y = kx + b into x² + y² = 25. The operations and their order are part of the
        // expectation, because the comparison is exact. The line stays within 3 of the x axis, so
        // there are two roots, both well inside -9 to 9.
        var (k, b) = ((from.y - to.y) / (from.x - to.x), (from.x * to.y - to.x * from.y) / (from.x - to.x));
        quadEquationGetX(1 + k * k, (2 * k) * b, b * b - 25, out var x1, out var x2);
        Assert.Equal([new(x1, k * x1 + b), new(x2, k * x2 + b)], GetInsertPointBetweenCircleAndLine(from, to, Vector2d.Zero, 5));
    });

    [Fact]
    public void A_quadratic_without_roots_leaves_the_outputs_alone()
    {
        Assert.True(quadEquationGetX(2, -2, -12, out var x1, out var x2));
        // A false result must leave 3 and -2 from the call before in place.
        Assert.False(quadEquationGetX(1, 0, 1, out x1, out x2));
        Assert.Equal<F64>([3, -2], [x1, x2]);
    }

    [Fact]
    public void A_fan_is_a_wedge_up_to_height_3()
    {
        // The 2 is the depth straight ahead, not the length of the sides: at 45 degrees each
        // corner is 2 ahead and 2 aside. The second three points repeat the first at the fixed
        // height 3.
        Vector3d[] expected = [V(1, 9, 1), V(-1, 9, 3), V(3, 9, 3), V(1, 3, 1), V(-1, 3, 3), V(3, 3, 3)];
        var fan = DrawFan(2, 90, V(1, 9, 1), 0);
        Assert.Equal(6, fan.Length);
        Assert.All(fan, (point, i) => Near(expected[i], point, 1e-6));
    }

    [Fact]
    public void A_cylinder_is_two_closed_rings()
    {
        var cylinder = DrawCylinder(2, 5, V(1, 9, 1), 30);
        Assert.Equal(32, cylinder.Length);
        Assert.All(cylinder, (point, i) =>
        {
            // Each ring is a centre followed by 15 rim points in steps of 360/14 degrees, so the
            // last falls on the first. The rim starts opposite the heading, at 30 - 180 = -150.
            // The 5 is the height of the lower ring itself, not a distance below 9.
            var radius = i % 16 == 0 ? 0 : 2;
            var (sin, cos) = Math.SinCos(double.DegreesToRadians(-150 + (i % 16 - 1) * 360.0 / 14));
            Near(V(1 + radius * sin, i < 16 ? 9 : 5, 1 + radius * cos), point);
        });
    }
}
