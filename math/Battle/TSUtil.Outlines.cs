using Ostrel.Core;
using Runtime.LockstepFrame.Math;

namespace HotFix.BattleView;

// An outline is a ring at the height of its position, then the same ring at an upper height. A ring is the centre, then its arc.
public partial class TSUtil
{
    private const int FanSegments = 1;
    private const int FanHeight = 3;
    private const int CylinderSegments = 14;

    /// <summary>
    /// The 6 corners of a wedge that opens by <paramref name="aAngle"/> about the heading <paramref name="deg"/>. Its far edge
    /// touches the arc of the radius, and its top is at the absolute height 3. It holds for angles below 180.
    /// </summary>
    public static Vector3d[] DrawFan(F64 aRadius, F64 aAngle, Vector3d pos, F64 deg)
    {
        var half = aAngle * F64.Half;
        var start = Angle2Limit(deg - half);
        var sweep = Angle(Angle2Limit(deg + half), start);

        Span<Vector3d> ring = stackalloc Vector3d[FanSegments + 2];
        FillRing(ring, pos, aRadius / F64.Cos(F64.DegToRad(half)), start, sweep);
        return Extrude(ring, FanHeight);
    }

    /// <summary>
    /// The 32 points of a cylinder whose top is at the absolute height <paramref name="aHigh"/>. Each circle starts and ends
    /// opposite the heading <paramref name="deg"/>.
    /// </summary>
    public static Vector3d[] DrawCylinder(F64 aRadius, F64 aHigh, Vector3d pos, F64 deg)
    {
        var pooled = ArrayPool<Vector3d>.Claim(CylinderSegments + 2);
        var ring = pooled.AsSpan(0, CylinderSegments + 2);
        FillRing(ring, pos, aRadius, deg - 180, sweep: 360);
        var outline = Extrude(ring, aHigh);
        ArrayPool<Vector3d>.Release(ref pooled);
        return outline;
    }

    private static void FillRing(Span<Vector3d> ring, Vector3d center, F64 radius, F64 start, F64 sweep)
    {
        ring[0] = center;
        var arc = ring[1..];
        var step = sweep / (arc.Length - 1);
        for (var i = 0; i < arc.Length; i++)
        {
            arc[i] = MoveForward2D(center, start + i * step, radius);
        }
    }

    private static Vector3d[] Extrude(ReadOnlySpan<Vector3d> ring, F64 height)
    {
        Vector3d[] outline = [.. ring, .. ring];
        foreach (ref var point in outline.AsSpan(ring.Length))
        {
            point.y = height;
        }

        return outline;
    }
}
