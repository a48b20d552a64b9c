using Ostrel.Core;
using Ostrel.Engine;

namespace Lockstep.Math;

/// <summary>
/// The battle's random numbers: peers that seed alike and draw in the same order see the same values. Every draw consumes one
/// output of the generator, and a point three. Bounds may come in either order. Not safe to share between threads.
/// </summary>
public partial class LRandom
{
    private const int MAX_RAND_INT = int.MaxValue;
    private const int Thousand = 1000;

    /// <summary>The generator of the static draws. The battle code sets it before the first of them.</summary>
    public static LRandom instance = null!;

    private LRandom(int seed) => Initialize(seed);

    public static int MaxRandomInt => MAX_RAND_INT;

    /// <inheritdoc cref="NextFP"/>
    public static F64 value => instance.NextFP();

    /// <summary>A point of the cube [0, 1]³, not of a sphere.</summary>
    public static Vector3d insideUnitSphere => new(value, value, value);

    /// <summary><see cref="insideUnitSphere"/> scaled to length 1, so no component is negative.</summary>
    public static Vector3d onsideUnitSphere => insideUnitSphere.normalized;

    public static LRandom New(int seed) => new(seed);

    /// <inheritdoc cref="Next()"/>
    public static int CallNext() => instance.Next();

    /// <inheritdoc cref="Next(int, int)"/>
    public static int Range(int minValue, int maxValue) => instance.Next(minValue, maxValue);

    /// <inheritdoc cref="Next(F64, F64)"/>
    public static F64 Range(F64 minValue, F64 maxValue) => instance.Next(minValue, maxValue);

    /// <summary>Seeds from the clock's millisecond: one of 1000 sequences, and not the one that a peer gets.</summary>
    public void Initialize() => Initialize(Application.Clock.GetLocalNow().Millisecond);

    public void Initialize(int seed) => init_genrand((uint)seed);

    /// <exception cref="IndexOutOfRangeException">The key is empty. The generator is then left as it was.</exception>
    public void Initialize(int[] init)
    {
        ArgumentNullException.ThrowIfNull(init);
        if (init.Length == 0)
        {
            throw new IndexOutOfRangeException("The key must hold at least one element.");
        }

        init_by_array(init);
    }

    /// <summary>From 0 to <see cref="MaxRandomInt"/>, both included.</summary>
    public int Next() => (int)(genrand_int32() >> 1);

    /// <summary>
    /// The larger bound is excluded; equal bounds give that bound. Bounds more than 2^31 apart reach only the low end of their
    /// range, because the width wraps.
    /// </summary>
    public int Next(int minValue, int maxValue)
    {
        var draw = Next();
        var (low, high) = (int.Min(minValue, maxValue), int.Max(minValue, maxValue));
        return low == high ? low : low + draw % (high - low);
    }

    /// <summary>In [0, 1]. It is 1 for the extreme draw, once in 2^31.</summary>
    public F64 NextFP() => F64.Ratio(Next(), MAX_RAND_INT);

    /// <summary>A whole number, both bounds included. The extreme draw gives one more than the larger bound.</summary>
    public F64 Next(F64 minValue, F64 maxValue)
    {
        var (low, high) = (F64.Min(minValue, maxValue), F64.Max(minValue, maxValue));
        return F64.Floor((high - low + 1) * NextFP() + low);
    }

    /// <summary>A multiple of 0.001, both bounds included. The extreme draw gives 0.001 more than the larger bound.</summary>
    public F64 NextF64(F64 minValue, F64 maxValue) => Next(minValue * Thousand, maxValue * Thousand) / Thousand;

    /// <summary>As <see cref="NextF64"/>, with the bounds truncated to thousandths, saturating. NaN counts as 0.</summary>
    public F64 Next(float minValue, float maxValue)
    {
        static F64 Thousandths(float bound) => F64.FromInt((int)(float)(bound * Thousand));
        return Next(Thousandths(minValue), Thousandths(maxValue)) / Thousand;
    }
}
