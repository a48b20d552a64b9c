using static Ostrel.Core.FixedKernels;

namespace Ostrel.Core;

// Angles are in radians.
public partial struct F64
{
    /// <summary>Unlike the operator, saturates to ±infinity. A divisor of 0 or <see cref="MinValue"/> gives 0.</summary>
    public static F64 Div(F64 a, F64 b) => new(KernelDiv(a.Raw, b.Raw));

    /// <summary>1 / a, saturating. 0 and <see cref="MinValue"/> give 0.</summary>
    public static F64 Rcp(F64 a) => new(KernelRcp(a.Raw));

    /// <summary>
    /// a ≤ 0 gives 0. A whole root can be a raw unit off (35² gives 34.9999999998), where <see cref="SqrtPrecise"/> is exact.
    /// </summary>
    public static F64 Sqrt(F64 a) => new(KernelSqrt(a.Raw));

    /// <summary>The exact root, rounded down. a ≤ 0 gives 0.</summary>
    public static F64 SqrtPrecise(F64 a) => new(KernelSqrtExact(a.Raw));

    /// <summary>1/√a. a ≤ 0 gives 0.</summary>
    public static F64 RSqrt(F64 a) => new(KernelRSqrt(a.Raw));

    /// <summary>Saturates at <see cref="MaxValue"/>.</summary>
    public static F64 Exp(F64 a) => new(KernelExp(a.Raw));

    /// <summary>Saturates at <see cref="MaxValue"/>.</summary>
    public static F64 Exp2(F64 a) => new(KernelExp2(a.Raw));

    /// <summary>The natural logarithm. a ≤ 0 gives 0.</summary>
    public static F64 Log(F64 a) => new(KernelLog(a.Raw));

    /// <summary>a ≤ 0 gives 0.</summary>
    public static F64 Log2(F64 a) => new(KernelLog2(a.Raw));

    /// <summary>a^b, saturating. a ≤ 0 gives 0, even for a whole or zero exponent.</summary>
    public static F64 Pow(F64 a, F64 b) => new(KernelPow(a.Raw, b.Raw));

    public static F64 Sin(F64 a) => new(KernelSin(a.Raw));

    public static F64 Cos(F64 a) => Sin(a + PiHalf);

    /// <summary>Saturates next to a pole.</summary>
    public static F64 Tan(F64 a) => new(KernelTan(a.Raw));

    /// <summary>An argument outside [−1, 1] gives 0.</summary>
    public static F64 Asin(F64 a) => new(KernelAsin(a.Raw));

    /// <summary>An argument outside [−1, 1] gives 0.</summary>
    public static F64 Acos(F64 a) => new(KernelAcos(a.Raw));

    public static F64 Atan(F64 a) => Atan2(a, One);

    /// <summary>The angle of the point (x, y), in [−π, π]. The origin gives 0.</summary>
    public static F64 Atan2(F64 y, F64 x) => new(KernelAtan2(y.Raw, x.Raw));

    // The standard kernels are fast enough for the two lower levels of precision, so all three give the same bits.
    public static F64 DivFast(F64 a, F64 b) => Div(a, b);
    public static F64 RcpFast(F64 a) => Rcp(a);
    public static F64 SqrtFast(F64 a) => Sqrt(a);
    public static F64 RSqrtFast(F64 a) => RSqrt(a);
    public static F64 ExpFast(F64 a) => Exp(a);
    public static F64 Exp2Fast(F64 a) => Exp2(a);
    public static F64 LogFast(F64 a) => Log(a);
    public static F64 Log2Fast(F64 a) => Log2(a);
    public static F64 PowFast(F64 a, F64 b) => Pow(a, b);
    public static F64 SinFast(F64 a) => Sin(a);
    public static F64 CosFast(F64 a) => Cos(a);
    public static F64 TanFast(F64 a) => Tan(a);
    public static F64 AsinFast(F64 a) => Asin(a);
    public static F64 AcosFast(F64 a) => Acos(a);
    public static F64 AtanFast(F64 a) => Atan(a);
    public static F64 Atan2Fast(F64 y, F64 x) => Atan2(y, x);

    public static F64 DivFastest(F64 a, F64 b) => Div(a, b);
    public static F64 RcpFastest(F64 a) => Rcp(a);
    public static F64 SqrtFastest(F64 a) => Sqrt(a);
    public static F64 RSqrtFastest(F64 a) => RSqrt(a);
    public static F64 ExpFastest(F64 a) => Exp(a);
    public static F64 Exp2Fastest(F64 a) => Exp2(a);
    public static F64 LogFastest(F64 a) => Log(a);
    public static F64 Log2Fastest(F64 a) => Log2(a);
    public static F64 PowFastest(F64 a, F64 b) => Pow(a, b);
    public static F64 SinFastest(F64 a) => Sin(a);
    public static F64 CosFastest(F64 a) => Cos(a);
    public static F64 TanFastest(F64 a) => Tan(a);
    public static F64 AsinFastest(F64 a) => Asin(a);
    public static F64 AcosFastest(F64 a) => Acos(a);
    public static F64 AtanFastest(F64 a) => Atan(a);
    public static F64 Atan2Fastest(F64 y, F64 x) => Atan2(y, x);
}
