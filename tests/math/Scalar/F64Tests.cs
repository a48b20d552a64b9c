/*
 * Checks the scalar type F64, a signed 64-bit integer whose low 32 bits are the fraction, mostly
 * by comparing raw bits. Raws turns results into longs, and implicit conversions let it take ints
 * and doubles directly. Two sweeps draw operands from Sample and work out the expected bits in
 * BigInteger, which cannot overflow, before Wrap cuts them to 64 bits. The other tests pin
 * constants, conversions, rounding, limits and sentinels with chosen values.
 */
using System.Numerics;
using Ostrel.Engine;

namespace Ostrel.Core.Tests;

public class F64Tests
{
    private const long One = 1L << 32;

    [Fact]
    public void Constants_have_their_agreed_bits()
    {
        // A tenth is 429496729.6 in raw units, so these constants are cut, not rounded.
        Assert.Equal(
            [429496729, 42949672, 4294967, 429496, 42949, 4294, 429, 42, 4294967],
            Raws(F64.EN1, F64.EN2, F64.EN3, F64.EN4, F64.EN5, F64.EN6, F64.EN7, F64.EN8, F64.Epsilon));
        // NaN takes long.MinValue, so negative infinity sits one step above it.
        Assert.Equal(
            [0x05F5E10000000000, long.MaxValue, long.MaxValue, -long.MaxValue, long.MinValue],
            Raws(F64.HugeValue, F64.Infinity, F64.PositiveInfinity, F64.NegativeInfinity, F64.NaN));
        // Pi2 is rounded by itself: it is one less than twice the raw value of Pi, which would end
        // in 512.
        Assert.Equal(
            [0x3243F6A89, 0x6487ED511, 0x1921FB544, 0x2B7E15163, 0x477D1A8, 0x394BB834BE],
            Raws(F64.Pi, F64.Pi2, F64.PiHalf, F64.E, F64.Deg2Rad, F64.Rad2Deg));
        Assert.Equal(
            [4, 0x3243F6A89, 6074000999, 0x477D1A8, 0x394BB834BE],
            Raws(DMath.EPS, DMath.PI, DMath.SQRT2, DMath.Deg2Rad, DMath.Rad2Deg));
    }

    [Fact]
    public void Products_quotients_and_remainders_agree_with_big_integers() => Sample.Sweep(rounds: 200_000, round: sample =>
    {
        var (a, b) = (sample.Scalar(), sample.Scalar());
        BigInteger x = a.Raw, y = b.Raw;
        // The shift rounds towards negative infinity, so raw -1 times raw 1 gives -1, not 0.
        Assert.Equal(Wrap(x * y >> 32), (a * b).Raw);
        Assert.Equal(y == 0 ? a.Raw : Wrap(x % y), (a % b).Raw);

        // A quotient of 2^32 or more, or a zero divisor, gives long.MaxValue whatever the signs.
        // Below that the raw result can still pass 2^63 and wrap: a quotient of 3 * 2^30 comes out
        // as -2^62.
        var fits = y != 0 && BigInteger.Abs(x / y) < One;
        Assert.Equal(fits ? Wrap(x * One / y) : long.MaxValue, (a / b).Raw);
        if (fits)
        {
            var (dividend, divisor) = ((ulong)BigInteger.Abs(x), (ulong)BigInteger.Abs(y));
            Assert.Equal(BigInteger.Abs(x * One / y), FixedKernels.LongDivision(dividend, divisor));
        }
    });

    [Fact]
    public void Integers_mix_in_as_whole_numbers() => Sample.Sweep(rounds: 20_000, round: sample =>
    {
        // The cast keeps the low 32 bits of the raw value, so wild samples also give negative and
        // extreme integers.
        var (a, i) = (sample.Scalar(), (int)sample.Scalar().Raw);
        BigInteger x = a.Raw, whole = i * (BigInteger)One;
        Assert.Equal(
            [Wrap(x + whole), Wrap(x + whole), Wrap(x - whole), Wrap(whole - x), Wrap(x * i), Wrap(x * i)],
            Raws(a + i, i + a, a - i, i - a, a * i, i * a));
        // Division by an integer zero gives 0, whereas division by an F64 zero gives
        // long.MaxValue.
        Assert.Equal(i == 0 ? 0 : Wrap(x / i), (a / i).Raw);
        Assert.Equal(Raws(new F64(i) / a, a % new F64(i), new F64(i) % a), Raws(i / a, a % i, i % a));
    });

