namespace Ostrel.Core;

/// <summary>
/// A number in (−8, 8) with 60 fraction bits, and the slow series from which the kernels' tables are fitted. It is all
/// integer arithmetic, so every peer builds the same tables.
/// </summary>
internal readonly record struct Q60(long Raw)
{
    public const int FractionBits = 60;

    public static readonly Q60 Pi = Asin(HalfToThe(1)) * 6;
    public static readonly Q60 Ln2 = Ln(2);

    public static implicit operator Q60(int value) => new((long)value << FractionBits);

    public static Q60 operator +(Q60 a, Q60 b) => new(a.Raw + b.Raw);

    public static Q60 operator -(Q60 a, Q60 b) => new(a.Raw - b.Raw);

    public static Q60 operator *(Q60 a, Q60 b) => new((long)(Math.BigMul(a.Raw, b.Raw) >> FractionBits));

    public static Q60 operator /(Q60 a, Q60 b) => new((long)(((Int128)a.Raw << FractionBits) / b.Raw));

    public static Q60 operator *(Q60 a, int n) => new(a.Raw * n);

    public static Q60 operator /(Q60 a, int n) => new(a.Raw / n);

    public static Q60 HalfToThe(int n) => new(1L << (FractionBits - n));

    /// <summary>For x &gt; 0. Newton's steps fall toward the root from a power of two above it.</summary>
    public static Q60 Sqrt(Q60 x)
    {
        var root = new Q60(2L << (int)((long.Log2(x.Raw) + FractionBits) / 2));
        while ((root + x / root) / 2 is var next && next.Raw < root.Raw)
        {
            root = next;
        }

        return root;
    }

    /// <summary>1 + x + x²/2! + …</summary>
    public static Q60 Exp(Q60 x) => Sum(1, (term, n) => term * x / n);

    /// <summary>x − x³/3! + x⁵/5! − …</summary>
    public static Q60 Sin(Q60 x) => Sum(x, (term, n) => term * x * x / -(2 * n * (2 * n + 1)));

    /// <summary>2·(z + z³/3 + z⁵/5 + …) with z = (x − 1) / (x + 1), for x in [1, 2].</summary>
    public static Q60 Ln(Q60 x)
    {
        var z = (x - 1) / (x + 1);
        return Sum(z * 2, (term, n) => term * z * z * (2 * n - 1) / (2 * n + 1));
    }

    /// <summary>x + (1²/3!)·x³ + (1²·3²/5!)·x⁵ + …, for x in [0, 0.75].</summary>
    public static Q60 Asin(Q60 x) => Sum(x, (term, n) => term * x * x * ((2 * n - 1) * (2 * n - 1)) / (2 * n * (2 * n + 1)));

    public static Q60 Atan(Q60 x) => Asin(x / Sqrt(1 + x * x));

    /// <summary>Adds up a series until its terms vanish. Term n is made from term n − 1.</summary>
    private static Q60 Sum(Q60 first, Func<Q60, int, Q60> next)
    {
        Q60 sum = 0;
        for (var (term, n) = (first, 1); term.Raw != 0; term = next(term, n++))
        {
            sum += term;
        }

        return sum;
    }
}
