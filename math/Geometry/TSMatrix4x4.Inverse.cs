namespace Ostrel.Core;

public partial struct TSMatrix4x4
{
    /// <summary>Can differ in its last bits from the one that the inverse divides by, which negates before multiplying.</summary>
    public readonly F64 determinant
    {
        get
        {
            var minors = MinorsOf(Row2, new RowPair(Row3, Row4));
            return M11 * minors.x - M12 * minors.y + M13 * minors.z - M14 * minors.w;
        }
    }

    /// <inheritdoc cref="Inverse(TSMatrix4x4)"/>
    public readonly TSMatrix4x4 inverse => Inverse(this);

    /// <summary>A singular matrix gives <see cref="F64.MaxValue"/> in every element.</summary>
    public static TSMatrix4x4 Inverse(TSMatrix4x4 matrix)
    {
        var lowerRows = new RowPair(matrix.Row3, matrix.Row4);
        var cofactors1 = NegateYAndW(MinorsOf(matrix.Row2, lowerRows));
        var determinant = Vector4d.Dot(matrix.Row1, cofactors1);
        if (determinant == 0)
        {
            return new(Vector4d.MaxValue, Vector4d.MaxValue, Vector4d.MaxValue, Vector4d.MaxValue);
        }

        var cofactors2 = NegateXAndZ(MinorsOf(matrix.Row1, lowerRows));
        var cofactors3 = NegateYAndW(MinorsOf(matrix.Row1, new RowPair(matrix.Row2, matrix.Row4)));
        var cofactors4 = NegateXAndZ(MinorsOf(matrix.Row1, new RowPair(matrix.Row2, matrix.Row3)));
        return Multiply(Transpose(new(cofactors1, cofactors2, cofactors3, cofactors4)), 1 / determinant);
    }

    /// <inheritdoc cref="Inverse(TSMatrix4x4)"/>
    public static void Inverse(ref TSMatrix4x4 matrix, out TSMatrix4x4 result) => result = Inverse(matrix);

    /// <summary>The 3×3 determinants of three rows with each column left out in turn, expanded along the top row.</summary>
    private static Vector4d MinorsOf(Vector4d top, in RowPair below) => new(
        top.y * below.ZW - top.z * below.YW + top.w * below.YZ,
        top.x * below.ZW - top.z * below.XW + top.w * below.XZ,
        top.x * below.YW - top.y * below.XW + top.w * below.XY,
        top.x * below.YZ - top.y * below.XZ + top.z * below.XY);

    private static Vector4d NegateYAndW(Vector4d v) => new(v.x, -v.y, v.z, -v.w);

    private static Vector4d NegateXAndZ(Vector4d v) => new(-v.x, v.y, -v.z, v.w);

    /// <summary>The 2×2 determinants of two rows, named for their columns.</summary>
    private readonly struct RowPair(Vector4d a, Vector4d b)
    {
        public readonly F64 XY = a.x * b.y - a.y * b.x;
        public readonly F64 XZ = a.x * b.z - a.z * b.x;
        public readonly F64 XW = a.x * b.w - a.w * b.x;
        public readonly F64 YZ = a.y * b.z - a.z * b.y;
        public readonly F64 YW = a.y * b.w - a.w * b.y;
        public readonly F64 ZW = a.z * b.w - a.w * b.z;
    }
}
