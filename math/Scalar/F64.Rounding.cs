using static Ostrel.Engine.EngineLog;

namespace Ostrel.Core;

public partial struct F64
{
    public static F64 Floor(F64 a) => new(a.Raw & ~FractionMask);

    public static F64 Ceil(F64 a) => Floor(a + FromRaw(FractionMask));

    /// <summary>Halves go up: 2.5 gives 3, and −2.5 gives −2.</summary>
    public static F64 Round(F64 a) => Floor(a + Half);

    /// <summary>The distance above <see cref="Floor"/>, in [0, 1).</summary>
    public static F64 Fract(F64 a) => new(a.Raw & FractionMask);

    /// <summary>
    /// Rounds nothing; for that, see <see cref="Ceil"/>. Returns its argument, and logs an error if it is
    /// <see cref="PositiveInfinity"/>.
    /// </summary>
    public static F64 Ceiling(F64 value)
    {
        if (IsPositiveInfinity(value))
        {
            EngineLogError("ERROR :超过上限，找Brannoc解决 ");
        }

        return value;
    }

    /// <summary><see cref="MinValue"/> stays negative.</summary>
    [MethodImpl(AggressiveInlining)]
    public static F64 Abs(F64 a) => a.Raw < 0 ? -a : a;

    /// <summary>The negated absolute value.</summary>
    public static F64 Nabs(F64 a) => -Abs(a);

    public static int Sign(F64 a) => Math.Sign(a.Raw);

    public static F64 Min(F64 a, F64 b) => new(Math.Min(a.Raw, b.Raw));

    public static F64 Max(F64 a, F64 b) => new(Math.Max(a.Raw, b.Raw));

    /// <summary>Tests the upper bound first: with crossed bounds, a value above <paramref name="max"/> gives max.</summary>
    [MethodImpl(AggressiveInlining)]
    public static F64 Clamp(F64 a, F64 min, F64 max) => a > max ? max : Max(a, min);

    public static F64 Clamp01(F64 value) => Clamp(value, Zero, One);
}
