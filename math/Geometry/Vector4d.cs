/*
 * Four-component vector arithmetic on 64-bit fixed-point numbers with 32 fraction bits. The
 * operators do the component work; the named static methods, the ref/out overloads and the
 * in-place methods mostly forward to them, so a change to an operator reaches its whole family.
 * Lengths all start from the vector-by-vector operator, which gives the dot product: it feeds the
 * squared length, then the root, then normalizing, clamping and distance. Transforming takes that
 * same product of each matrix row with the vector. The w component counts like the other three
 * throughout, lengths included.
 */
using static System.FormattableString;

namespace Ostrel.Core;

/// <summary>A homogeneous point, or any four components. An output argument may be one of the inputs.</summary>
public struct Vector4d : IEquatable<Vector4d>
{
    /// <summary>
    /// Raw bits, where 1.0 is 2^32 = 4294967296. Constructor overloads differ on this: four int
    /// arguments are whole numbers, but a single long among them selects the raw overload, where 1
    /// means 2^-32.
    /// </summary>
    public long RawX, RawY, RawZ, RawW;

    /// <summary>
    /// Compared with a squared length, so a threshold of 0.001 admits lengths up to about 0.0316.
    /// </summary>
    private static readonly F64 ZeroEpsilonSq = F64.Epsilon;

    public static readonly Vector4d one = new(F64.One);
    public static readonly Vector4d zero = new(F64.Zero);
    public static readonly Vector4d MinValue = new(F64.MinValue);
    public static readonly Vector4d MaxValue = new(F64.MaxValue);
    internal static readonly Vector4d InternalZero = zero;

    public Vector4d(F64 xyzw) => this = new(xyzw, xyzw, xyzw, xyzw);

    [MethodImpl(AggressiveInlining)]
    public Vector4d(F64 x, F64 y, F64 z, F64 w) => (RawX, RawY, RawZ, RawW) = (x.Raw, y.Raw, z.Raw, w.Raw);

    /// <summary>Takes whole numbers.</summary>
    public Vector4d(int x, int y, int z, int w) => this = new(F64.FromInt(x), F64.FromInt(y), F64.FromInt(z), F64.FromInt(w));

    /// <summary>Takes raw bits.</summary>
    public Vector4d(long x, long y, long z, long w) => (RawX, RawY, RawZ, RawW) = (x, y, z, w);

    /// <summary>
    /// The getters are readonly so that readonly members such as ToString can read them without a
    /// defensive copy of the struct.
    /// </summary>
    public F64 x { readonly get => F64.FromRaw(RawX); set => RawX = value.Raw; }
    public F64 y { readonly get => F64.FromRaw(RawY); set => RawY = value.Raw; }
    public F64 z { readonly get => F64.FromRaw(RawZ); set => RawZ = value.Raw; }
    public F64 w { readonly get => F64.FromRaw(RawW); set => RawW = value.Raw; }

    /// <inheritdoc cref="Vector3d.SqrMagnitude"/>
    public readonly F64 sqrMagnitude => Dot(this, this);

    /// <summary>
    /// Includes w: (3, 4, 0, 1) has length √26 ≈ 5.099, not 5. The sum of squares has to stay below
    /// 2^31, which a lone component of 46341 already exceeds.
    /// </summary>
    public readonly F64 magnitude => F64.Sqrt(sqrMagnitude);

    /// <summary>A zero vector stays zero.</summary>
    public readonly Vector4d normalized => this * (1 / magnitude);

