namespace Ostrel.Core;

public static partial class FixedKernels
{
    /// <summary>Fraction bits of the exponent that <see cref="PowerOfTwo"/> takes.</summary>
    private const int ExponentBits = 56;

    // log₂(e) · 2^48 in two halves, so that each product with an argument of KernelExp fits 64 bits.
    private const long Log2OfEHigh = 0x171_5476;
    private const long Log2OfELow = 0x52_B830;

    /// <summary>ln(2) with <see cref="Cubic.ValueBits"/> fraction bits.</summary>
    private const long LnOf2 = 190_530_846_196;

    /// <summary>31 · ln(2), rounded up: the smallest x for which e^x does not fit.</summary>
    private const long ExpOverflow = 92_288_378_627;

    /// <summary>The largest x whose Q32.32 product with log₂(e), raw 6196328018, is −32 or less.</summary>
    private const long ExpUnderflow = -95_265_423_109;

    /// <summary>2^x. x ≥ 31 gives the largest value, and x ≤ −32 gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelExp2(long x) => x switch
    {
        >= 31 * One => long.MaxValue,
        <= -32 * One => 0,
        _ => PowerOfTwo(x << (ExponentBits - 32)),
    };

    /// <summary>e^x, with the limits of <see cref="KernelExp2"/> applied to x · log₂(e).</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelExp(long x) => x switch
    {
        >= ExpOverflow => long.MaxValue,
        <= ExpUnderflow => 0,
        _ => PowerOfTwo(x * Log2OfEHigh + (x * Log2OfELow >> 24)),
    };

    /// <summary>x ≤ 0 gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelLog2(long x) => x <= 0 ? 0 : RoundOff(FineLog2(x), GuardBits);

    /// <summary>The natural logarithm. x ≤ 0 gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelLog(long x)
    {
        if (x <= 0)
        {
            return 0;
        }

        // x stands for m · 2^(31 − zeros) with m in [1, 2).
        var zeros = long.LeadingZeroCount(x);
        return RoundOff(Tables.Ln.At((ulong)x << (int)zeros) - (zeros - 31) * LnOf2, GuardBits);
    }

    /// <summary>x^exponent. x ≤ 0 gives 0, whatever the exponent. The relative error grows with the exponent.</summary>
    public static long KernelPow(long x, long exponent)
    {
        if (x <= 0)
        {
            return 0;
        }

        // The product has 70 fraction bits, of which 6 are in the high word.
        const int Excess = Cubic.ValueBits + 32 - ExponentBits;
        var high = Math.BigMul(FineLog2(x), exponent, out var low);
        return (high >> GuardBits) switch
        {
            >= 31 => long.MaxValue,
            < -33 => 0,
            _ => PowerOfTwo(high << (64 - Excess) | low >>> Excess),
        };
    }

    /// <summary>2^exponent as a raw value, for an exponent in [−33, 31) with <see cref="ExponentBits"/> fraction bits.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long PowerOfTwo(long exponent)
    {
        // The mantissa fills all 64 bits: the result for a whole part of 30, and one more bit to round by.
        var whole = (int)(exponent >> ExponentBits);
        var mantissa = (ulong)Tables.Exp2.At((ulong)exponent) << (63 - Cubic.ValueBits);
        return (long)(((mantissa >> (30 - whole)) + 1) >> 1);
    }

    /// <summary>log₂(x) with <see cref="Cubic.ValueBits"/> fraction bits, for x &gt; 0.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long FineLog2(long x)
    {
        var zeros = long.LeadingZeroCount(x);
        return Tables.Log2.At((ulong)x << (int)zeros) + ((31 - zeros) << Cubic.ValueBits);
    }
}
