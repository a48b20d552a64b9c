namespace Ostrel.Core;

public partial struct Matrix3
{
    /// <summary>
    /// The rows are the unit vectors right, up and forward. If the two directions are parallel, right and up are zero.
    /// </summary>
    public static Matrix3 LookAt(Vector3d forward, Vector3d upwards)
    {
        var ahead = forward.Normalized;
        var right = Vector3d.Cross(upwards, ahead).Normalized;
        return FromRows(right, Vector3d.Cross(ahead, right), ahead);
    }

    /// <inheritdoc cref="LookAt(Vector3d, Vector3d)"/>
    public static void LookAt(Vector3d forward, Vector3d upwards, ref Matrix3 result) => result = LookAt(forward, upwards);

    /// <summary>The rotation for row vectors: the transpose of what <see cref="SetOrientation"/> makes.</summary>
    public static Matrix3 CreateFromQuaternion(Quaternion quaternion) => Orientation(quaternion).Transpose();

    /// <inheritdoc cref="CreateFromQuaternion(Quaternion)"/>
    public static void CreateFromQuaternion(ref Quaternion quaternion, ref Matrix3 result) =>
        result = CreateFromQuaternion(quaternion);

    /// <summary>Becomes the rotation, for column vectors, of a unit quaternion.</summary>
    public void SetOrientation(Quaternion q) => this = Orientation(q);

    /// <summary>The rotation for column vectors, each sum of products doubled.</summary>
    internal static Matrix3 Orientation(Quaternion q)
    {
        var (x, y, z, w) = (q.x, q.y, q.z, q.w);
        var (xx, yy, zz) = (x * x, y * y, z * z);
        var (xy, xz, yz) = (x * y, x * z, y * z);
        var (wx, wy, wz) = (w * x, w * y, w * z);
        return new(
            1 - 2 * (yy + zz), 2 * (xy - wz), 2 * (xz + wy),
            2 * (xy + wz), 1 - 2 * (xx + zz), 2 * (yz - wx),
            2 * (xz - wy), 2 * (yz + wx), 1 - 2 * (xx + yy));
    }

    /// <summary>The same rotation with a factor doubled before each product. The two round differently, so both stay.</summary>
    internal static Matrix3 OrientationDoubledFirst(Quaternion q)
    {
        var (x2, y2, z2) = (2 * q.x, 2 * q.y, 2 * q.z);
        var (xx, yy, zz) = (q.x * x2, q.y * y2, q.z * z2);
        var (xy, xz, yz) = (q.x * y2, q.x * z2, q.y * z2);
        var (wx, wy, wz) = (q.w * x2, q.w * y2, q.w * z2);
        return new(
            1 - (yy + zz), xy - wz, xz + wy,
            xy + wz, 1 - (xx + zz), yz - wx,
            xz - wy, yz + wx, 1 - (xx + yy));
    }
}