    public static Vector4d operator +(Vector4d a, Vector4d b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static Vector4d operator -(Vector4d a, Vector4d b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    /// <summary>The dot product.</summary>
    public static F64 operator *(Vector4d a, Vector4d b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Vector4d operator *(Vector4d v, F64 s) => new(v.x * s, v.y * s, v.z * s, v.w * s);

    public static Vector4d operator *(F64 s, Vector4d v) => v * s;

    /// <summary>
    /// Divides each component rather than multiplying by a rounded reciprocal, so the low bits can
    /// differ from v * (1 / s).
    /// </summary>
    public static Vector4d operator /(Vector4d v, F64 s) => new(v.x / s, v.y / s, v.z / s, v.w / s);

    /// <summary>
    /// Exact, with no tolerance: a difference in the last bit makes two vectors unequal.
    /// </summary>
    public static bool operator ==(Vector4d a, Vector4d b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    public static bool operator !=(Vector4d a, Vector4d b) => !(a == b);

    public static Vector4d Add(Vector4d value1, Vector4d value2) => value1 + value2;

    /// <summary>
    /// The sum is complete before result is written, which is what lets result alias an input.
    /// </summary>
    public static void Add(ref Vector4d value1, ref Vector4d value2, out Vector4d result) => result = value1 + value2;

    public static Vector4d Subtract(Vector4d value1, Vector4d value2) => value1 - value2;

    public static void Subtract(ref Vector4d value1, ref Vector4d value2, out Vector4d result) => result = value1 - value2;

    public static Vector4d Multiply(Vector4d value1, F64 scaleFactor) => value1 * scaleFactor;

    public static void Multiply(ref Vector4d value1, F64 scaleFactor, out Vector4d result) => result = value1 * scaleFactor;

    public static Vector4d Divide(Vector4d value1, F64 scaleFactor) => value1 / scaleFactor;

    public static void Divide(ref Vector4d value1, F64 scaleFactor, out Vector4d result) => result = value1 / scaleFactor;

    public static F64 Dot(Vector4d vector1, Vector4d vector2) => vector1 * vector2;

    public static F64 Dot(ref Vector4d vector1, ref Vector4d vector2) => vector1 * vector2;

    /// <summary>
    /// Flips w too, so (x, y, z, 1) becomes (−x, −y, −z, −1), which is still the same homogeneous
    /// point.
    /// </summary>
    public static Vector4d Negate(Vector4d value) => InternalZero - value;

    public static void Negate(ref Vector4d value, out Vector4d result) => result = Negate(value);

    /// <summary>
    /// The reciprocal of the length is rounded before it multiplies, so the error grows with
    /// length: at 1000, one raw step in the reciprocal shifts the result by up to 2.3e-7.
    /// </summary>
    public static Vector4d Normalize(Vector4d value) => value.normalized;

    public static void Normalize(ref Vector4d value, out Vector4d result) => result = value.normalized;

    /// <summary>
    /// Component by component, unlike the * operator: (1, 2, 3, 4) and (5, 6, 7, 8) give (5, 12,
    /// 21, 32) here and 70 there.
    /// </summary>
    public static Vector4d Scale(Vector4d vecA, Vector4d vecB) =>
        new(vecA.x * vecB.x, vecA.y * vecB.y, vecA.z * vecB.z, vecA.w * vecB.w);

    /// <summary>
    /// Chosen per component, so the result may equal neither input: (1, 5, 0, 0) and (2, 3, 0, 0)
    /// give (1, 3, 0, 0).
    /// </summary>
    public static Vector4d Min(Vector4d value1, Vector4d value2) =>
        new(F64.Min(value1.x, value2.x), F64.Min(value1.y, value2.y), F64.Min(value1.z, value2.z), F64.Min(value1.w, value2.w));

    public static void Min(ref Vector4d value1, ref Vector4d value2, out Vector4d result) => result = Min(value1, value2);

    public static Vector4d Max(Vector4d value1, Vector4d value2) =>
        new(F64.Max(value1.x, value2.x), F64.Max(value1.y, value2.y), F64.Max(value1.z, value2.z), F64.Max(value1.w, value2.w));

    public static void Max(ref Vector4d value1, ref Vector4d value2, out Vector4d result) => result = Max(value1, value2);

    public static Vector4d Abs(Vector4d other) => new(F64.Abs(other.x), F64.Abs(other.y), F64.Abs(other.z), F64.Abs(other.w));

    /// <summary><paramref name="percent"/> runs from 0 to 1, and is not clamped.</summary>
    public static Vector4d Lerp(Vector4d from, Vector4d to, F64 percent) => from + (to - from) * percent;

    /// <summary>
    /// Only shortens. Expects maxLength ≥ 0: a negative one would reverse the vector.
    /// </summary>
    public static Vector4d ClampMagnitude(Vector4d vector, F64 maxLength)
    {
        var length = vector.magnitude;
        // (3, 4, 0, 0) limited to 2 is scaled by 2 / 5 to (1.2, 1.6, 0, 0). The strict comparison
        // also keeps a zero vector away from the division.
        return length > maxLength ? vector * (maxLength / length) : vector;
    }

    public static F64 Distance(Vector4d v1, Vector4d v2) => (v1 - v2).magnitude;

    public static void Swap(ref Vector4d vector1, ref Vector4d vector2) => (vector1, vector2) = (vector2, vector1);

    /// <summary>The matrix times the position as a column.</summary>
    public static Vector4d Transform(Vector4d position, TSMatrix4x4 matrix) =>
        new(matrix.Row1 * position, matrix.Row2 * position, matrix.Row3 * position, matrix.Row4 * position);

    /// <summary>The matrix times the column (x, y, z, 1).</summary>
    public static Vector4d Transform(Vector3d position, TSMatrix4x4 matrix) =>
        Transform(new Vector4d(position.x, position.y, position.z, F64.One), matrix);

    public static void Transform(ref Vector4d vector, ref TSMatrix4x4 matrix, out Vector4d result) =>
        result = Transform(vector, matrix);

    /// <summary>
    /// The implied w of 1 brings in the matrix's fourth column. The result is not divided by its
    /// own w.
    /// </summary>
    public static void Transform(ref Vector3d vector, ref TSMatrix4x4 matrix, out Vector4d result) =>
        result = Transform(vector, matrix);

    /// <summary>
    /// Assigning this overwrites the caller's variable; called through a readonly field, it changes
    /// only a temporary copy.
    /// </summary>
    public void Set(F64 x, F64 y, F64 z, F64 w) => this = new(x, y, z, w);

    public void MakeZero() => this = InternalZero;

    public void Negate() => this = Negate(this);

    public void Normalize() => this = normalized;

    public void Scale(Vector4d other) => this = Scale(this, other);

    /// <summary>Also true of a vector so short that its squares round to 0.</summary>
    public readonly bool IsZero() => sqrMagnitude == 0;

    /// <summary>True when the squared length is below 0.001.</summary>
    public readonly bool IsNearlyZero() => sqrMagnitude < ZeroEpsilonSq;

    /// <summary>(x, y), not the battle plane's (x, z).</summary>
    public readonly Vector2d ToTSVector2() => new(x, y);

    /// <summary>
    /// Drops w without dividing by it: (2, 4, 6, 2) gives (2, 4, 6), not (1, 2, 3).
    /// </summary>
    public readonly Vector3d ToTSVector() => new(x, y, z);

    public override readonly bool Equals(object? obj) => obj is Vector4d other && this == other;

    /// <summary>
    /// Has to stay consistent with ==, since hashed collections expect equal vectors to share a
    /// hash.
    /// </summary>
    public override readonly int GetHashCode() => Components.XorHash(Components.Of(in this));

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Two to eight
    /// decimals are shown, so vectors a raw step (about 2.3e-10) apart can print alike.
    /// </summary>
    public override readonly string ToString() =>
        Invariant($"({x.Float:0.00######}, {y.Float:0.00######}, {z.Float:0.00######}, {w.Float:0.00######})");

    public readonly bool Equals(Vector4d other) => this == other;
}
