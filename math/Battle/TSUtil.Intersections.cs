using Ostrel.Core;
using static Ostrel.Engine.EngineLog;

namespace HotFix.BattleView;

public partial class TSUtil
{
    /// <summary><paramref name="aSize"/> holds the half extents. The boundary counts as inside.</summary>
    public static bool IsPointInBoxArea(Vector3d aPoint, Vector3d aCenterBoxPos, Vector3d aSize)
    {
        var (point, center) = (aPoint.ToVector2d(), aCenterBoxPos.ToVector2d());
        var p1 = center + new Vector2d(-aSize.x, aSize.z);
        var p2 = center + new Vector2d(aSize.x, aSize.z);
        var p3 = center + new Vector2d(aSize.x, -aSize.z);
        var p4 = center + new Vector2d(-aSize.x, -aSize.z);

        // Only the signs are multiplied: the product of two cross values would wrap for boxes of ordinary size.
        int Side(Vector2d from, Vector2d to) => F64.Sign(Cross(to - from, point - from));
        return Side(p1, p2) * Side(p3, p4) >= 0 && Side(p4, p1) * Side(p2, p3) >= 0;
    }

    /// <summary>The circle's line counts as outside.</summary>
    public static bool IsPointInCircleArea(Vector3d aPoint, Vector3d aCenterCirclePos, F64 aRadius) =>
        Vector2d.SqrDistance(aPoint.ToVector2d(), aCenterCirclePos.ToVector2d()) < aRadius * aRadius;

    /// <summary>
    /// Whether the segment meets the circle's line; one that lies wholly inside does not. Logs an information line when both
    /// ends are outside and the line through them meets the circle.
    /// </summary>
    public static bool isLineAndCircleIntersect(Vector2d line1, Vector2d line2, Vector2d circle, F64 radius)
    {
        var (inside1, inside2) = (inCircle(line1, circle, radius), inCircle(line2, circle, radius));
        if (inside1 || inside2)
        {
            return inside1 != inside2;
        }

        var along = line1 - line2;
        if (F64.Abs(Cross(line1 - circle, along) / along.Magnitude) > radius)
        {
            return false;
        }

        // Both are positive when the point of the line nearest to the centre lies between the two ends.
        var flag1 = Vector2d.Dot(-along, line2 - circle);
        var flag2 = Vector2d.Dot(along, line1 - circle);
        EngineLogInfo($"flag1 = {flag1} | flag2 = {flag2}");
        return flag1 > 0 && flag2 > 0;
    }

    /// <summary>
    /// Where the segments p0–p1 and p2–p3 cross, at the height of p0; zero if they don't. Parallel segments never cross, and
    /// whether an end that only touches counts depends on which way the segments run.
    /// </summary>
    public static bool lineIntersection(Vector3d p0, Vector3d p1, Vector3d p2, Vector3d p3, out Vector3d point)
    {
        var (first, second, gap) = ((p1 - p0).ToVector2d(), (p3 - p2).ToVector2d(), (p0 - p2).ToVector2d());
        var denominator = Cross(first, second);
        var alongFirst = Cross(second, gap);
        var alongSecond = Cross(first, gap);

        bool Misses(F64 numerator) => (numerator < 0) == (denominator > 0) || (numerator > denominator) == (denominator > 0);
        var crosses = denominator != 0 && !Misses(alongFirst) && !Misses(alongSecond);
        point = crosses ? p0 + (first * (alongFirst / denominator)).ToVector3d() : Vector3d.Zero;
        return crosses;
    }

    /// <summary>
    /// Where the segment meets the circle, or null if nowhere. A segment parallel to an axis counts as its whole line and always
    /// gives two points, even equal ones; any other counts as its whole line only where that is a tangent. The point with the
    /// greater x comes first, or else that with the greater y. Good to 0.01 for coordinates within ±1000.
    /// </summary>
    public static List<Vector2d>? GetInsertPointBetweenCircleAndLine(
        Vector2d aLine1, Vector2d aLine2, Vector2d aCircle, F64 aRadius)
    {
        if (aLine1.x == aLine2.x)
        {
            return QuadEquationGetYByX(aLine1.x, aCircle, aRadius, out var y1, out var y2)
                ? [aLine1 with { y = y1 }, aLine1 with { y = y2 }]
                : null;
        }

        if (aLine1.y == aLine2.y)
        {
            return QuadEquationGetXByY(aLine1.y, aCircle, aRadius, out var x1, out var x2)
                ? [aLine1 with { x = x1 }, aLine1 with { x = x2 }]
                : null;
        }

        return SlantedSegmentOnCircle(aLine1, aLine2, aCircle, aRadius);
    }

    /// <summary>Solves a·x² + b·x + c = 0. Without a real root it returns false and leaves the outputs as they were.</summary>
    public static bool quadEquationGetX(F64 a, F64 b, F64 c, out F64 x1, out F64 x2)
    {
        var discriminant = b * b - (4 * a) * c;
        if (discriminant < 0)
        {
            Unsafe.SkipInit(out x1);
            Unsafe.SkipInit(out x2);
            return false;
        }

        var root = F64.Sqrt(discriminant);
        x1 = (-b + root) / (2 * a);
        x2 = (-b - root) / (2 * a);
        return true;
    }