    [Fact]
    public void Integer_divisions_never_trap()
    {
        // Plain long arithmetic would throw for the quotient and remainder of long.MinValue by -1,
        // and for a zero divisor.
        Assert.Equal([long.MinValue, 0, 0, One], Raws(F64.MinValue / -1, F64.MinValue % Raw(-1), F64.One / 0, F64.One % 0));
        Assert.Equal([long.MinValue, 0, -1431655765], Raws(F64.Ratio(int.MinValue, -1), F64.Ratio(1, 0), F64.Ratio(-1, 3)));
        Assert.Equal([-429496729, 42949672, 4294967], Raws(F64.Ratio10(-1), F64.Ratio100(1), F64.Ratio1000(1)));
    }

    /// <summary>
    /// The rows one bit beside 3 would compare as equal if the operator first narrowed its F64
    /// operand to F32 or int. The last row shows that the bits of NaN are ordered like a plain
    /// number.
    /// </summary>
    [Theory]
    [InlineData(3 * One - 1, -1)]
    [InlineData(3 * One, 0)]
    [InlineData(3 * One + 1, 1)]
    [InlineData(long.MinValue, -1)]
    public void Compares_exactly_with_three_in_every_type(long raw, int order)
    {
        var (a, b, narrow) = (Raw(raw), new F64(3), F32.FromRaw(3 << 16));
        bool[] expected = [order == 0, order != 0, order < 0, order <= 0, order > 0, order >= 0];
        Assert.Equal(expected, (bool[])[a == b, a != b, a < b, a <= b, a > b, a >= b]);
        Assert.Equal(expected, (bool[])[a == 3, a != 3, a < 3, a <= 3, a > 3, a >= 3]);
        Assert.Equal(expected, (bool[])[3 == a, 3 != a, 3 > a, 3 >= a, 3 < a, 3 <= a]);
        Assert.Equal(expected, (bool[])[a == narrow, a != narrow, a < narrow, a <= narrow, a > narrow, a >= narrow]);
        Assert.Equal(expected, (bool[])[narrow == a, narrow != a, narrow > a, narrow >= a, narrow < a, narrow <= a]);
        Assert.Equal((order, order == 0), (a.CompareTo(b), a.Equals((object)b)));
    }

    /// <summary>
    /// As a float, 0.1 is slightly larger and gives 429496736, not 429496729. The two paths also
    /// differ at 1e30, where float gives long.MinValue and double still long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1.5, 6442450944, 6442450944)]
    [InlineData(0.1, 429496736, 429496729)]
    [InlineData(-3e-10, -1, -1)]
    [InlineData(2147483648, long.MaxValue, long.MaxValue)]
    [InlineData(7.9e28, long.MaxValue, long.MaxValue)]
    [InlineData(1e30, long.MinValue, long.MaxValue)]
    [InlineData(1e300, long.MinValue, long.MinValue)]
    [InlineData(-1e30, long.MinValue, long.MinValue)]
    [InlineData(double.PositiveInfinity, long.MinValue, long.MinValue)]
    [InlineData(double.NaN, 0, 0)]
    public void Floats_truncate_and_saturate(double value, long fromFloat, long fromDouble) =>
        Assert.Equal([fromFloat, fromDouble], Raws((float)value, value));

    [Fact]
    public void Converts_to_and_from_the_other_number_types()
    {
        // A long is taken as raw bits, an int as a whole number.
        Assert.Equal([5, 5 * One, -1L << 16], Raws(5L, 5, F32.FromRaw(-1)));
        Assert.Equal(unchecked((int)0x89ABCDEF), Raw(0x0123_89AB_CDEF_4567).F32.Raw);
        // AsInt does not simply drop the fraction: one bit below 1 gives 1.
        Assert.Equal((-2, 1, int.MaxValue), (new F64(-2.5).AsInt(), Raw(One - 1).AsInt(), F64.MaxValue.AsInt()));

        // Just above a tie between two floats. Rounded to a double first, it would fall on the tie and go down.
        Assert.Equal((1 << 30) + 128f, Raw((1L << 62) + (1L << 38) + 1).Float);
    }

    /// <summary>
    /// Halves round up, so -2.5 gives -2. In the last row the next whole number is 2^31, which
    /// wraps to int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2, 3, 3)]
    [InlineData(-2.5, -3, -2, -2)]
    [InlineData(-0.25, -1, 0, 0)]
    [InlineData(3e-10, 0, 1, 0)]
    [InlineData(7, 7, 7, 7)]
    [InlineData(2147483647.5, int.MaxValue, int.MinValue, int.MinValue)]
    public void Rounds_to_whole_numbers(double value, int floor, int ceil, int round)
    {
        F64 a = value;
        Assert.Equal((floor, ceil, round), (F64.FloorToInt(a), F64.CeilToInt(a), F64.RoundToInt(a)));
        Assert.Equal(Raws(floor, ceil, round, value - floor), Raws(F64.Floor(a), F64.Ceil(a), F64.Round(a), F64.Fract(a)));
    }

