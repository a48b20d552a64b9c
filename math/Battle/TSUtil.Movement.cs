using Ostrel.Core;
using Ostrel.Engine;

namespace HotFix.BattleView;

public partial class TSUtil
{
    /// <summary>Moves along the heading <paramref name="rotation"/>, keeping the height.</summary>
    public static Vector3d MoveForward2D(Vector3d position, F64 rotation, F64 distance) =>
        GetLocalOffSet(position.ToVector2d(), rotation, distance).ToVector3d(position.y);

    /// <summary>The point <paramref name="len"/> ahead of one who stands at pos and faces <paramref name="rotate"/>.</summary>
    public static Vector2d GetLocalOffSet(Vector2d pos, F64 rotate, F64 len)
    {
        var radians = F64.DegToRad(rotate);
        return pos + new Vector2d(F64.Sin(radians), F64.Cos(radians)) * len;
    }

    /// <summary>The point offset.x to the right and offset.y ahead of one who stands at pos and faces rotate.</summary>
    public static Vector2d GetLocalOffSet(Vector2d pos, F64 rotate, Vector2d offset) =>
        GetLocalOffSet(pos, rotate + Vec2ToFP(offset), offset.Magnitude);

    /// <summary>
    /// Turns the position about the centre, toward growing headings. <paramref name="rotation"/> is written only with
    /// <paramref name="faceForward"/>: it becomes the heading from the centre, less 90.
    /// </summary>
    public static void RotateAround2D(
        Vector2d pointCenter, F64 angle, ref Vector2d position, ref F64 rotation, bool faceForward = false)
    {
        var offset = Turn(position - pointCenter, 360 - angle, F64.One);
        position = pointCenter + offset;
        if (faceForward)
        {
            rotation = FloatConversions.Heading(offset.x, offset.y) - 90;
        }
    }

    /// <summary>Turns the position about the centre, keeping its height, and multiplies its offset by the radius.</summary>
    public static void RotateAround3D(Vector3d pointCenter, F64 angle, F64 radius, ref Vector3d position)
    {
        var offset = Turn((position - pointCenter).ToVector2d(), 360 - angle, radius);
        position = (pointCenter.ToVector2d() + offset).ToVector3d(position.y);
    }

    /// <summary>Adds the angle to the vector's heading.</summary>
    public static Vector2d Vec2RotateAAngle(Vector2d targetVec, F64 Angle) => Vec2RotateAAngle(targetVec, Angle, isObey: true);

    /// <summary>Adds the angle to the vector's heading if <paramref name="isObey"/>, and subtracts it if not.</summary>
    public static Vector2d Vec2RotateAAngle(Vector2d targetVec, F64 Angle, bool isObey) =>
        Turn(targetVec, isObey ? -Angle : Angle, F64.One);

    /// <summary>From local to world space; <paramref name="rotation"/> holds Euler angles.</summary>
    public static Vector3d TransformPoint(Vector3d centerPos, Vector3d rotation, Vector3d scale, Vector3d pos) =>
        TSMatrix4x4.TRS(centerPos, Quaternion.Euler(rotation), scale).MultiplyPoint3x4(pos);

    /// <summary>Rotates the direction and then adds the position, as for a point.</summary>
    public static Vector3d TransformDirection(Vector3d position, Quaternion rotation, Vector3d direction) =>
        rotation * direction + position;

    public static Vector3d[] ToVector3dList(FloatVector3[] list) => list.ToLVector3Array();

    /// <summary>Turns from +x toward +y, against the headings. The scale goes into the sine and cosine first.</summary>
    private static Vector2d Turn(Vector2d v, F64 degrees, F64 scale)
    {
        var radians = F64.DegToRad(degrees);
        var (s, c) = (F64.Sin(radians) * scale, F64.Cos(radians) * scale);
        return new(v.x * c - v.y * s, v.x * s + v.y * c);
    }
}
