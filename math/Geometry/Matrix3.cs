/*
 * Holds a 3×3 matrix of F64 values as nine raw longs; the data properties, the row and column
 * vectors and the indexer are views over those same bits. Products come down to dot products of
 * rows or columns with a vector, while sums and scaling go row by row through FromRows. Methods
 * that start with Set overwrite the whole matrix, and the others return a new one. SetInverse does
 * the work for both Inverse and Invert, which differ in what is left when no inverse is found.
 */
using static Ostrel.Core.Vector3d;

namespace Ostrel.Core;

/// <summary>A 3×3 matrix, stored row by row. It multiplies vectors as columns.</summary>
public partial struct Matrix3
{
    /// <summary>
    /// Row r, column c is at 3 * r + c, so raw5 is row 1, column 2.
    /// </summary>
    public long raw0, raw1, raw2;
    public long raw3, raw4, raw5;
    public long raw6, raw7, raw8;

    public static readonly Matrix3 Identity = Diagonal(Vector3d.One);
    public static readonly Matrix3 Zero = default;

    [MethodImpl(AggressiveInlining)]
    public Matrix3(F64 m0, F64 m1, F64 m2, F64 m3, F64 m4, F64 m5, F64 m6, F64 m7, F64 m8)
        : this(m0.Raw, m1.Raw, m2.Raw, m3.Raw, m4.Raw, m5.Raw, m6.Raw, m7.Raw, m8.Raw)
    {
    }

    /// <summary>Takes raw bits. Nine integers land here too.</summary>
    [MethodImpl(AggressiveInlining)]
    public Matrix3(long m0, long m1, long m2, long m3, long m4, long m5, long m6, long m7, long m8)
    {
        (raw0, raw1, raw2) = (m0, m1, m2);
        (raw3, raw4, raw5) = (m3, m4, m5);
        (raw6, raw7, raw8) = (m6, m7, m8);
    }

    /// <summary>The vectors become the columns.</summary>
    public Matrix3(Vector3d compOne, Vector3d compTwo, Vector3d compThree) =>
        this = FromRows(compOne, compTwo, compThree).Transpose();

    /// <summary>
    /// Wraps or unwraps the bits without rounding, so data0 and raw0 always agree.
    /// </summary>
    public F64 data0 { readonly get => F64.FromRaw(raw0); set => raw0 = value.Raw; }
    public F64 data1 { readonly get => F64.FromRaw(raw1); set => raw1 = value.Raw; }
    public F64 data2 { readonly get => F64.FromRaw(raw2); set => raw2 = value.Raw; }
    public F64 data3 { readonly get => F64.FromRaw(raw3); set => raw3 = value.Raw; }
    public F64 data4 { readonly get => F64.FromRaw(raw4); set => raw4 = value.Raw; }
    public F64 data5 { readonly get => F64.FromRaw(raw5); set => raw5 = value.Raw; }
    public F64 data6 { readonly get => F64.FromRaw(raw6); set => raw6 = value.Raw; }
    public F64 data7 { readonly get => F64.FromRaw(raw7); set => raw7 = value.Raw; }
    public F64 data8 { readonly get => F64.FromRaw(raw8); set => raw8 = value.Raw; }

    /// <summary>
    /// Rows and columns are built anew on each read, so changing one does not change the matrix.
    /// </summary>
    private readonly Vector3d Row0 => new(raw0, raw1, raw2);
    private readonly Vector3d Row1 => new(raw3, raw4, raw5);
    private readonly Vector3d Row2 => new(raw6, raw7, raw8);
    private readonly Vector3d Column0 => new(raw0, raw3, raw6);
    private readonly Vector3d Column1 => new(raw1, raw4, raw7);
    private readonly Vector3d Column2 => new(raw2, raw5, raw8);

    public F64 this[int i]
    {
        readonly get => Components.Get(in this, i);
        set => Components.Set(ref this, i, value);
    }

    public static Vector3d operator *(Matrix3 m, Vector3d vector) => m.Transform(vector);

    /// <summary>
    /// Each column of the product is m1 applied to that column of m2, so the product applies m2
    /// first, then m1.
    /// </summary>
    public static Matrix3 operator *(Matrix3 m1, Matrix3 m2) =>
        new(m1.Transform(m2.Column0), m1.Transform(m2.Column1), m1.Transform(m2.Column2));

    public static Matrix3 operator *(Matrix3 m, F64 scalar) => FromRows(m.Row0 * scalar, m.Row1 * scalar, m.Row2 * scalar);

    public static Matrix3 operator +(Matrix3 m1, Matrix3 m2) => FromRows(m1.Row0 + m2.Row0, m1.Row1 + m2.Row1, m1.Row2 + m2.Row2);

    public static Matrix3 operator -(Matrix3 m1, Matrix3 m2) => FromRows(m1.Row0 - m2.Row0, m1.Row1 - m2.Row1, m1.Row2 - m2.Row2);

    /// <summary>Takes raw bits.</summary>
    public static Matrix3 FromLong(long m0, long m1, long m2, long m3, long m4, long m5, long m6, long m7, long m8) =>
        new(m0, m1, m2, m3, m4, m5, m6, m7, m8);

    /// <summary>The vectors become the columns.</summary>
    public void SetComponents(Vector3d compOne, Vector3d compTwo, Vector3d compThree) => this = new(compOne, compTwo, compThree);

    public readonly Vector3d GetRowVector(int i)
    {
        // The index is checked before it is multiplied, because 3 * i can wrap back into range:
        // 1431655766 would become 2.
        var first = 3 * Components.Checked<Matrix3>(i, 3);
        return new(this[first], this[first + 1], this[first + 2]);
    }

