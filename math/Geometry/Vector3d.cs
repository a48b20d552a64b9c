/*
 * Stores a world vector as three raw F64 values, with the operators, comparison and text that go
 * with them. Arithmetic reads and writes through the x, y and z properties, while equality and
 * ordering use the raw fields directly. ToVector2d drops the height to reach the battle plane, and
 * ToVector3 converts to the engine's float vector.
 */
using Ostrel.Engine;

namespace Ostrel.Core;

/// <summary>A point or direction in the battle world. Y is up, and the battle plane is X–Z.</summary>
public partial struct Vector3d : IEquatable<Vector3d>, IComparable<Vector3d>
{
    /// <summary>
    /// The whole state: x, y and z are views of these fields, and a default vector equals Zero.
    /// </summary>
    public long RawX, RawY, RawZ;

    /// <summary>
    /// Spelled with F64 values because plain integers would be taken as raw bits.
    /// </summary>
    public static readonly Vector3d UnitX = new(F64.One, F64.Zero, F64.Zero);
    public static readonly Vector3d UnitY = new(F64.Zero, F64.One, F64.Zero);
    /// <summary>
    /// Copies UnitY, so it must stay below it: static fields are set in the order written, and
    /// above it this would be zero. The same holds for the named directions further down.
    /// </summary>
    public static readonly Vector3d up = UnitY;
    public static readonly Vector3d UnitZ = new(F64.Zero, F64.Zero, F64.One);
    public static readonly Vector3d Zero = new(F64.Zero);
    public static readonly Vector3d One = new(F64.One);
    public static readonly Vector3d Half = new(F64.Half);
    public static readonly Vector3d PositiveInfinity = new(F64.MaxValue);

    /// <summary><see cref="F64.MinValue"/> in each component, one raw unit below <see cref="F64.NegativeInfinity"/>.</summary>
    public static readonly Vector3d NegativeInfinity = new(F64.MinValue);

    public static readonly Vector3d back = -UnitZ;
    public static readonly Vector3d down = -UnitY;
    public static readonly Vector3d left = -UnitX;
    public static readonly Vector3d forward = UnitZ;
    public static readonly Vector3d right = UnitX;

    public Vector3d(F64 v) => this = new(v, v, v);

    /// <summary>
    /// Leaves z at zero, so it does not undo ToVector2d, which pairs x with z: x = 3 and y = 4 give
    /// (3, 4, 0), and ToVector2d turns that into (3, 0).
    /// </summary>
    public Vector3d(F64 x, F64 y) => this = new(x, y, F64.Zero);

    [MethodImpl(AggressiveInlining)]
    public Vector3d(F64 x, F64 y, F64 z) => (RawX, RawY, RawZ) = (x.Raw, y.Raw, z.Raw);

    /// <summary>Takes raw bits. Three integers land here too: <c>new Vector3d(1, 2, 3)</c> is all but zero.</summary>
    public Vector3d(long x, long y, long z) => (RawX, RawY, RawZ) = (x, y, z);

    public F64 x { readonly get => F64.FromRaw(RawX); set => RawX = value.Raw; }
    public F64 y { readonly get => F64.FromRaw(RawY); set => RawY = value.Raw; }
    public F64 z { readonly get => F64.FromRaw(RawZ); set => RawZ = value.Raw; }

    public F64 this[int i]
    {
        readonly get => Components.Get(in this, i);
        set => Components.Set(ref this, i, value);
    }

    [MethodImpl(AggressiveInlining)]
    public static Vector3d operator +(Vector3d a, Vector3d b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    [MethodImpl(AggressiveInlining)]
    public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    [MethodImpl(AggressiveInlining)]
    public static Vector3d operator -(Vector3d v) => new(-v.x, -v.y, -v.z);

    /// <summary>
    /// Component by component, neither Dot nor Cross. The matrix Scale about a centre point relies
    /// on this to weight each axis by its own factor.
    /// </summary>
    [MethodImpl(AggressiveInlining)]
    public static Vector3d operator *(Vector3d a, Vector3d b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    [MethodImpl(AggressiveInlining)]
    public static Vector3d operator *(Vector3d v, F64 s) => new(v.x * s, v.y * s, v.z * s);

    public static Vector3d operator /(Vector3d a, Vector3d b) => new(a.x / b.x, a.y / b.y, a.z / b.z);

    /// <summary>
    /// Adds s to all three components, height included.
    /// </summary>
    public static Vector3d operator +(Vector3d v, F64 s) => v + new Vector3d(s);

    public static Vector3d operator +(F64 s, Vector3d v) => v + s;

    public static Vector3d operator -(Vector3d v, F64 s) => v - new Vector3d(s);

    /// <summary>
    /// Keeps the scalar on the left. The matrix Scale about a centre point uses it as One - scales:
    /// a scale of 2 gives -1 per axis, so a centre at 5 gets the offset -5, and 5·2 - 5 is 5 again.
    /// </summary>
    public static Vector3d operator -(F64 s, Vector3d v) => new Vector3d(s) - v;

    public static Vector3d operator *(F64 s, Vector3d v) => v * s;

    /// <summary>
    /// Divides each component by s itself, not by way of a rounded reciprocal.
    /// </summary>
    public static Vector3d operator /(Vector3d v, F64 s) => v / new Vector3d(s);

    /// <summary>
    /// Exact, with no tolerance. Slerp uses it to return early when both ends are the same.
    /// </summary>
    public static bool operator ==(Vector3d a, Vector3d b) => a.RawX == b.RawX && a.RawY == b.RawY && a.RawZ == b.RawZ;

    public static bool operator !=(Vector3d a, Vector3d b) => !(a == b);

    /// <summary>Takes raw bits.</summary>
    public static Vector3d FromLong(long x, long y, long z) => new(x, y, z);

    /// <summary>Reads "x,y,z" and never throws: from the first missing or malformed number on, components are 0.</summary>
    public static Vector3d FromString(string? s) => Components.Parse<Vector3d>(s);

    /// <summary>The point on the battle plane: (x, z).</summary>
    public readonly Vector2d ToVector2d() => new(x, z);

    /// <summary>
    /// A float keeps fewer significant bits than a raw long, so the result cannot always be turned
    /// back into the same vector.
    /// </summary>
    public readonly FloatVector3 ToVector3() => new(x.Float, y.Float, z.Float);

    /// <summary>
    /// False for null and for any other type, a Vector2d included.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is Vector3d other && this == other;

    /// <summary>
    /// Uses the components that == compares, so equal vectors hash alike.
    /// </summary>
    public override readonly int GetHashCode() => Components.MixedHash(Components.Of(in this));

    /// <summary>
    /// Writes x, y and z in the order and with the commas that FromString reads.
    /// </summary>
    public override readonly string ToString() => $"{x},{y},{z}";

    public readonly string ToString(string? f) => Components.Format(Components.Of(in this), f);

    public readonly bool Equals(Vector3d v) => this == v;

    /// <summary>Orders by x, then y, then z.</summary>
    public readonly int CompareTo(Vector3d other) => (RawX, RawY, RawZ).CompareTo((other.RawX, other.RawY, other.RawZ));
}
