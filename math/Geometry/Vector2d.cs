/*
 * Stores a plane vector as two raw F64 values and gives it construction, operators, comparison and
 * text. The x and y properties wrap the raw fields, and arithmetic goes through them, while
 * equality and ordering read the raw fields directly. Indexing, parsing, formatting and hashing
 * are handed to the shared Components helpers.
 */
namespace Ostrel.Core;

/// <summary>A point or direction on the battle plane. Its (x, y) are the world's (x, z).</summary>
public partial struct Vector2d : IEquatable<Vector2d>, IComparable<Vector2d>
{
    /// <summary>
    /// These two fields are the whole state; x and y are views of them, so a write to either side
    /// shows in the other. A default vector equals Zero.
    /// </summary>
    public long RawX, RawY;

    /// <summary>
    /// The int literals pick the whole-number constructor. Written as 1L and 0L they would pick the
    /// raw one and give a single raw unit instead of 1.
    /// </summary>
    public static readonly Vector2d UnitX = new(1, 0);
    public static readonly Vector2d UnitY = new(0, 1);

    /// <summary>Zero: the plane has no third axis.</summary>
    public static readonly Vector2d UnitZ = new(0, 0);

    public static readonly Vector2d Zero = new(F64.Zero);
    public static readonly Vector2d One = new(F64.One);
    public static readonly Vector2d Half = new(F64.Half);
    public static readonly Vector2d PositiveInfinity = new(F64.MaxValue);

    /// <inheritdoc cref="Vector3d.NegativeInfinity"/>
    public static readonly Vector2d NegativeInfinity = new(F64.MinValue);

    public Vector2d(F64 v) => this = new(v, v);

    [MethodImpl(AggressiveInlining)]
    public Vector2d(F64 x, F64 y) => (RawX, RawY) = (x.Raw, y.Raw);

    /// <summary>Takes whole numbers.</summary>
    public Vector2d(int x, int y) => this = new(F64.FromInt(x), F64.FromInt(y));

    /// <summary>Takes raw bits.</summary>
    public Vector2d(long x, long y) => (RawX, RawY) = (x, y);

    public F64 x { readonly get => F64.FromRaw(RawX); set => RawX = value.Raw; }
    public F64 y { readonly get => F64.FromRaw(RawY); set => RawY = value.Raw; }

    public F64 this[int i]
    {
        readonly get => Components.Get(in this, i);
        // Passes this vector by reference, so the helper writes into the vector itself and not
        // into a copy.
        set => Components.Set(ref this, i, value);
    }

    [MethodImpl(AggressiveInlining)]
    public static Vector2d operator +(Vector2d a, Vector2d b) => new(a.x + b.x, a.y + b.y);

    [MethodImpl(AggressiveInlining)]
    public static Vector2d operator -(Vector2d a, Vector2d b) => new(a.x - b.x, a.y - b.y);

    [MethodImpl(AggressiveInlining)]
    public static Vector2d operator -(Vector2d v) => new(-v.x, -v.y);

    /// <summary>
    /// Multiplies component by component: (2, 3) * (4, 5) is (8, 15), where Dot gives 23.
    /// </summary>
    [MethodImpl(AggressiveInlining)]
    public static Vector2d operator *(Vector2d a, Vector2d b) => new(a.x * b.x, a.y * b.y);

    [MethodImpl(AggressiveInlining)]
    public static Vector2d operator *(Vector2d v, F64 s) => new(v.x * s, v.y * s);

    public static Vector2d operator /(Vector2d a, Vector2d b) => new(a.x / b.x, a.y / b.y);

    /// <summary>
    /// Adds s to both components, which shifts the vector along the diagonal and does not lengthen
    /// it by s: (3, 4) + 1 is (4, 5).
    /// </summary>
    public static Vector2d operator +(Vector2d v, F64 s) => v + new Vector2d(s);

    public static Vector2d operator +(F64 s, Vector2d v) => v + s;

    public static Vector2d operator -(Vector2d v, F64 s) => v - new Vector2d(s);

    /// <summary>
    /// The scalar is spread first and stays on the left: 1 - (3, 4) is (-2, -3), the negative of
    /// (3, 4) - 1.
    /// </summary>
    public static Vector2d operator -(F64 s, Vector2d v) => new Vector2d(s) - v;

    public static Vector2d operator *(F64 s, Vector2d v) => v * s;

    /// <summary>
    /// Divides each component by s itself, so the low bits can differ from those of v * (1 / s).
    /// </summary>
    public static Vector2d operator /(Vector2d v, F64 s) => v / new Vector2d(s);

    /// <summary>
    /// Exact to the raw bit: vectors one raw unit apart are unequal.
    /// </summary>
    public static bool operator ==(Vector2d a, Vector2d b) => a.RawX == b.RawX && a.RawY == b.RawY;

    public static bool operator !=(Vector2d a, Vector2d b) => !(a == b);

    /// <summary>Takes raw bits, and ignores <paramref name="z"/>.</summary>
    public static Vector2d FromLong(long x, long y, long z) => new(x, y);

    /// <summary>Reads "x,y" and never throws: from the first missing or malformed number on, components are 0.</summary>
    public static Vector2d FromString(string? s) => Components.Parse<Vector2d>(s);

    public override readonly bool Equals(object? obj) => obj is Vector2d other && this == other;

    /// <summary>
    /// Built from the components that == compares, so equal vectors hash alike. Changing a
    /// component changes what is hashed.
    /// </summary>
    public override readonly int GetHashCode() => Components.MixedHash(Components.Of(in this));

    /// <summary>
    /// Puts a bare comma between the components, the separator that FromString reads.
    /// </summary>
    public override readonly string ToString() => $"{x},{y}";

    public readonly string ToString(string? f) => Components.Format(Components.Of(in this), f);

    public readonly bool Equals(Vector2d v) => this == v;

    /// <summary>Orders by x, then y.</summary>
    public readonly int CompareTo(Vector2d other) => (RawX, RawY).CompareTo((other.RawX, other.RawY));
}
