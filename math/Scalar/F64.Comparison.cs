/*
 * Orders and equates fixed-point numbers by their raw bits alone, with no tolerance. An int or F32
 * operand is first widened to F64, which loses nothing, and then goes through the F64 operators.
 * Equals uses the same ==, and CompareTo the same raw order, so sorting and hashing agree with the
 * operators.
 */
namespace Ostrel.Core;

public partial struct F64
{
    /// <summary>
    /// NaN is the smallest raw value here, so it equals itself and sorts below every other number.
    /// </summary>
    public static bool operator ==(F64 a, F64 b) => a.Raw == b.Raw;
    public static bool operator !=(F64 a, F64 b) => a.Raw != b.Raw;
    public static bool operator <(F64 a, F64 b) => a.Raw < b.Raw;
    public static bool operator <=(F64 a, F64 b) => a.Raw <= b.Raw;
    public static bool operator >(F64 a, F64 b) => a.Raw > b.Raw;
    public static bool operator >=(F64 a, F64 b) => a.Raw >= b.Raw;

    /// <summary>
    /// Every int fits: int.MinValue shifts to exactly long.MinValue, and so equals NaN.
    /// </summary>
    public static bool operator ==(F64 a, int b) => a == FromInt(b);
    public static bool operator !=(F64 a, int b) => a != FromInt(b);
    public static bool operator <(F64 a, int b) => a < FromInt(b);
    public static bool operator <=(F64 a, int b) => a <= FromInt(b);
    public static bool operator >(F64 a, int b) => a > FromInt(b);
    public static bool operator >=(F64 a, int b) => a >= FromInt(b);

    public static bool operator ==(int a, F64 b) => FromInt(a) == b;
    public static bool operator !=(int a, F64 b) => FromInt(a) != b;
    public static bool operator <(int a, F64 b) => FromInt(a) < b;
    public static bool operator <=(int a, F64 b) => FromInt(a) <= b;
    public static bool operator >(int a, F64 b) => FromInt(a) > b;
    public static bool operator >=(int a, F64 b) => FromInt(a) >= b;

    /// <summary>
    /// The F32 gets 16 zero bits below, so raw 2^32 + 1 is greater than an F32 of 1, not equal.
    /// </summary>
    public static bool operator ==(F64 a, F32 b) => a == FromF32(b);
    public static bool operator !=(F64 a, F32 b) => a != FromF32(b);
    public static bool operator <(F64 a, F32 b) => a < FromF32(b);
    public static bool operator <=(F64 a, F32 b) => a <= FromF32(b);
    public static bool operator >(F64 a, F32 b) => a > FromF32(b);
    public static bool operator >=(F64 a, F32 b) => a >= FromF32(b);

    public static bool operator ==(F32 a, F64 b) => FromF32(a) == b;
    public static bool operator !=(F32 a, F64 b) => FromF32(a) != b;
    public static bool operator <(F32 a, F64 b) => FromF32(a) < b;
    public static bool operator <=(F32 a, F64 b) => FromF32(a) <= b;
    public static bool operator >(F32 a, F64 b) => FromF32(a) > b;
    public static bool operator >=(F32 a, F64 b) => FromF32(a) >= b;

    /// <summary>
    /// A boxed int or F32 is never equal, although == accepts both.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is F64 other && this == other;

    /// <summary>
    /// ORs the halves: 5 gives 5, and 1.5 gives 0x80000001.
    /// </summary>
    public override readonly int GetHashCode() => (int)Raw | (int)(Raw >> 32);

    /// <summary>
    /// Compares instead of subtracting, since a difference could wrap and flip the sign.
    /// </summary>
    public readonly int CompareTo(F64 other) => Raw.CompareTo(other.Raw);

    public readonly bool Equals(F64 other) => this == other;
}
