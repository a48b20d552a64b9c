using Ostrel.Engine;

namespace Ostrel.Core;

/// <summary>
/// Where fixed point meets the engine's floats, and the battle plane meets space. What comes from a float is only as
/// deterministic as that float was; <see cref="F64.FromFloat"/> says how it is converted.
/// </summary>
public static class FloatConversions
{
    public static F64 ToLFloat(this float value) => F64.FromFloat(value);

    public static FloatVector2 ToVector2(this Vector2d jVector) => new(jVector.x.Float, jVector.y.Float);

    public static FloatVector3 ToVector3(this Vector3d jVector) => jVector.ToVector3();

    /// <summary>(x, y, 0), not the battle plane's (x, 0, y).</summary>
    public static FloatVector3 ToVector3(this Vector2d jVector) => new(jVector.x.Float, jVector.y.Float, 0);

    public static FloatQuaternion ToQuaternion(this Quaternion rot) => new(rot.x.Float, rot.y.Float, rot.z.Float, rot.w.Float);

    public static Vector3d ToTSVector3(this FloatVector3 vector) =>
        new(ToLFloat(vector.x), ToLFloat(vector.y), ToLFloat(vector.z));

    /// <summary>(x, y, 0), not the battle plane's (x, 0, y).</summary>
    public static Vector3d ToTSVector(this FloatVector2 vector) => new(ToLFloat(vector.x), ToLFloat(vector.y));

    /// <summary>(x, y). For the battle plane, see <see cref="ToTSVector2Z"/>.</summary>
    public static Vector2d ToTSVector2(this FloatVector3 vector) => new(ToLFloat(vector.x), ToLFloat(vector.y));

    /// <summary>The point on the battle plane: (x, z).</summary>
    public static Vector2d ToTSVector2Z(this FloatVector3 vector) => new(ToLFloat(vector.x), ToLFloat(vector.z));

    public static Vector2d ToTSVector2(this FloatVector2 vector) => new(ToLFloat(vector.x), ToLFloat(vector.y));

    public static Quaternion ToTSQuaternion(this FloatQuaternion rot) =>
        new(ToLFloat(rot.x), ToLFloat(rot.y), ToLFloat(rot.z), ToLFloat(rot.w));

    /// <summary>The point on the battle plane: (x, z).</summary>
    public static Vector2d ToTSVector2(this Vector3d vector) => vector.ToVector2d();

    /// <summary>The battle plane's point in space: (x, 0, y).</summary>
    public static Vector3d ToVector3d(this Vector2d jVector) => ToVector3d(jVector, F64.Zero);

    /// <summary>The battle plane's point at a height: (x, aHigh, y).</summary>
    [MethodImpl(AggressiveInlining)]
    public static Vector3d ToVector3d(this Vector2d jVector, F64 aHigh) => new(jVector.x, aHigh, jVector.y);

    public static FloatVector3 Abs(this FloatVector3 vector) =>
        new(MathF.Abs(vector.x), MathF.Abs(vector.y), MathF.Abs(vector.z));

    /// <summary>The heading in degrees, from −180 to 180: 0 along +y and 90 along +x. A zero vector gives 0.</summary>
    public static F64 Vec2ToFP(this Vector2d diff)
    {
        var direction = diff.Normalized;
        return Heading(direction.x, direction.y);
    }

    /// <summary>The heading of the vector's x and y, not of the battle plane's x and z.</summary>
    public static F64 Vec3ToFP(this Vector3d diff)
    {
        var direction = diff.Normalized;
        return Heading(direction.x, direction.y);
    }

    public static FloatMatrix4x4 ToMatrix4X4(this TSMatrix4x4 tsMatrix4X4)
    {
        FloatVector4 Column(int index)
        {
            var column = tsMatrix4X4.GetColumn(index);
            return new(column.x.Float, column.y.Float, column.z.Float, column.w.Float);
        }

        return new(Column(0), Column(1), Column(2), Column(3));
    }

    public static TSMatrix4x4 ToTSMatrix4X4(this FloatMatrix4x4 Matrix4X4) => new(
        ToLFloat(Matrix4X4.m00), ToLFloat(Matrix4X4.m01), ToLFloat(Matrix4X4.m02), ToLFloat(Matrix4X4.m03),
        ToLFloat(Matrix4X4.m10), ToLFloat(Matrix4X4.m11), ToLFloat(Matrix4X4.m12), ToLFloat(Matrix4X4.m13),
        ToLFloat(Matrix4X4.m20), ToLFloat(Matrix4X4.m21), ToLFloat(Matrix4X4.m22), ToLFloat(Matrix4X4.m23),
        ToLFloat(Matrix4X4.m30), ToLFloat(Matrix4X4.m31), ToLFloat(Matrix4X4.m32), ToLFloat(Matrix4X4.m33));

    public static FloatVector3[] ToVectorArray(this Vector3d[] arr) => Array.ConvertAll(arr, ToVector3);

    public static Vector3d[] ToLVector3Array(this FloatVector3[] arr) => Array.ConvertAll(arr, ToTSVector3);

    public static FloatVector2[] ToVector2Array(this Vector2d[] arr) => Array.ConvertAll(arr, ToVector2);

    public static Vector2d[] ToVector2Array(this FloatVector2[] arr) => Array.ConvertAll(arr, ToTSVector2);

    public static F64[,] ToLFloatArray(this float[,] floats) => ConvertAll(floats, ToLFloat);

    public static float[,] ToFloatArray(this F64[,] floats) => ConvertAll(floats, value => value.Float);

    internal static F64 Heading(F64 across, F64 ahead) => F64.RadToDeg(F64.Atan2(across, ahead));

    private static TOutput[,] ConvertAll<TInput, TOutput>(TInput[,] floats, Func<TInput, TOutput> convert)
    {
        ArgumentNullException.ThrowIfNull(floats);
        var result = new TOutput[floats.GetLength(0), floats.GetLength(1)];
        for (var row = 0; row < result.GetLength(0); row++)
        {
            for (var column = 0; column < result.GetLength(1); column++)
            {
                result[row, column] = convert(floats[row, column]);
            }
        }

        return result;
    }
}
