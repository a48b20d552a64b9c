namespace Ostrel.Core;

/// <summary>
/// A rotation; <see cref="w"/> is the scalar part. Nothing keeps it at unit length but the operations that say so, and a zero
/// quaternion stays zero under all of them.
/// </summary>
public partial struct Quaternion : IEquatable<Quaternion>
{
    public long RawX, RawY, RawZ, RawW;

    /// <summary>Takes raw bits. Four integers land here too: <c>new Quaternion(0, 0, 0, 1)</c> is not the identity.</summary>
    public Quaternion(long x, long y, long z, long w) => (RawX, RawY, RawZ, RawW) = (x, y, z, w);

    [MethodImpl(AggressiveInlining)]
    public Quaternion(F64 x, F64 y, F64 z, F64 w) => (RawX, RawY, RawZ, RawW) = (x.Raw, y.Raw, z.Raw, w.Raw);

    public Quaternion(Vector3d v, F64 w) => (RawX, RawY, RawZ, RawW) = (v.RawX, v.RawY, v.RawZ, w.Raw);

    public static Quaternion Identity => new(F64.Zero, F64.Zero, F64.Zero, F64.One);

    public F64 x { readonly get => F64.FromRaw(RawX); set => RawX = value.Raw; }
    public F64 y { readonly get => F64.FromRaw(RawY); set => RawY = value.Raw; }
    public F64 z { readonly get => F64.FromRaw(RawZ); set => RawZ = value.Raw; }
    public F64 w { readonly get => F64.FromRaw(RawW); set => RawW = value.Raw; }

    private readonly Vector3d VectorPart => new(RawX, RawY, RawZ);

    /// <summary>The Hamilton product: the rotation <paramref name="b"/>, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates the vector. The low bits differ from those of <see cref="RotateVector"/>.</summary>
    public static Vector3d operator *(Quaternion quat, Vector3d vec) => Matrix3.OrientationDoubledFirst(quat).Transform(vec);

    public static Quaternion operator +(Quaternion value1, Quaternion value2) =>
        new(value1.x + value2.x, value1.y + value2.y, value1.z + value2.z, value1.w + value2.w);

    public static bool operator ==(Quaternion a, Quaternion b) => a.VectorPart == b.VectorPart && a.w == b.w;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>The rotation <paramref name="value2"/>, then <paramref name="value1"/>.</summary>
    public static Quaternion Multiply(Quaternion value1, Quaternion value2) => value1 * value2;

    /// <summary>The rotation <paramref name="value1"/>, then <paramref name="value2"/>.</summary>
    public static Quaternion Concatenate(Quaternion value1, Quaternion value2) => value2 * value1;

    public static Quaternion Multiply(Quaternion quaternion1, F64 scaleFactor) =>
        new(quaternion1.VectorPart * scaleFactor, quaternion1.w * scaleFactor);

    public static void Multiply(ref Quaternion quaternion1, F64 scaleFactor, out Quaternion result) =>
        result = Multiply(quaternion1, scaleFactor);

    public static void Add(ref Quaternion quaternion1, ref Quaternion quaternion2, out Quaternion result) =>
        result = quaternion1 + quaternion2;

    public static Quaternion Negate(Quaternion a) => new(-a.x, -a.y, -a.z, -a.w);

    public static Quaternion Conjugate(Quaternion a) => new(-a.x, -a.y, -a.z, a.w);

    public static Quaternion InverseUnit(Quaternion a) => Conjugate(a);

    // Conjugated after the product: products round down, so (-x) * r can be one raw unit lower.
    public static Quaternion Inverse(Quaternion a) => Conjugate(Multiply(a, F64.Rcp(LengthSqr(a))));

    public static F64 Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static F64 LengthSqr(Quaternion a) => Dot(a, a);

    public static F64 Length(Quaternion a) => F64.Sqrt(LengthSqr(a));

    public static F64 LengthFast(Quaternion a) => F64.SqrtFast(LengthSqr(a));

    public static F64 LengthFastest(Quaternion a) => F64.SqrtFastest(LengthSqr(a));

    public static Quaternion Normalize(Quaternion a) => Multiply(a, F64.Rcp(Length(a)));

    public static Quaternion NormalizeFast(Quaternion a) => Multiply(a, F64.RcpFast(LengthFast(a)));

    public static Quaternion NormalizeFastest(Quaternion a) => Multiply(a, F64.RcpFastest(LengthFastest(a)));

    /// <summary>Rotates the vector. The low bits differ from those of <c>rot * v</c>.</summary>
    public static Vector3d RotateVector(Quaternion rot, Vector3d v)
    {
        var u = rot.VectorPart;
        return v * (rot.w * rot.w - u.SqrMagnitude) + u * (2 * Vector3d.Dot(u, v)) + Vector3d.Cross(u, v) * (2 * rot.w);
    }

    /// <summary>Normalises by the exact division.</summary>
    public void Normalize() => this = Multiply(this, 1 / Length(this));

    /// <summary>Normalises as <see cref="NormalizeFastest"/> does.</summary>
    public void Normalise() => this = NormalizeFastest(this);

    /// <summary>Advances by the angular velocity <paramref name="vector"/> over the time <paramref name="scale"/>.</summary>
    public void AddScaledVector(Vector3d vector, F64 scale) =>
        this += Multiply(new Quaternion(vector * scale, F64.Zero) * this, F64.Half);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && this == other;

    public override readonly int GetHashCode() =>
        Components.Fold(x) ^ Components.Fold(y) * 7919 ^ Components.Fold(z) * 4513 ^ Components.Fold(w) * 8923;

    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";

    public readonly bool Equals(Quaternion other) => this == other;
}
