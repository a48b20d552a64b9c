namespace Ostrel.Core;

public static partial class FixedKernels
{
    /// <summary>π/2 with <see cref="Cubic.ValueBits"/> fraction bits.</summary>
    private const long RightAngle = 431_777_206_545;

    // The two words of 2^96 / 2π. With so many bits, the largest angle is reduced as well as the smallest.
    private const ulong TurnsPerRadianHigh = 0x28BE_60DB;
    private const ulong TurnsPerRadianLow = 0x9391_054A_7F09_D5F4;

    /// <summary>Exactly odd, and never above 1 in magnitude.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelSin(long x)
    {
        var phase = Phase(Magnitude(x));
        return NegateIf(SignMask(x ^ phase), RoundOff(SineMagnitude(phase), GuardBits));
    }

    /// <summary>Exactly odd. Saturates next to a pole.</summary>
    public static long KernelTan(long x)
    {
        const long QuarterTurn = 1L << 62;
        var phase = Phase(Magnitude(x));
        var sine = (ulong)SineMagnitude(phase);
        var cosine = (ulong)SineMagnitude(phase + QuarterTurn);
        return SaturatingQuotient(sine, cosine, SignMask(x ^ phase << 1));
    }

    /// <summary>An argument outside [−1, 1] gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelAsin(long x)
    {
        var magnitude = Magnitude(x);
        if (magnitude >= One)
        {
            return magnitude == One ? NegateIf(SignMask(x), F64.PiHalf.Raw) : 0;
        }

        return NegateIf(SignMask(x), RoundOff(RightAngle - Tables.Arcversine.At(One - magnitude), GuardBits));
    }

    /// <summary>An argument outside [−1, 1] gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelAcos(long x)
    {
        var magnitude = Magnitude(x);
        if (magnitude >= One)
        {
            return x == -One ? F64.Pi.Raw : 0;
        }

        return RoundOff(SubtractFromIf(SignMask(x), 2 * RightAngle, Tables.Arcversine.At(One - magnitude)), GuardBits);
    }

    /// <summary>The angle of the point (x, y), in [−π, π]. The origin gives 0.</summary>
    public static long KernelAtan2(long y, long x)
    {
        if ((x | y) == 0)
        {
            return 0;
        }

        // Mirror the point into the first octant, and its angle back out.
        var rise = Magnitude(y);
        var run = Magnitude(x);
        var steep = -(long)(rise > run ? 1 : 0);
        var swap = (rise ^ run) & (ulong)steep;

        var angle = Tables.Arctangent.At(Quotient(rise ^ swap, run ^ swap));
        angle = SubtractFromIf(steep, RightAngle, angle);
        angle = SubtractFromIf(SignMask(x), 2 * RightAngle, angle);
        return NegateIf(SignMask(y), RoundOff(angle, GuardBits));
    }

    /// <summary>An angle as a 64-bit fraction of a turn. Whole turns wrap away, and the sign bit is that of the sine.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long Phase(ulong radians) =>
        (long)(radians * TurnsPerRadianHigh + Math.BigMul(radians, TurnsPerRadianLow, out _));

    /// <summary>The second and fourth quarters of a turn read the table backward.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long SineMagnitude(long phase) => Tables.QuarterSine.At((ulong)(phase ^ SignMask(phase << 1)));

    [MethodImpl(AggressiveInlining)]
    private static long SubtractFromIf(long mask, long whole, long angle) => (whole & mask) + NegateIf(mask, angle);
}
