using Ostrel.Core;
using Ostrel.Engine;

namespace HotFix.BattleView;

/// <summary>
/// Geometry on the battle plane, the world's X–Z plane. Angles are in degrees. A heading of 0 points along +Z, which is the
/// plane's +y, and a heading of 90 along +X.
/// </summary>
public partial class TSUtil
{
    private const int CameraYaw = 45;

    /// <summary>Wraps into [0, 360]. 360 itself stays, while its other multiples give 0.</summary>
    public static F64 Angle2Limit(F64 value)
    {
        if (value >= 0 && value <= 360)
        {
            return value;
        }

        var rest = value % 360;
        return rest < 0 ? rest + 360 : rest;
    }

    /// <summary>From [0, 360] to (−180, 180].</summary>
    public static F64 Full2Harf(F64 full) => full > 180 ? full - 360 : full;

    /// <summary>From (−180, 180] to [0, 360]. It wraps by one turn at most.</summary>
    public static F64 Harf2Full(F64 Harf) => Harf < 0 ? Harf + 360 : Harf > 360 ? Harf - 360 : Harf;

    /// <summary>The turn from <paramref name="angle2"/> up to <paramref name="angle1"/>, in [0, 360].</summary>
    public static F64 Angle(F64 angle1, F64 angle2) => Angle2Limit(angle1 - angle2);

    /// <summary>Interpolates nothing: the smaller angle between two headings, in [0, 180].</summary>
    public static F64 TwoAngleLerp(F64 rot1, F64 rot2) => F64.Abs(Full2Harf(Angle(rot1, rot2)));

    /// <inheritdoc cref="FloatConversions.Vec2ToFP"/>
    public static F64 Vec2ToFP(Vector2d diff) => FloatConversions.Vec2ToFP(diff);

    /// <summary>The heading of the vector's x and z, from −180 to 180.</summary>
    public static F64 Vec2ToFP(FloatVector3 diff, bool normalize)
    {
        var direction = (normalize ? diff.Normalized : diff).ToTSVector2Z();
        return FloatConversions.Heading(direction.x, direction.y);
    }

    /// <summary>The signed turn from the own heading to the target, in (−180, 180].</summary>
    public static F64 TargetFwdAngleToSelf(Vector2d selfPos, F64 selfRot, Vector2d targetPos) =>
        Full2Harf(Angle(Vec2ToFP(targetPos - selfPos), Full2Harf(Angle2Limit(selfRot))));

    /// <summary>Where the rotation takes +Z.</summary>
    public static Vector3d Forward(Quaternion rotation) =>
        Vector3d.Transform(Vector3d.forward, Matrix3.CreateFromQuaternion(rotation));

    /// <summary>The unit vector of a heading.</summary>
    public static Vector3d Forward(F64 rotate) => Forward(Quaternion.Euler(F64.Zero, rotate, F64.Zero));

    public static Vector2d angleToVector2d(F64 angle) => Forward(angle).ToVector2d();

    public static Vector3d angleToVector3d(F64 angle) => angleToVector2d(angle).ToVector3d();

    /// <summary>The unit vector 45 degrees on from the direction. Zero stays zero.</summary>
    public static Vector2d GetCameraOffsetDir(Vector2d dir) => GetCameraOffsetDir(dir, CameraYaw);

    /// <summary>The unit vector <paramref name="a"/> degrees on from the direction. Zero stays zero.</summary>
    public static Vector2d GetCameraOffsetDir(Vector2d dir, float a) =>
        dir == Vector2d.Zero ? Vector2d.Zero : angleToVector2d(Angle2Limit(Vec2ToFP(dir) + F64.FromFloat(a)));

    /// <inheritdoc cref="GetCameraOffsetDir(Vector2d)"/>
    public static FloatVector3 GetCameraOffsetDir(FloatVector3 dir) =>
        dir == FloatVector3.Zero ? FloatVector3.Zero : angleToVector3d(Angle2Limit(Vec2ToFP(dir, false) + CameraYaw)).ToVector3();
}
