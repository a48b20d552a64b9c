/*
 * Pins the F64 functions at the points where a random sweep says little: exact landmarks, invalid
 * arguments, the last value before saturation, perfect squares and the peaks of the sine.
 * Constants are given as raw values where a single unit decides the outcome. BigInteger supplies
 * the exact reference for the root and the long division, whose intermediate values do not fit 64
 * bits.
 */
using System.Numerics;
using static Ostrel.Core.F64;

namespace Ostrel.Core.Tests;

public class KernelTests
{
    [Fact]
    public void Landmarks_are_exact()
    {
        Assert.Equal<F64>([1, 2, 5, 1, 0.5, 1], [Sqrt(1), Sqrt(4), Sqrt(25), RSqrt(1), RSqrt(4), Rcp(1)]);
        Assert.Equal<F64>([1, 1024, 0, 10, 8, 1], [Exp(0), Exp2(10), Log(1), Log2(1024), Pow(2, 3), Pow(7, 0)]);
        Assert.Equal<F64>([0, 1, -1, 0, 0, PiHalf], [Sin(0), Cos(0), Cos(Pi), Tan(0), Asin(0), Asin(1)]);
        Assert.Equal<F64>([0, PiHalf, Pi], [Acos(1), Acos(0), Acos(-1)]);
        Assert.Equal<F64>([0, Pi, PiHalf, -PiHalf], [Atan2(0, 1), Atan2(0, -1), Atan2(Raw(1), 0), Atan2(MinValue, 0)]);
    }

    [Fact]
    public void Invalid_arguments_give_zero()
    {
        // Pow belongs here too: a base of zero or less gives zero even with the exponent 0.
        static F64[] OnlyForPositives(F64 x) => [Sqrt(x), SqrtPrecise(x), RSqrt(x), Log(x), Log2(x), Pow(x, 0)];
        var aboveOne = One + Raw(1);
        F64[] results =
        [
            Div(1, 0), Div(MaxValue, MinValue), Rcp(0), Rcp(MinValue), Atan2(0, 0),
            Asin(aboveOne), Asin(-aboveOne), Asin(MinValue), Acos(aboveOne), Acos(-aboveOne), Acos(MinValue),
            .. OnlyForPositives(Zero), .. OnlyForPositives(Raw(-1)), .. OnlyForPositives(MinValue),
        ];
        Assert.All(results, result => Assert.Equal(Zero, result));
    }

    [Fact]
    public void Results_out_of_range_saturate_with_their_sign_or_vanish()
    {
        F64[] tooHigh =
            [Div(MinValue, -1), Rcp(Raw(2)), Exp2(31), Exp(Raw(92288378627)), Pow(2, 31), Pow(0.5, MinValue), Tan(PiHalf)];
        // The pole of the tangent lies between PiHalf and the next raw unit, so the sign flips
        // there.
        F64[] tooLow = [Div(MaxValue, -0.5), Div(-2e9, 0.5), Rcp(Raw(-1)), Rcp(Raw(-2)), Tan(-PiHalf), Tan(PiHalf + Raw(1))];
        F64[] tooSmall = [Exp2(-32), Exp(MinValue), Exp(Raw(-95265423109)), Pow(2, -34), Pow(MaxValue, MinValue)];
        Assert.All(tooHigh, result => Assert.Equal(MaxValue, result));
        Assert.All(tooLow, result => Assert.Equal(NegativeInfinity, result));
        Assert.All(tooSmall, result => Assert.Equal(Zero, result));

        // One raw unit further in, each is still in range.
        Assert.All([Exp2(31 - Raw(1)), Exp(Raw(92288378626))], result => Assert.InRange(result.Double, int.MaxValue, 1L << 31));
        Assert.Equal([Raw(1), Raw(1)], [Exp2(-32 + Raw(1)), Exp(Raw(-95265423108))]);
    }

    [Fact]
    public void Precise_root_is_the_floor_of_the_true_root() => Sample.Sweep(rounds: 100_000, round: sample =>
    {
        // Next to a perfect square is where an estimate goes wrong.
        long side = sample.Below(int.MaxValue) >> sample.Below(31);
        // Masking clears the sign bit. A side stays below 2^31, so its square fits a long, and Abs
        // covers a side of zero.
        long[] raws = [sample.Scalar().Raw & long.MaxValue, side * side, side * side + 1, Math.Abs(side * side - 1)];
        foreach (var raw in raws)
        {
            BigInteger root = SqrtPrecise(Raw(raw)).Raw;
            // The root of a raw value is taken over raw · 2^32. A floor r satisfies r² ≤ n < (r +
            // 1)², hence the inclusive upper end r² + 2r.
            Assert.InRange((BigInteger)raw << 32, root * root, root * root + 2 * root);
        }
    });

    [Fact]
    public void Sine_is_odd_and_stays_within_one_at_its_peaks() => Sample.Sweep(rounds: 100_000, round: sample =>
    {
        // Odd multiples of PiHalf are the peaks, where a rounding error could push the result past
        // one.
        var x = PiHalf * (2 * sample.Below(1000) + 1) + sample.Between(-1e-4, 1e-4);
        Assert.True(Abs(Sin(x)) <= 1 && Sin(-x) == -Sin(x));
    });

    [Theory]
    [InlineData(0x1_0000_0001, 0x1_0000_0001)]
    [InlineData(0x4000_0000_7FFF_FFFE, 0x4000_0000_7FFF_FFFF)] // the estimated digit does not fit 32 bits
    [InlineData(0x4000_0000_0000_0000, 0x4000_0000_7FFF_FFFF)] // the estimate is 2 too high
    [InlineData(0x7FFF_FFFF_FFFF_FFFF, 0x8000_0000_0000_0000)]
    public void Long_division_corrects_its_estimate(ulong dividend, ulong divisor) =>
        Assert.Equal(((BigInteger)dividend << 32) / divisor, FixedKernels.LongDivision(dividend, divisor));
}
