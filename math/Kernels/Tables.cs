using System.Numerics;

namespace Ostrel.Core;

/// <summary>
/// The functions that the kernels reduce their arguments to, as cubic pieces. Values have <see cref="Cubic.ValueBits"/> fraction
/// bits. Each table is a class of its own, so that it is fitted on its first use only.
/// </summary>
internal static class Tables
{
    /// <summary>√x for x in [¼, 1), given with 64 fraction bits.</summary>
    public static class Root
    {
        private static readonly Cubic[] Pieces = Fit(Q60.Sqrt, indexBits: 9, from: 128, to: 512);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 9, x, fractionBits: 64);
    }

    /// <summary>1/√x for x in [¼, 1), given with 64 fraction bits.</summary>
    public static class InverseRoot
    {
        private static readonly Cubic[] Pieces = Fit(x => 1 / Q60.Sqrt(x), indexBits: 9, from: 128, to: 512);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 9, x, fractionBits: 64);
    }

    /// <summary>2^f, where f is the low 56 bits of x as a fraction. The value stays below 2.</summary>
    public static class Exp2
    {
        private static readonly Cubic[] Pieces = Fit(f => Q60.Exp(f * Q60.Ln2), indexBits: 8, from: 0, to: 256);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 8, x, fractionBits: 56);
    }

    /// <summary>log₂(x) for x in [1, 2), given with 63 fraction bits.</summary>
    public static class Log2
    {
        private static readonly Cubic[] Pieces = Fit(f => Q60.Ln(1 + f) / Q60.Ln2, indexBits: 8, from: 0, to: 256);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 8, x, fractionBits: 63);
    }

    /// <summary>ln(x) for x in [1, 2), given with 63 fraction bits.</summary>
    public static class Ln
    {
        private static readonly Cubic[] Pieces = Fit(f => Q60.Ln(1 + f), indexBits: 8, from: 0, to: 256);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 8, x, fractionBits: 63);
    }

    /// <summary>sin(f·π/2), where f is the low 62 bits of x as a fraction.</summary>
    public static class QuarterSine
    {
        private static readonly Cubic[] Pieces = Fit(f => Q60.Sin(f * Q60.Pi / 2), indexBits: 8, from: 0, to: 256);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => AtFraction(Pieces, indexBits: 8, x, fractionBits: 62);
    }

    /// <summary>atan(x) for x in [0, 1], given with 32 fraction bits. The last piece serves x = 1 alone.</summary>
    public static class Arctangent
    {
        private const int IndexBits = 8;

        private static readonly Cubic[] Pieces = Fit(Q60.Atan, IndexBits, from: 0, to: 257);

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x) => Pieces[(int)(x >> (32 - IndexBits))].At(x, 32 - IndexBits);
    }

    /// <summary>
    /// acos(1 − x) for x in (0, 1], given with 32 fraction bits. It rises from 0 like √x, which even pieces cannot follow, so
    /// each halving of x has 32 pieces of its own.
    /// </summary>
    public static class Arcversine
    {
        private const int IndexBits = 5;
        private const int PiecesPerOctave = 1 << IndexBits;
        private const int OffsetBits = 63 - IndexBits;

        private static readonly Cubic[] Pieces = FitOctaves();

        [MethodImpl(AggressiveInlining)]
        public static long At(ulong x)
        {
            var zeros = BitOperations.LeadingZeroCount(x);
            var mantissa = x << zeros;
            return Pieces[Index(halvings: zeros - 31, step: (int)(mantissa >> OffsetBits))].At(mantissa, OffsetBits);
        }

        /// <summary>The step is the mantissa's top bits with their leading 1, so it runs from 32 to 63.</summary>
        [MethodImpl(AggressiveInlining)]
        private static int Index(int halvings, int step) => halvings * PiecesPerOctave + step - PiecesPerOctave;

        private static Cubic[] FitOctaves()
        {
            var pieces = new Cubic[33 * PiecesPerOctave];
            for (var halvings = 0; halvings <= 32; halvings++)
            {
                // Of the octave from 1 to 2, only x = 1 is read.
                var count = halvings == 0 ? 1 : PiecesPerOctave;
                var width = Q60.HalfToThe(halvings + IndexBits);
                for (var step = PiecesPerOctave; step < PiecesPerOctave + count; step++)
                {
                    pieces[Index(halvings, step)] = new Cubic(x => Q60.Asin(Q60.Sqrt(x / 2)) * 2, width * step, width);
                }
            }

            return pieces;
        }
    }

    /// <summary>Even pieces, 2^indexBits to the unit. Those before <paramref name="from"/> are never read.</summary>
    private static Cubic[] Fit(Func<Q60, Q60> function, int indexBits, int from, int to)
    {
        var pieces = new Cubic[to];
        var width = Q60.HalfToThe(indexBits);
        for (var i = from; i < to; i++)
        {
            pieces[i] = new Cubic(function, width * i, width);
        }

        return pieces;
    }

    /// <summary>The top bits of the fraction choose the piece, and the rest are the offset into it.</summary>
    [MethodImpl(AggressiveInlining)]
    private static long AtFraction(Cubic[] pieces, int indexBits, ulong x, int fractionBits) =>
        pieces[(int)(x >> (fractionBits - indexBits)) & ((1 << indexBits) - 1)].At(x, fractionBits - indexBits);
}
