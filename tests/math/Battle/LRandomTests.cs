/*
 * Pins LRandom to the MT19937 sequence and pins how draws become ranged values. Next returns a
 * 32-bit output shifted right by one, so Halved does the same to the reference numbers. The range
 * tests compute their expectations from a twin with the same seed, which works only while both
 * sides use up equally many draws.
 */
using Lockstep.Math;

namespace Ostrel.Core.Tests;

public class LRandomTests
{
    [Fact]
    public void Gives_the_published_MT19937_outputs()
    {
        var random = LRandom.New(5489);
        var draws = Draws(random, 10_000);
        Assert.Equal(Halved(3499211612, 581869302, 3890346734, 4123659995), draws[..3].Append(draws[^1]));

        random.Initialize([0x123, 0x234, 0x345, 0x456]);
        draws = Draws(random, 1000);
        Assert.Equal(Halved(1067595299, 955945823, 477289528, 3460025646), draws[..3].Append(draws[^1]));

        // A key longer than the state, of negative words.
        random.Initialize([.. Enumerable.Range(0, 700).Select(i => -i)]);
        Assert.Equal(Halved(315883109), Draws(random, 1));
    }

    [Fact]
    public void An_empty_key_is_refused_and_changes_nothing()
    {
        // The first draw after the refused key is still the seed's own, so the check must come
        // before the state is touched.
        var random = LRandom.New(5489);
        Assert.Throws<IndexOutOfRangeException>(() => random.Initialize([]));
        Assert.Equal(Halved(3499211612), Draws(random, 1));
    }

    [Fact]
    public void Each_draw_maps_one_output_into_its_range()
    {
        var (random, twin) = (LRandom.instance = LRandom.New(-7), LRandom.New(-7));
        // Turns a draw into a fraction with 32 fractional bits; the largest draw gives exactly
        // one.
        long Unit() => ((long)twin.Next() << 32) / int.MaxValue;
        // Picks a whole number of thousandths, both ends included. From -1500 to 700 there are
        // 2201 choices, and a unit of one half picks 1100, giving -0.4.
        F64 Thousandths(long low, long high) => Raw((low + ((high - low + 1) * Unit() >> 32) << 32) / 1000);
        for (var i = 0; i < 1000; i++)
        {
            // Reversed bounds are put in order, and the upper one is left out: -3 to 9.
            Assert.Equal(-3 + twin.Next() % 13, LRandom.Range(10, -3));
            // Equal bounds still use up a draw.
            Assert.Equal(4 + twin.Next() % 1, random.Next(4, 4));
            Assert.Equal(1 + (3 * Unit() >> 32), F64.FloorToInt(LRandom.Range(new F64(3), F64.One)));
            Assert.Equal(Thousandths(-1500, 700), random.Next(0.7f, -1.5f));
            Assert.Equal(Thousandths(-1500, 250), random.NextF64(-1.5, 0.25));
            Assert.Equal(Vector3d.FromLong(Unit(), Unit(), Unit()), LRandom.insideUnitSphere);
            Assert.Equal(Vector3d.FromLong(Unit(), Unit(), Unit()).Normalized, LRandom.onsideUnitSphere);
        }
    }

    [Fact]
    public void The_extreme_draw_reaches_one_step_past_the_upper_bound()
    {
        // The draw after these 36855 is the largest possible one. Each assertion uses it up and so
        // needs a fresh generator.
        static LRandom BeforeExtreme()
        {
            var random = LRandom.New(30376);
            Draws(random, 36855);
            return random;
        }

        Assert.Equal(LRandom.MaxRandomInt, BeforeExtreme().Next());
        Assert.Equal(F64.One, BeforeExtreme().NextFP());
        // Three choices times a unit of exactly one is 3, and 1 + 3 lands past the bound.
        Assert.Equal(new F64(4), BeforeExtreme().Next(F64.One, new F64(3)));
        Assert.Equal(F64.Ratio1000(2001), BeforeExtreme().Next(1f, 2f));
    }

    private static int[] Draws(LRandom random, int count) => [.. Enumerable.Range(0, count).Select(_ => random.Next())];

    private static int[] Halved(params uint[] outputs) => [.. outputs.Select(output => (int)(output >> 1))];
}