    private static List<Vector2d>? SlantedSegmentOnCircle(Vector2d end1, Vector2d end2, Vector2d center, F64 radius)
    {
        if (PointsByDistance(end1, end2, center, radius) is not { } points)
        {
            return null;
        }

        // Peers rely on the bits of the slope form, so it has the last word wherever it is right.
        return PointsBySlope(end1, end2, center, radius) is { } bySlope && Agree(bySlope, points) ? bySlope : points;
    }

    /// <summary>Goes from the centre straight to the line, and from there half a chord each way. Holds at any heading.</summary>
    private static List<Vector2d>? PointsByDistance(Vector2d end1, Vector2d end2, Vector2d center, F64 radius)
    {
        var along = Stretched(end1.x < end2.x ? end2 - end1 : end1 - end2);
        var length = F64.SqrtPrecise(along.SqrMagnitude);
        var offset = Cross(along, end1 - center) / length;
        var (reach, distance) = (F64.Abs(radius), F64.Abs(offset));
        if (distance > reach)
        {
            return null;
        }

        var toLine = new Vector2d(-along.y, along.x) * offset;
        var halfChord = along * (F64.Sqrt(reach - distance) * F64.Sqrt(reach + distance));
        return TangentOrOnSegment(end1, end2, center + (toLine + halfChord) / length, center + (toLine - halfChord) / length);
    }

    /// <summary>Puts y = k·x + b into the circle's equation, which wraps or drowns in rounding when the line is steep.</summary>
    private static List<Vector2d>? PointsBySlope(Vector2d end1, Vector2d end2, Vector2d center, F64 radius)
    {
        BinaryEquationGetKB(end1, end2, out var k, out var b);
        var rise = b - center.y;
        var constant = center.x * center.x + rise * rise - radius * radius;
        return quadEquationGetX(1 + k * k, (2 * k) * rise - 2 * center.x, constant, out var x1, out var x2)
            ? TangentOrOnSegment(end1, end2, new(x1, k * x1 + b), new(x2, k * x2 + b))
            : null;
    }

    private static List<Vector2d>? TangentOrOnSegment(Vector2d end1, Vector2d end2, Vector2d q1, Vector2d q2)
    {
        if (q1 == q2)
        {
            return [q1];
        }

        return (OnSegment(end1, end2, q1), OnSegment(end1, end2, q2)) switch
        {
            (true, true) => [q1, q2],
            (true, false) => [q1],
            (false, true) => [q2],
            (false, false) => null,
        };
    }

    private static bool Agree(List<Vector2d> some, List<Vector2d> others)
    {
        // The first test keeps the square of a wild gap from wrapping.
        static bool Close(Vector2d gap) => F64.Max(F64.Abs(gap.x), F64.Abs(gap.y)) < 1 && gap.Magnitude < F64.EN2;
        return some.Count == others.Count && Close(some[0] - others[0]) && Close(some[^1] - others[^1]);
    }

    /// <summary>
    /// The vector times the power of two that brings its larger component into [2^13, 2^14). Its length then has 45 good bits,
    /// and its products with coordinates still fit.
    /// </summary>
    private static Vector2d Stretched(Vector2d v)
    {
        var shift = (int)long.LeadingZeroCount(F64.Abs(v.x).Raw | F64.Abs(v.y).Raw) - 18;
        return shift >= 0 ? new(v.RawX << shift, v.RawY << shift) : new(v.RawX >> -shift, v.RawY >> -shift);
    }

    private static F64 Cross(Vector2d point1, Vector2d point2) => Vector2d.Cross(point1, point2).x;

    private static bool inCircle(Vector2d p, Vector2d c1, F64 R) => Vector2d.Distance(p, c1) < R;

    /// <summary>Whether Q lies on the segment Pi–Pj, within <see cref="F64.Epsilon"/>.</summary>
    private static bool OnSegment(Vector2d Pi, Vector2d Pj, Vector2d Q)
    {
        static bool Between(F64 a, F64 b, F64 q) => F64.Min(a, b) - F64.Epsilon <= q && q - F64.Epsilon <= F64.Max(a, b);
        return F64.Abs(Cross(Q - Pi, Pj - Pi)) <= F64.Epsilon && Between(Pi.x, Pj.x, Q.x) && Between(Pi.y, Pj.y, Q.y);
    }

    /// <summary>The circle's two points at the given x.</summary>
    private static bool QuadEquationGetYByX(F64 x, Vector2d aCirclePos, F64 aRadius, out F64 y1, out F64 y2)
    {
        var (cx, cy) = (aCirclePos.x, aCirclePos.y);
        return quadEquationGetX(F64.One, -2 * cy, cx * cx + x * x - (2 * cx) * x + cy * cy - aRadius * aRadius, out y1, out y2);
    }

    /// <summary>The circle's two points at the given y.</summary>
    private static bool QuadEquationGetXByY(F64 y, Vector2d aCirclePos, F64 aRadius, out F64 x1, out F64 x2) =>
        QuadEquationGetYByX(y, new Vector2d(aCirclePos.y, aCirclePos.x), aRadius, out x1, out x2);

    /// <summary>The line y = k·x + b through the two points.</summary>
    private static void BinaryEquationGetKB(Vector2d aLine1, Vector2d aLine2, out F64 k, out F64 b)
    {
        var run = aLine1.x - aLine2.x;
        k = (aLine1.y - aLine2.y) / run;
        b = Cross(aLine1, aLine2) / run;
    }
}
