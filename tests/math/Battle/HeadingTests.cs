/*
 * Checks the angle helpers of TSUtil: wrapping, turning a heading into a direction and back,
 * rotating about a centre, and reading bit fields. Headings are in degrees, with 0 along +z and 90
 * along +x, so a direction is (sin, cos) in x and z. Most results are compared within a tolerance
 * by Near, but the 3D rotation is compared bit for bit by Same.
 */
using Ostrel.Engine;
using static HotFix.BattleView.TSUtil;

namespace Ostrel.Core.Tests;

public class HeadingTests
{
    /// <summary>
    /// Exactly 360 is kept, while 720 and -360 become 0. For int.MinValue the remainder is -128,
    /// and adding 360 gives 232.
    /// </summary>
    [Theory]
    [InlineData(360, 360)]
    [InlineData(361, 1)]
    [InlineData(720, 0)]
    [InlineData(-30.5, 329.5)]
    [InlineData(-360, 0)]
    [InlineData(int.MinValue, 232)]
    public void Wraps_into_a_full_turn(double value, double expected) => Assert.Equal(new F64(expected), Angle2Limit(value));

    [Fact]
    public void Converts_between_full_and_half_ranges()
    {
        // The half range runs from just above -180 up to and including 180.
        Assert.Equal<F64>([180, -179], [Full2Harf(180), Full2Harf(181)]);
        Assert.Equal<F64>([270, 360, 1], [Harf2Full(-90), Harf2Full(360), Harf2Full(361)]);
        // Angle gives the plain gap of 340, TwoAngleLerp the shorter way across zero, 20.
        Assert.Equal<F64>([340, 20], [Angle(350, 10), TwoAngleLerp(350, 10)]);
        // The target lies along +x, heading 90. The own heading 710 wraps to 350, and 90 - 350 =
        // -260 becomes 100.
        Near<F64>(100, TargetFwdAngleToSelf(V(1, 1), 710, V(5, 1)), 1e-6);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(90, 1, 0)]
    [InlineData(-150, -0.5, -0.8660254038)]
    public void A_heading_and_its_direction_agree_everywhere(double heading, double x, double z)
    {
        Near(V(x, 0, z), Forward(heading));
        Near(V(x, 0, z), angleToVector3d(heading));
        Near(V(1 + 2 * x, 5, 2 * z), MoveForward2D(V(1, 5, 0), heading, 2));
        Near(V(x, z), Vec2RotateAAngle(V(0, 1), heading));
        // With isObey false the turn goes the other way, which mirrors x.
        Near(V(-x, z), Vec2RotateAAngle(V(0, 1), heading, isObey: false));
        // The offset is 3 to the right and 4 forward. At heading 90 forward is (1, 0) and right is
        // (0, -1), so the point is (5, -3).
        Near(V(1 + 3 * z + 4 * x, 4 * z - 3 * x), GetLocalOffSet(V(1, 0), heading, V(3, 4)));
        Near(V(x, z), GetCameraOffsetDir(V(0, 7), (float)heading));
        // The length 9 must not matter, and -150 comes back signed, not as 210.
        Near<F64>(heading, Vec2ToFP(V(9 * x, 9 * z)), 1e-5);
        Near<F64>(heading, Vec2ToFP(new FloatVector3((float)x, 7, (float)z), normalize: true), 1e-5);
    }

    [Fact]
    public void The_camera_turns_directions_by_45_degrees_and_leaves_zero_alone()
    {
        // (3, 3) has heading 45; the default turn of 45 makes it 90, and the result has length 1.
        Near(V(1, 0), GetCameraOffsetDir(V(3, 3)));
        Near(V(1, 0, 0), GetCameraOffsetDir(new FloatVector3(3, 9, 3)).ToTSVector3());
        Assert.Equal(default, (GetCameraOffsetDir(Vector2d.Zero), GetCameraOffsetDir(new FloatVector3(1e-6f, 0, 0))));
    }

    [Fact]
    public void Rotates_about_a_centre_with_the_agreed_rounding() => Sample.Sweep(sample =>
    {
        var (center, start, angle, radius) = (sample.Next<Vector3d>(), sample.Next<Vector3d>(), sample.Scalar(), sample.Scalar());
        // The rounding depends on this order: the angle is taken from 360 before the conversion,
        // and sine and cosine are multiplied by the radius before they meet the offset. The radius
        // therefore scales the old distance and does not replace it.
        var (o, radians) = (start - center, (360 - angle) * F64.Deg2Rad);
        var (s, c) = (F64.Sin(radians) * radius, F64.Cos(radians) * radius);
        var position = start;
        RotateAround3D(center, angle, radius, ref position);
        Same([center.x + (o.x * c - o.z * s), start.y, center.z + (o.x * s + o.z * c)], position);
    });

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void Rotating_in_the_plane_writes_the_facing_only_when_asked(bool faceForward, int expected)
    {
        var (position, facing) = (V(1, 3), new F64(7));
        // The offset (0, 2) turns clockwise to (2, 0), which puts the position at (3, 1).
        RotateAround2D(V(1, 1), 90, ref position, ref facing, faceForward);
        Near((V(3, 1), new F64(expected)), (position, facing), 1e-5);
    }

    [Fact]
    public void Transforms_points_and_directions_alike() => Sample.Sweep(sample =>
    {
        var (position, rotation, v) = (sample.Next<Vector3d>(), sample.Next<Vector3d>(), sample.Next<Vector3d>());
        Assert.Equal(
            TransformPoint(position, rotation, Vector3d.One, v),
            TransformDirection(position, Quaternion.Euler(rotation), v));
    });

    /// <summary>
    /// Drops the lowest skip bits and keeps the next take bits: 110110 without its last bit is
    /// 11011, whose low three bits are 3. A skip of 33 acts as 1, as with shifts of an int.
    /// </summary>
    [Theory]
    [InlineData(0b110110, 1, 3, 3)]
    [InlineData(-1, 4, 8, 255)]
    [InlineData(6, 33, 1, 1)]
    public void Extracts_a_bit_field(int value, int skip, int take, int expected) =>
        Assert.Equal(expected, GetLongByBinary(value, skip, take));
}
