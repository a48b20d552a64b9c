using System.Numerics;
using System.Runtime.Intrinsics.X86;

namespace Ostrel.Core;

public static partial class FixedKernels
{
    /// <summary>
    /// Truncates toward zero. A zero divisor, or a quotient of 2^32 or more in magnitude, gives the largest value whatever the
    /// signs; magnitudes from 2^31 up to there wrap.
    /// </summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelDivExact(long a, long b)
    {
        var dividend = Magnitude(a);
        var divisor = Magnitude(b);
        return divisor <= dividend >> 32 ? long.MaxValue : NegateIf(SignMask(a ^ b), (long)Quotient(dividend, divisor));
    }

    /// <summary>Truncates toward zero and saturates. A divisor of zero or of the smallest value gives 0.</summary>
    public static long KernelDiv(long a, long b) =>
        b is 0 or long.MinValue ? 0 : SaturatingQuotient(Magnitude(a), Magnitude(b), SignMask(a ^ b));

    /// <summary>1 / x by <see cref="KernelDiv"/>.</summary>
    public static long KernelRcp(long x) => KernelDiv(One, x);

    /// <summary><see cref="Quotient"/> by long division in base 2^32, for processors that divide no more than 64 bits.</summary>
    internal static ulong LongDivision(ulong dividend, ulong divisor)
    {
        var (whole, remainder) = Math.DivRem(dividend, divisor);

        // With the divisor's top bit set, its high digit alone overestimates the quotient's digit by at most 2.
        var shift = BitOperations.LeadingZeroCount(divisor);
        var high = divisor << shift >> 32;
        var low = (uint)(divisor << shift);
        var (fraction, rest) = Math.DivRem(remainder << shift, high);
        while (rest <= uint.MaxValue && fraction * low > rest << 32)
        {
            fraction--;
            rest += high;
        }

        return whole << 32 | fraction;
    }

    /// <summary>Saturates to the two infinities, and so never gives the smallest value, which is NaN.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long SaturatingQuotient(ulong dividend, ulong divisor, long signMask) =>
        NegateIf(signMask, divisor <= dividend >> 31 ? long.MaxValue : (long)Quotient(dividend, divisor));

    /// <summary>floor(dividend · 2^32 / divisor), which the caller knows to fit 64 bits.</summary>
    [MethodImpl(AggressiveInlining)]
    private static ulong Quotient(ulong dividend, ulong divisor) =>
#pragma warning disable SYSLIB5004 // The 128-bit division is marked experimental for its speed, not for its result.
        X86Base.X64.IsSupported
            ? X86Base.X64.DivRem(dividend << 32, dividend >> 32, divisor).Quotient
            : LongDivision(dividend, divisor);
#pragma warning restore SYSLIB5004
}
