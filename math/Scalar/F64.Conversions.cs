namespace Ostrel.Core;

public partial struct F64
{
    private const int F32Shift = 16;

    public F64(int v) => Raw = (long)v << FractionBits;

    /// <inheritdoc cref="FromRaw"/>
    public F64(long v) => Raw = v;

    /// <inheritdoc cref="FromFloat"/>
    public F64(float v) => Raw = Truncate((float)(v * RawOne));

    /// <inheritdoc cref="FromDouble"/>
    public F64(double v) => Raw = Truncate(v * RawOne);

    public F64(F32 v) => Raw = (long)v.Raw << F32Shift;

    /// <summary>Bits 16 to 47: rounds down, and wraps outside the narrower range.</summary>
    public readonly F32 F32 => F32.FromRaw((int)(Raw >> F32Shift));

    public readonly float Float => (float)Raw / RawOne;

    public readonly double Double => (double)Raw / RawOne;

    public static implicit operator F64(int v) => new(v);

    /// <inheritdoc cref="FromRaw"/>
    public static implicit operator F64(long v) => new(v);

    /// <inheritdoc cref="FromFloat"/>
    public static implicit operator F64(float v) => new(v);

    /// <inheritdoc cref="FromDouble"/>
    public static implicit operator F64(double v) => new(v);

    public static implicit operator F64(F32 v) => new(v);

    public static implicit operator float(F64 v) => v.Float;

    public static implicit operator double(F64 v) => v.Double;

    public static F64 FromInt(int v) => new(v);

    /// <summary>Takes a <see cref="long"/> as raw bits, not as a whole number: 5L becomes 5 · 2^−32.</summary>
    public static F64 FromRaw(long raw) => new(raw);

    /// <summary>
    /// Truncates toward zero and saturates; NaN gives 0. +∞ gives <see cref="MinValue"/>, and so does a float from about 7.9e28
    /// up, which overflows to +∞ when it is scaled.
    /// </summary>
    public static F64 FromFloat(float v) => new(v);

    /// <summary>Truncates toward zero and saturates; NaN gives 0. What scales to +∞ gives <see cref="MinValue"/>.</summary>
    public static F64 FromDouble(double v) => new(v);

    public static F64 FromF32(F32 v) => new(v);

    public static int FloorToInt(F64 a) => (int)(a.Raw >> FractionBits);

    public static int CeilToInt(F64 a) => FloorToInt(Ceil(a));

    /// <inheritdoc cref="Round"/>
    public static int RoundToInt(F64 a) => FloorToInt(Round(a));

    public readonly float AsFloat() => Float;

    /// <summary>Truncates <see cref="Float"/>, saturating. So it keeps 24 bits, and 0.99999999 gives 1.</summary>
    public readonly int AsInt() => (int)Float;

    // The cast saturates, and takes NaN to 0, on every platform.
    private static long Truncate(double scaled) => double.IsPositiveInfinity(scaled) ? long.MinValue : (long)scaled;
}
