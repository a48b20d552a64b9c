/*
 * Keeps sixteen F64 elements and does the arithmetic of whole matrices on them. Sums, differences
 * and scaling work on one Vector4d row at a time, and the private four-row constructor puts the
 * result together. Products take each row of the left matrix through RowTimes of the right one.
 * For column vectors, MultiplyPoint builds on MultiplyPoint3x4, which builds on MultiplyVector, so
 * a change to the inner one reaches all three. The ref and out overloads only forward to the value
 * forms.
 */
namespace Ostrel.Core;

/// <summary>
/// A 4×4 matrix; Mrc is the element of row r and column c. It multiplies vectors as columns, but the axis rotations and the
/// centre-point forms build matrices for row vectors: each says so. An output argument may be one of the inputs.
/// </summary>
public partial struct TSMatrix4x4 : IEquatable<TSMatrix4x4>
{
    /// <summary>
    /// M14, M24 and M34 are the offset that MultiplyPoint3x4 adds to a column vector. M41, M42 and
    /// M43 are the offset for a row vector; in MultiplyPoint they weigh into the divisor instead.
    /// </summary>
    public F64 M11, M12, M13, M14;
    public F64 M21, M22, M23, M24;
    public F64 M31, M32, M33, M34;
    public F64 M41, M42, M43, M44;

    public static readonly TSMatrix4x4 Zero = default;
    public static readonly TSMatrix4x4 Identity = new(Matrix3.Identity);
    /// <summary>
    /// Must stay below Identity: static fields are set in the order they are written, so above it
    /// this would copy a matrix of zeros.
    /// </summary>
    internal static readonly TSMatrix4x4 InternalIdentity = Identity;

    /// <summary>
    /// Arguments run along the rows, so the translation of a column vector goes in the fourth,
    /// eighth and twelfth places.
    /// </summary>
    public TSMatrix4x4(
        F64 m11, F64 m12, F64 m13, F64 m14,
        F64 m21, F64 m22, F64 m23, F64 m24,
        F64 m31, F64 m32, F64 m33, F64 m34,
        F64 m41, F64 m42, F64 m43, F64 m44)
    {
        (M11, M12, M13, M14) = (m11, m12, m13, m14);
        (M21, M22, M23, M24) = (m21, m22, m23, m24);
        (M31, M32, M33, M34) = (m31, m32, m33, m34);
        (M41, M42, M43, M44) = (m41, m42, m43, m44);
    }

    /// <summary>
    /// Takes rows. Transpose relies on this by handing in columns, which thereby become the rows.
    /// </summary>
    private TSMatrix4x4(Vector4d row1, Vector4d row2, Vector4d row3, Vector4d row4)
    {
        (M11, M12, M13, M14) = (row1.x, row1.y, row1.z, row1.w);
        (M21, M22, M23, M24) = (row2.x, row2.y, row2.z, row2.w);
        (M31, M32, M33, M34) = (row3.x, row3.y, row3.z, row3.w);
        (M41, M42, M43, M44) = (row4.x, row4.y, row4.z, row4.w);
    }

    /// <summary>The identity with another upper-left block.</summary>
    private TSMatrix4x4(Matrix3 block)
    {
        (M11, M12, M13) = (block.data0, block.data1, block.data2);
        (M21, M22, M23) = (block.data3, block.data4, block.data5);
        (M31, M32, M33) = (block.data6, block.data7, block.data8);
        // The rest of the fourth row and column stays zero. The one is needed for products: in
        // Translate * Rotate, M14 comes out as the x offset times this element, so a zero here
        // would lose the translation. MultiplyPoint would also get a divisor of zero.
        M44 = F64.One;
    }

    /// <summary>
    /// The row properties count from 1, like the element names, while GetColumn counts from 0. Each
    /// builds a new vector, so changing the result does not change the matrix.
    /// </summary>
    internal readonly Vector4d Row1 => new(M11, M12, M13, M14);
    internal readonly Vector4d Row2 => new(M21, M22, M23, M24);
    internal readonly Vector4d Row3 => new(M31, M32, M33, M34);
    internal readonly Vector4d Row4 => new(M41, M42, M43, M44);

    /// <summary>
    /// Row r of the product is row r of value1 times value2, so on a column vector value2 acts
    /// first. With a translation of 1 along x and a scale of 2, Translate * Scale takes x = 3 to
    /// 2·3 + 1 = 7, while Scale * Translate takes it to 2·(3 + 1) = 8.
    /// </summary>
    public static TSMatrix4x4 operator *(TSMatrix4x4 value1, TSMatrix4x4 value2) => new(
        value2.RowTimes(value1.Row1), value2.RowTimes(value1.Row2), value2.RowTimes(value1.Row3), value2.RowTimes(value1.Row4));

    public static TSMatrix4x4 operator +(TSMatrix4x4 value1, TSMatrix4x4 value2) =>
        new(value1.Row1 + value2.Row1, value1.Row2 + value2.Row2, value1.Row3 + value2.Row3, value1.Row4 + value2.Row4);

    public static TSMatrix4x4 operator -(TSMatrix4x4 value1, TSMatrix4x4 value2) =>
        new(value1.Row1 - value2.Row1, value1.Row2 - value2.Row2, value1.Row3 - value2.Row3, value1.Row4 - value2.Row4);

