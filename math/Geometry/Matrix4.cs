namespace Ostrel.Core;

/// <summary>
/// An affine transform of column vectors, stored as three rows of four. The left 3×3 block rotates and scales, the fourth column
/// translates, and the fourth row is taken as (0, 0, 0, 1).
/// </summary>
public struct Matrix4
{
    public long raw0, raw1, raw2, raw3;
    public long raw4, raw5, raw6, raw7;
    public long raw8, raw9, raw10, raw11;

    public static readonly Matrix4 Identity = IdentityOffset(Vector3d.Zero);

    public Matrix4(F64 m0, F64 m1, F64 m2, F64 m3, F64 m4, F64 m5, F64 m6, F64 m7, F64 m8, F64 m9, F64 m10, F64 m11)
        : this(m0.Raw, m1.Raw, m2.Raw, m3.Raw, m4.Raw, m5.Raw, m6.Raw, m7.Raw, m8.Raw, m9.Raw, m10.Raw, m11.Raw)
    {
    }

    /// <summary>Takes raw bits. Twelve integers land here too.</summary>
    public Matrix4(long m0, long m1, long m2, long m3, long m4, long m5, long m6, long m7, long m8, long m9, long m10, long m11)
    {
        (raw0, raw1, raw2, raw3) = (m0, m1, m2, m3);
        (raw4, raw5, raw6, raw7) = (m4, m5, m6, m7);
        (raw8, raw9, raw10, raw11) = (m8, m9, m10, m11);
    }

    private Matrix4(Matrix3 block, Vector3d translation)
    {
        (raw0, raw1, raw2, raw3) = (block.raw0, block.raw1, block.raw2, translation.RawX);
        (raw4, raw5, raw6, raw7) = (block.raw3, block.raw4, block.raw5, translation.RawY);
        (raw8, raw9, raw10, raw11) = (block.raw6, block.raw7, block.raw8, translation.RawZ);
    }

    public F64 data0 { readonly get => F64.FromRaw(raw0); set => raw0 = value.Raw; }
    public F64 data1 { readonly get => F64.FromRaw(raw1); set => raw1 = value.Raw; }
    public F64 data2 { readonly get => F64.FromRaw(raw2); set => raw2 = value.Raw; }
    public F64 data3 { readonly get => F64.FromRaw(raw3); set => raw3 = value.Raw; }
    public F64 data4 { readonly get => F64.FromRaw(raw4); set => raw4 = value.Raw; }
    public F64 data5 { readonly get => F64.FromRaw(raw5); set => raw5 = value.Raw; }
    public F64 data6 { readonly get => F64.FromRaw(raw6); set => raw6 = value.Raw; }
    public F64 data7 { readonly get => F64.FromRaw(raw7); set => raw7 = value.Raw; }
    public F64 data8 { readonly get => F64.FromRaw(raw8); set => raw8 = value.Raw; }
    public F64 data9 { readonly get => F64.FromRaw(raw9); set => raw9 = value.Raw; }
    public F64 data10 { readonly get => F64.FromRaw(raw10); set => raw10 = value.Raw; }
    public F64 data11 { readonly get => F64.FromRaw(raw11); set => raw11 = value.Raw; }

    private readonly Matrix3 Block => new(raw0, raw1, raw2, raw4, raw5, raw6, raw8, raw9, raw10);
    private readonly Vector3d Translation => new(raw3, raw7, raw11);

    public F64 this[int i]
    {
        readonly get => Components.Get(in this, i);
        set => Components.Set(ref this, i, value);
    }

    /// <summary>Applies <paramref name="m2"/> first, then <paramref name="m1"/>.</summary>
    public static Matrix4 operator *(Matrix4 m1, Matrix4 m2) => new(m1.Block * m2.Block, m1.Transform(m2.Translation));

    public static Vector3d operator *(Matrix4 m, Vector3d vector) => m.Transform(vector);

    public static Matrix4 IdentityOffset(Vector3d offset) => new(Matrix3.Identity, offset);

    /// <summary>Column <paramref name="i"/>; 3 is the translation.</summary>
    public readonly Vector3d GetAxisVector(int i) => new(this[i], this[i + 4], this[i + 8]);

    /// <summary>Leaves the other nine elements as they are.</summary>
    public void SetDiagonal(F64 a, F64 b, F64 c) => (data0, data5, data10) = (a, b, c);

    /// <summary><paramref name="q"/> is taken to be of unit length.</summary>
    public void SetOrientationAndPos(Quaternion q, Vector3d pos) => this = new(Matrix3.Orientation(q), pos);

    public readonly Vector3d Transform(Vector3d vector) => TransformDirection(vector) + Translation;

    public readonly Vector3d TransformDirection(Vector3d vector) => Block.Transform(vector);

    /// <summary>Undoes <see cref="Transform"/> only if the block is a pure rotation.</summary>
    public readonly Vector3d TransformInverse(Vector3d vector) => TransformInverseDirection(vector - Translation);

    /// <summary>Undoes <see cref="TransformDirection"/> only if the block is a pure rotation.</summary>
    public readonly Vector3d TransformInverseDirection(Vector3d vector) => Block.TransformTranspose(vector);

    /// <summary>The determinant of the block, as raw bits.</summary>
    public readonly long GetDeterminant() =>
        (data0 * (data5 * data10) - data0 * (data9 * data6)
        + data4 * (data9 * data2) - data4 * (data1 * data10)
        + data8 * (data1 * data6) - data8 * (data5 * data2)).Raw;

    /// <summary>Becomes the inverse of <paramref name="m"/>, or stays as it is if m is singular.</summary>
    public void SetInverse(Matrix4 m)
    {
        var determinant = F64.FromRaw(m.GetDeterminant());
        if (determinant == 0)
        {
            return;
        }

        var (m0, m1, m2, m3) = (m.data0, m.data1, m.data2, m.data3);
        var (m4, m5, m6, m7) = (m.data4, m.data5, m.data6, m.data7);
        var (m8, m9, m10, m11) = (m.data8, m.data9, m.data10, m.data11);
        var block = new Matrix3(
            m5 * m10 - m9 * m6, m9 * m2 - m1 * m10, m1 * m6 - m5 * m2,
            m8 * m6 - m4 * m10, m0 * m10 - m8 * m2, m4 * m2 - m0 * m6,
            m4 * m9 - m8 * m5, m8 * m1 - m0 * m9, m0 * m5 - m4 * m1);
        var translation = new Vector3d(
            m9 * (m6 * m3) - m5 * (m10 * m3) - m9 * (m2 * m7) + m1 * (m10 * m7) + m5 * (m2 * m11) - m1 * (m6 * m11),
            m4 * (m10 * m3) - m8 * (m6 * m3) + m8 * (m2 * m7) - m0 * (m10 * m7) - m4 * (m2 * m11) + m0 * (m6 * m11),
            m8 * (m5 * m3) - m4 * (m9 * m3) - m8 * (m1 * m7) + m0 * (m9 * m7) + m4 * (m1 * m11) - m0 * (m5 * m11));

        var r = 1 / determinant;
        this = new(block * r, translation * r);
    }

    /// <summary>A singular matrix gives <see cref="Identity"/>.</summary>
    public readonly Matrix4 Inverse()
    {
        var inverse = Identity;
        inverse.SetInverse(this);
        return inverse;
    }

    public void Invert() => SetInverse(this);

    public override readonly string ToString() => Components.Rows(Components.Of(in this), columns: 4);
}
