namespace Ostrel.Core;

/// <summary>
/// One piece of a tabulated function: a cubic in the offset t in [0, 1) across the piece. It takes the function's value at
/// both ends, so a table has no steps.
/// </summary>
internal readonly struct Cubic
{
    /// <summary>Fraction bits of a value: six more than the scalar has, so that a kernel rounds only once.</summary>
    public const int ValueBits = 38;

    // The products fit 64 bits as long as the function changes by less than 1/32 across the piece.
    private const int OffsetBits = 30;

    private readonly long _c0, _c1, _c2, _c3;

    /// <summary>Interpolates at t = 0, ¼, ¾ and 1, the extremes of the third Chebyshev polynomial.</summary>
    public Cubic(Func<Q60, Q60> function, Q60 start, Q60 width)
    {
        var first = function(start);
        var last = function(start + width);
        var quarter = function(start + width / 4) - first;
        var threeQuarters = function(start + width * 3 / 4) - first;
        var whole = last - first;

        _c0 = Round(first);
        _c3 = Round((whole + (quarter - threeQuarters) * 2) * 16 / 3);
        _c2 = Round((threeQuarters * 40 - quarter * 56 - whole * 16) / 3);
        _c1 = Round(last) - _c0 - _c2 - _c3;
    }

    /// <summary>The value at the offset that the low <paramref name="bits"/> bits of <paramref name="x"/> give.</summary>
    [MethodImpl(AggressiveInlining)]
    public long At(ulong x, int bits)
    {
        var t = (long)(bits > OffsetBits ? x >> (bits - OffsetBits) : x << (OffsetBits - bits)) & ((1L << OffsetBits) - 1);
        var value = (_c3 * t >> OffsetBits) + _c2;
        value = (value * t >> OffsetBits) + _c1;
        return (value * t >> OffsetBits) + _c0;
    }

    private static long Round(Q60 value) => FixedKernels.RoundOff(value.Raw, Q60.FractionBits - ValueBits);
}
