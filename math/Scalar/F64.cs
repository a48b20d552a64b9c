namespace Ostrel.Core;

/// <summary>
/// The deterministic number of the battle: signed Q32.32 fixed point, which gives the same bits on every peer. Sums, differences
/// and products wrap, and nothing reports an overflow. The infinities and <see cref="NaN"/> are ordinary numbers to the
/// arithmetic; only the predicates know them.
/// </summary>
public partial struct F64 : IComparable<F64>, IEquatable<F64>
{
    private const int FractionBits = 32;
    private const long RawOne = 1L << FractionBits;
    private const long FractionMask = RawOne - 1;

    /// <summary>The value times 2^32.</summary>
    public long Raw;

    // ENn is 10^−n, rounded down.
    public static readonly F64 EN1 = One / 10;
    public static readonly F64 EN2 = One / 100;
    public static readonly F64 EN3 = One / 1_000;
    public static readonly F64 EN4 = One / 10_000;
    public static readonly F64 EN5 = One / 100_000;
    public static readonly F64 EN6 = One / 1_000_000;
    public static readonly F64 EN7 = One / 10_000_000;
    public static readonly F64 EN8 = One / 100_000_000;

    /// <summary>0.001: a tolerance, not the smallest step.</summary>
    public static readonly F64 Epsilon = EN3;

    public static readonly F64 HugeValue = 100_000_000;
    public static readonly F64 PositiveInfinity = MaxValue;

    /// <summary>One raw unit above <see cref="MinValue"/>, which is <see cref="NaN"/>.</summary>
    public static readonly F64 NegativeInfinity = -MaxValue;

    public static readonly F64 NaN = MinValue;
    public static readonly F64 Deg2Rad = Pi / 180;
    public static readonly F64 Rad2Deg = 180 / Pi;
    public static F64 Infinity = MaxValue;

    public static F64 Neg1 => FromRaw(-RawOne);

    public static F64 Zero => default;

    public static F64 Half => FromRaw(RawOne / 2);

    public static F64 One => FromRaw(RawOne);

    public static F64 Two => FromRaw(RawOne * 2);

    public static F64 Pi => FromRaw(13_493_037_705);

    public static F64 Pi2 => FromRaw(26_986_075_409);

    public static F64 PiHalf => FromRaw(6_746_518_852);

    public static F64 E => FromRaw(11_674_931_555);

    public static F64 MinValue => FromRaw(long.MinValue);

    public static F64 MaxValue => FromRaw(long.MaxValue);

    public static bool IsPositiveInfinity(F64 f) => f == PositiveInfinity;

    public static bool IsInfinity(F64 value) => value == NegativeInfinity || value == PositiveInfinity;

    public static bool IsNaN(F64 value) => value == NaN;

    public static bool IsHugeValue(F64 f) => f == HugeValue;

    public static bool IsAbsHugeValue(F64 value) => Abs(value) == HugeValue;

    /// <summary>True when the two are less than <see cref="EN6"/> apart.</summary>
    public static bool Approximately(F64 a, F64 b) => Abs(a - b) < EN6;

    /// <summary>Does nothing.</summary>
    public static void test()
    {
    }

    /// <summary>Stores <paramref name="a"/> into <paramref name="b"/>.</summary>
    public static void test2(ref int a, ref int b) => b = a;
}