    /// <summary>Column <paramref name="i"/>.</summary>
    public readonly Vector3d GetAxisVector(int i) => new(this[i], this[i + 3], this[i + 6]);

    public readonly Vector3d Transform(Vector3d vector) => new(Dot(Row0, vector), Dot(Row1, vector), Dot(Row2, vector));

    /// <summary>
    /// Gives what Transpose().Transform(vector) would, without building the transpose. For a pure
    /// rotation this undoes Transform.
    /// </summary>
    public readonly Vector3d TransformTranspose(Vector3d vector) =>
        new(Dot(Column0, vector), Dot(Column1, vector), Dot(Column2, vector));

    public readonly Matrix3 Transpose() => new(raw0, raw3, raw6, raw1, raw4, raw7, raw2, raw5, raw8);

    /// <summary>
    /// The argument is a copy, so a matrix can be given its own transpose.
    /// </summary>
    public void SetTranspose(Matrix3 m) => this = m.Transpose();

    /// <summary>Becomes the matrix that, times w, gives <paramref name="vector"/> × w.</summary>
    public void SetSkewSymmetric(Vector3d vector) => this = new(
        F64.Zero, -vector.z, vector.y,
        vector.z, F64.Zero, -vector.x,
        -vector.y, vector.x, F64.Zero);

    /// <summary>
    /// Pass the products of inertia unnegated: the minus signs are put in here, and each product
    /// fills two mirrored places to keep the tensor symmetric.
    /// </summary>
    public void SetInertiaTensorCoeffs(F64 ix, F64 iy, F64 iz, F64 ixy, F64 ixz, F64 iyz) => this = new(
        ix, -ixy, -ixz,
        -ixy, iy, -iyz,
        -ixz, -iyz, iz);

    /// <summary>
    /// Becomes the inverse of <paramref name="m"/>, or stays as it is if m's rounded determinant is 0. A diagonal m is inverted
    /// element by element even then, 0 giving 0.
    /// </summary>
    public void SetInverse(Matrix3 m)
    {
        var (m0, m1, m2) = (m.data0, m.data1, m.data2);
        var (m3, m4, m5) = (m.data3, m.data4, m.data5);
        var (m6, m7, m8) = (m.data6, m.data7, m.data8);
        // This must come before the determinant, which can round to 0 for small elements. With
        // 0.0005 three times on the diagonal, the product is below one raw unit (2^-32), yet each
        // element still inverts to about 2000.
        if (m1 == 0 && m2 == 0 && m3 == 0 && m5 == 0 && m6 == 0 && m7 == 0)
        {
            static F64 Reciprocal(F64 element) => element == 0 ? F64.Zero : 1 / element;
            this = Diagonal(new Vector3d(Reciprocal(m0), Reciprocal(m4), Reciprocal(m8)));
            return;
        }

        // Each product rounds, so regrouping the factors can change the low bits of the inverse.
        var determinant = (m0 * m4) * m8 - (m0 * m5) * m7 - (m1 * m3) * m8 + (m2 * m3) * m7 + (m1 * m6) * m5 - (m2 * m6) * m4;
        if (determinant == 0)
        {
            // Nothing tells the caller that this happened. Inverse relies on the target being left
            // untouched.
            return;
        }

        // Negated after the product: products round down, so (-a) * r can be one raw unit lower.
        var r = 1 / determinant;
        // The transposed cofactors over the determinant. For rows (1, 2, 0), (0, 1, 0), (0, 0, 1)
        // the determinant is 1 and the second element is -((2 * 1 - 0 * 0) * 1) = -2.
        this = new(
            (m4 * m8 - m5 * m7) * r, -((m1 * m8 - m2 * m7) * r), (m1 * m5 - m2 * m4) * r,
            -((m3 * m8 - m5 * m6) * r), (m0 * m8 - m2 * m6) * r, -((m0 * m5 - m2 * m3) * r),
            (m3 * m7 - m4 * m6) * r, -((m0 * m7 - m1 * m6) * r), (m0 * m4 - m1 * m3) * r);
    }

    /// <summary>
    /// Gives <see cref="Identity"/> only where the rounded determinant is 0, so a singular matrix may give noise instead. For a
    /// diagonal one, see <see cref="SetInverse"/>.
    /// </summary>
    public readonly Matrix3 Inverse()
    {
        // Set first, because SetInverse leaves its target alone when the determinant is 0.
        var inverse = Identity;
        inverse.SetInverse(this);
        return inverse;
    }

    /// <summary>
    /// Passes a copy of itself, so writing the result cannot disturb the input. Where Inverse would
    /// fall back to Identity, this keeps the old values.
    /// </summary>
    public void Invert() => SetInverse(this);

    public override readonly string ToString() => Components.Rows(Components.Of(in this), columns: 3);

    /// <summary>
    /// These are raw bits: 0 is zero either way, but a literal 1 here would be the smallest step,
    /// not one.
    /// </summary>
    internal static Matrix3 Diagonal(Vector3d d) => new(d.RawX, 0, 0, 0, d.RawY, 0, 0, 0, d.RawZ);

    /// <summary>
    /// Unlike the public constructor from three vectors, which takes columns, this takes rows.
    /// </summary>
    [MethodImpl(AggressiveInlining)]
    private static Matrix3 FromRows(Vector3d a, Vector3d b, Vector3d c) =>
        new(a.RawX, a.RawY, a.RawZ, b.RawX, b.RawY, b.RawZ, c.RawX, c.RawY, c.RawZ);
}
