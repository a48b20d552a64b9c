namespace Ostrel.Core;

public partial struct F64
{
    [MethodImpl(AggressiveInlining)]
    public static F64 operator +(F64 a, F64 b) => new(a.Raw + b.Raw);

    [MethodImpl(AggressiveInlining)]
    public static F64 operator -(F64 a, F64 b) => new(a.Raw - b.Raw);

    [MethodImpl(AggressiveInlining)]
    public static F64 operator -(F64 a) => new(-a.Raw);

    /// <summary>Rounds down and wraps. So the grouping of three factors, and the place of a minus, show in the bits.</summary>
    [MethodImpl(AggressiveInlining)]
    public static F64 operator *(F64 a, F64 b)
    {
        long aLow = (uint)a.Raw;
        return new((a.Raw >> FractionBits) * b.Raw + aLow * (b.Raw >> FractionBits) + (aLow * (uint)b.Raw >>> FractionBits));
    }

    /// <summary>
    /// Truncates toward zero. A zero divisor, or a quotient of 2^32 or more in magnitude, gives <see cref="MaxValue"/>, whatever
    /// the signs; magnitudes from 2^31 up to there wrap.
    /// </summary>
    [MethodImpl(AggressiveInlining)]
    public static F64 operator /(F64 a, F64 b) => new(FixedKernels.KernelDivExact(a.Raw, b.Raw));

    /// <summary>Has the sign of <paramref name="a"/>. A zero divisor gives <paramref name="a"/>.</summary>
    public static F64 operator %(F64 a, F64 b) => new(a.Raw - Quotient(a.Raw, b.Raw) * b.Raw);

    public static F64 operator ++(F64 a) => a + One;

    public static F64 operator --(F64 a) => a - One;

    public static F64 operator +(F64 a, int b) => a + FromInt(b);

    public static F64 operator +(int a, F64 b) => FromInt(a) + b;

    public static F64 operator -(F64 a, int b) => a - FromInt(b);

    public static F64 operator -(int a, F64 b) => FromInt(a) - b;

    public static F64 operator *(F64 a, int b) => new(a.Raw * b);

    public static F64 operator *(int a, F64 b) => new(a * b.Raw);

    /// <summary>Truncates toward zero. Here a zero divisor gives 0, not <see cref="MaxValue"/>.</summary>
    [MethodImpl(AggressiveInlining)]
    public static F64 operator /(F64 a, int b) => new(Quotient(a.Raw, b));

    public static F64 operator /(int a, F64 b) => FromInt(a) / b;

    public static F64 operator %(F64 a, int b) => a % FromInt(b);

    public static F64 operator %(int a, F64 b) => FromInt(a) % b;

    /// <summary>Truncates toward zero. A zero divisor gives 0.</summary>
    public static F64 Ratio(int a, int b) => FromInt(a) / b;

    public static F64 Ratio10(int a) => Ratio(a, 10);

    public static F64 Ratio100(int a) => Ratio(a, 100);

    public static F64 Ratio1000(int a) => Ratio(a, 1000);

    /// <summary>Rounds down, where <c>a / 2</c> truncates toward zero.</summary>
    public static F64 Div2(F64 a) => new(a.Raw >> 1);

    // The processor traps on a zero divisor, and on the smallest value divided by −1.
    [MethodImpl(AggressiveInlining)]
    private static long Quotient(long a, long b) => b is 0 or -1 ? a * b : a / b;
}