    [Fact]
    public void Signs_limits_and_sentinels()
    {
        // Abs returns MinValue unchanged because its positive counterpart does not fit. Div2 of
        // raw -1 stays -1, where a division that truncates would give 0.
        Assert.Equal(
            Raws(F64.MinValue, -2, -2, Raw(-1)),
            Raws(F64.Abs(F64.MinValue), F64.Nabs(2), F64.Nabs(-2), F64.Div2(Raw(-1))));
        // With the limits reversed the upper one is tested first: 3 is above 1 and gives 1, while
        // 0 is not, but is below 5 and gives 5.
        Assert.Equal(Raws(1, 5, 0, 1), Raws(F64.Clamp(3, 5, 1), F64.Clamp(0, 5, 1), F64.Clamp01(-1), F64.Clamp01(2)));
        Assert.True(F64.IsNaN(F64.MinValue) && !F64.IsInfinity(F64.MinValue) && F64.IsInfinity(-F64.MaxValue));
        Assert.True(F64.IsAbsHugeValue(-F64.HugeValue) && !F64.IsHugeValue(-F64.HugeValue));
        Assert.True(F64.Approximately(0, Raw(4293)) && !F64.Approximately(0, Raw(4294)));
        // Both halves of this raw value are 1, so a hash that combined them by exclusive or, as
        // long does, would be 0.
        Assert.Equal(1, Raw(One + 1).GetHashCode());
    }

    [Fact]
    public void Interpolates_and_turns()
    {
        Assert.Equal(
            Raws(6, 0.25, 1, 0),
            Raws(F64.Lerp(2, 4, 2), F64.InverseLerp(2, 6, 3), F64.InverseLerp(2, 6, 9), F64.InverseLerp(2, 2, 3)));
        Assert.Equal(
            Raws(180, -179, -90, 2),
            Raws(F64.DeltaAngle(0, 180), F64.DeltaAngle(0, 181), F64.DeltaAngle(0, -90), F64.Repeat(-1, 3)));
        // From 10 to 350 the short way is -20, of which 15 are taken. The result stays -5 and is
        // not turned into 355.
        Assert.Equal(Raws(3, 1, -5), Raws(F64.MoveTowards(5, 1, 2), F64.MoveTowards(5, 1, 9), F64.MoveTowardsAngle(10, 350, 15)));

        // Each end's share rounds down by itself.
        Assert.Equal(0, F64.Lerp(Raw(1), Raw(1), F64.Half).Raw);
    }

    [Fact]
    public void Ceiling_returns_its_argument_and_logs_only_infinity()
    {
        Assert.Empty(LogOf(() => Assert.Equal(F64.Half, F64.Ceiling(F64.Half))));
        Assert.Equal([(LogType.Error, "ERROR :超过上限，找Brannoc解决 ")], LogOf(() => F64.Ceiling(F64.MaxValue)));
    }

    [Fact]
    public void Guarded_functions_clamp_or_give_zero()
    {
        Assert.Equal(Raws(0, F64.Pi, -F64.PiHalf), Raws(DMath.SafeAcos(2), DMath.SafeAcos(-2), DMath.SafeAsin(-5)));
        Assert.Equal(
            Raws(0, 0, 0, 3),
            Raws(DMath.SafeSqrt(-1), DMath.SafeLog(0), DMath.SafeInvSqrt(1, 0), DMath.SafeInvSqrt(6, 4)));
        // Raw 4 equals DMath.EPS and still divides, giving 2^30, while raw -3 is too small and
        // gives 0.
        Assert.Equal(
            Raws(0, 0, 1 << 30),
            Raws(DMath.SafeDiv(1, Raw(-3)), DMath.SafeDiv(1, F64.MinValue), DMath.SafeDiv(1, Raw(4))));
    }

    private static long[] Raws(params F64[] values) => Array.ConvertAll(values, value => value.Raw);

    /// <summary>
    /// The mask makes a negative value positive, so the cast to ulong cannot overflow: -1 becomes
    /// 2^64 - 1 and then -1 again.
    /// </summary>
    private static long Wrap(BigInteger value) => (long)(ulong)(value & ulong.MaxValue);
}
