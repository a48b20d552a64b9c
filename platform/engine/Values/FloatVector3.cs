namespace Ostrel.Engine;

/// <summary>A single-precision point or direction in space. <c>==</c> is approximate; <c>Equals</c> is exact.</summary>
public struct FloatVector3(float x, float y, float z) : IEquatable<FloatVector3>
{
    private const float EqualSquaredDistance = 1e-10f;
    private const float ShortestDirection = 1e-5f;

    public float x = x;
    public float y = y;
    public float z = z;

    public static FloatVector3 Zero => default;

    public readonly float SqrMagnitude => x * x + y * y + z * z;

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector, or <see cref="Zero"/> for a vector no longer than 0.00001.</summary>
    public readonly FloatVector3 Normalized => Magnitude is var length and > ShortestDirection ? this / length : Zero;

    public static FloatVector3 operator +(FloatVector3 a, FloatVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static FloatVector3 operator -(FloatVector3 a, FloatVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static FloatVector3 operator *(FloatVector3 a, float k) => new(a.x * k, a.y * k, a.z * k);

    public static FloatVector3 operator /(FloatVector3 a, float k) => new(a.x / k, a.y / k, a.z / k);

    /// <summary>True when the points are less than 0.00001 apart.</summary>
    public static bool operator ==(FloatVector3 a, FloatVector3 b) => (a - b).SqrMagnitude < EqualSquaredDistance;

    public static bool operator !=(FloatVector3 a, FloatVector3 b) => !(a == b);

    public readonly bool Equals(FloatVector3 other) => (x, y, z).Equals((other.x, other.y, other.z));

    public override readonly bool Equals(object? obj) => obj is FloatVector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