    public static TSMatrix4x4 operator -(TSMatrix4x4 value) => Zero - value;

    /// <summary>
    /// Compares element by element with no tolerance, so a matrix times its inverse can differ from
    /// Identity through rounding alone.
    /// </summary>
    public static bool operator ==(TSMatrix4x4 value1, TSMatrix4x4 value2) =>
        Components.Of(in value1).SequenceEqual(Components.Of(in value2));

    public static bool operator !=(TSMatrix4x4 value1, TSMatrix4x4 value2) => !(value1 == value2);

    public static TSMatrix4x4 Multiply(TSMatrix4x4 matrix1, TSMatrix4x4 matrix2) => matrix1 * matrix2;

    /// <summary>
    /// The operator takes its operands by value and finishes the product before result is assigned,
    /// which is why result may be the same variable as an input.
    /// </summary>
    public static void Multiply(ref TSMatrix4x4 matrix1, ref TSMatrix4x4 matrix2, out TSMatrix4x4 result) =>
        result = matrix1 * matrix2;

    /// <summary>
    /// Scales all sixteen elements, the fourth row too. In MultiplyPoint the factor therefore
    /// cancels, but for rounding; to resize what is transformed, use Scale. Inverse calls this with
    /// 1 / determinant.
    /// </summary>
    public static TSMatrix4x4 Multiply(TSMatrix4x4 matrix1, F64 scaleFactor) =>
        new(matrix1.Row1 * scaleFactor, matrix1.Row2 * scaleFactor, matrix1.Row3 * scaleFactor, matrix1.Row4 * scaleFactor);

    public static void Multiply(ref TSMatrix4x4 matrix1, F64 scaleFactor, out TSMatrix4x4 result) =>
        result = Multiply(matrix1, scaleFactor);

    public static TSMatrix4x4 Add(TSMatrix4x4 matrix1, TSMatrix4x4 matrix2) => matrix1 + matrix2;

    public static void Add(ref TSMatrix4x4 matrix1, ref TSMatrix4x4 matrix2, out TSMatrix4x4 result) =>
        result = matrix1 + matrix2;

    /// <summary>
    /// Swaps the row-vector and column-vector conventions: M41 moves to M14, so a transposed
    /// centre-point form has its offset where MultiplyPoint3x4 reads it.
    /// </summary>
    public static TSMatrix4x4 Transpose(TSMatrix4x4 matrix) =>
        new(matrix.GetColumn(0), matrix.GetColumn(1), matrix.GetColumn(2), matrix.GetColumn(3));

    public static void Transpose(ref TSMatrix4x4 matrix, out TSMatrix4x4 result) => result = Transpose(matrix);

    /// <summary>
    /// Includes M44, so Identity gives 4 and a rotation by θ gives 2 + 2·cos θ, one more than its
    /// 3×3 block would.
    /// </summary>
    public readonly F64 Trace() => M11 + M22 + M33 + M44;

    /// <summary>Columns are counted from 0.</summary>
    public readonly Vector4d GetColumn(int index) => index switch
    {
        0 => new(M11, M21, M31, M41),
        1 => new(M12, M22, M32, M42),
        2 => new(M13, M23, M33, M43),
        3 => new(M14, M24, M34, M44),
        _ => throw new IndexOutOfRangeException("Invalid column index!"),
    };

    /// <summary>Transforms a direction: the upper-left block alone.</summary>
    public readonly Vector3d MultiplyVector(Vector3d vector) => new(
        M11 * vector.x + M12 * vector.y + M13 * vector.z,
        M21 * vector.x + M22 * vector.y + M23 * vector.z,
        M31 * vector.x + M32 * vector.y + M33 * vector.z);

    /// <summary>Transforms a point. It ignores the fourth row, and with it the offsets of the centre-point forms.</summary>
    public readonly Vector3d MultiplyPoint3x4(Vector3d vector) => MultiplyVector(vector) + new Vector3d(M14, M24, M34);

    /// <summary>Transforms a point, with the perspective division.</summary>
    public readonly Vector3d MultiplyPoint(Vector3d point) =>
        MultiplyPoint3x4(point) * (1 / (M41 * point.x + M42 * point.y + M43 * point.z + M44));

    public override readonly bool Equals(object? obj) => obj is TSMatrix4x4 other && this == other;

    /// <summary>
    /// Hashes the same components that == compares, so the two must change together for equal
    /// matrices to keep equal hashes.
    /// </summary>
    public override readonly int GetHashCode() => Components.XorHash(Components.Of(in this));

    public readonly bool Equals(TSMatrix4x4 other) => this == other;

    /// <summary>A row vector times this matrix.</summary>
    private readonly Vector4d RowTimes(Vector4d row) => new(
        row.x * M11 + row.y * M21 + row.z * M31 + row.w * M41,
        row.x * M12 + row.y * M22 + row.z * M32 + row.w * M42,
        row.x * M13 + row.y * M23 + row.z * M33 + row.w * M43,
        row.x * M14 + row.y * M24 + row.z * M34 + row.w * M44);
}
