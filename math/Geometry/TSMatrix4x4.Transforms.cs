namespace Ostrel.Core;

// Angles are in radians.
public partial struct TSMatrix4x4
{
    public static TSMatrix4x4 Translate(F64 xPosition, F64 yPosition, F64 zPosition) =>
        InternalIdentity with { M14 = xPosition, M24 = yPosition, M34 = zPosition };

    public static TSMatrix4x4 Translate(Vector3d translation) => Translate(translation.x, translation.y, translation.z);

    /// <summary>The rotation, for column vectors, of a unit quaternion.</summary>
    public static TSMatrix4x4 Rotate(Quaternion quaternion) => new(Matrix3.OrientationDoubledFirst(quaternion));

    /// <inheritdoc cref="Rotate(Quaternion)"/>
    public static void Rotate(ref Quaternion quaternion, out TSMatrix4x4 result) => result = Rotate(quaternion);

    /// <summary>Scales a column vector, then rotates it, then translates it.</summary>
    public static TSMatrix4x4 TRS(Vector3d translation, Quaternion rotation, Vector3d scale) =>
        Translate(translation) * Rotate(rotation) * Scale(scale);

    /// <inheritdoc cref="TRS(Vector3d, Quaternion, Vector3d)"/>
    public static void TRS(Vector3d translation, Quaternion rotation, Vector3d scale, out TSMatrix4x4 matrix) =>
        matrix = TRS(translation, rotation, scale);

    /// <summary>The rotation of row vectors about a unit axis. It turns a column vector by −angle.</summary>
    public static TSMatrix4x4 AngleAxis(F64 angle, Vector3d axis)
    {
        var (x, y, z) = (axis.x, axis.y, axis.z);
        var (s, c) = (F64.Sin(angle), F64.Cos(angle));
        var (xx, yy, zz) = (x * x, y * y, z * z);
        var (xy, xz, yz) = (x * y, x * z, y * z);
        return new(new Matrix3(
            xx + c * (1 - xx), xy - c * xy + s * z, xz - c * xz - s * y,
            xy - c * xy - s * z, yy + c * (1 - yy), yz - c * yz + s * x,
            xz - c * xz + s * y, yz - c * yz - s * x, zz + c * (1 - zz)));
    }

    /// <inheritdoc cref="AngleAxis"/>
    public static void AxisAngle(ref Vector3d axis, F64 angle, out TSMatrix4x4 result) => result = AngleAxis(angle, axis);

    /// <summary>For row vectors. It turns a column vector by −radians.</summary>
    public static TSMatrix4x4 RotateX(F64 radians) => RotateX(radians, Vector3d.Zero);

    /// <inheritdoc cref="RotateX(F64)"/>
    public static TSMatrix4x4 RotateY(F64 radians) => RotateY(radians, Vector3d.Zero);

    /// <inheritdoc cref="RotateX(F64)"/>
    public static TSMatrix4x4 RotateZ(F64 radians) => RotateZ(radians, Vector3d.Zero);

    /// <summary>For row vectors: the offset that keeps the centre in place is in the fourth row.</summary>
    public static TSMatrix4x4 RotateX(F64 radians, Vector3d centerPoint)
    {
        var (s, c, y, z) = (F64.Sin(radians), F64.Cos(radians), centerPoint.y, centerPoint.z);
        return Identity with { M22 = c, M23 = s, M32 = -s, M33 = c, M42 = y * (1 - c) + z * s, M43 = z * (1 - c) - y * s };
    }

    /// <inheritdoc cref="RotateX(F64, Vector3d)"/>
    public static TSMatrix4x4 RotateY(F64 radians, Vector3d centerPoint)
    {
        var (s, c, x, z) = (F64.Sin(radians), F64.Cos(radians), centerPoint.x, centerPoint.z);
        return Identity with { M11 = c, M13 = -s, M31 = s, M33 = c, M41 = x * (1 - c) - z * s, M43 = z * (1 - c) + x * s };
    }

    /// <inheritdoc cref="RotateX(F64, Vector3d)"/>
    public static TSMatrix4x4 RotateZ(F64 radians, Vector3d centerPoint)
    {
        var (s, c, x, y) = (F64.Sin(radians), F64.Cos(radians), centerPoint.x, centerPoint.y);
        return Identity with { M11 = c, M12 = s, M21 = -s, M22 = c, M41 = x * (1 - c) + y * s, M42 = y * (1 - c) - x * s };
    }

    public static TSMatrix4x4 Scale(Vector3d scales) => new(Matrix3.Diagonal(scales));

    public static TSMatrix4x4 Scale(F64 xScale, F64 yScale, F64 zScale) => Scale(new Vector3d(xScale, yScale, zScale));

    public static TSMatrix4x4 Scale(F64 scale) => Scale(new Vector3d(scale));

    /// <inheritdoc cref="RotateX(F64, Vector3d)"/>
    public static TSMatrix4x4 Scale(Vector3d scales, Vector3d centerPoint)
    {
        var offset = centerPoint * (F64.One - scales);
        return Scale(scales) with { M41 = offset.x, M42 = offset.y, M43 = offset.z };
    }

    /// <inheritdoc cref="RotateX(F64, Vector3d)"/>
    public static TSMatrix4x4 Scale(F64 xScale, F64 yScale, F64 zScale, Vector3d centerPoint) =>
        Scale(new Vector3d(xScale, yScale, zScale), centerPoint);

    /// <inheritdoc cref="RotateX(F64, Vector3d)"/>
    public static TSMatrix4x4 Scale(F64 scale, Vector3d centerPoint) => Scale(new Vector3d(scale), centerPoint);
}
