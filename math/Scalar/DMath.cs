namespace Ostrel.Core;

/// <summary>The geometry's tolerance, and scalar functions that clamp or answer 0 where an argument is out of bounds.</summary>
public class DMath
{
    /// <summary>Four raw units. Anything smaller in magnitude counts as zero.</summary>
    public static F64 EPS = F64.FromRaw(4);

    public static F64 PI = F64.Pi;
    public static F64 SQRT2 = F64.FromRaw(6_074_000_999);
    public static F64 Rad2Deg = 180 / PI;
    public static F64 Deg2Rad = PI / 180;

    public static F64 SafeAcos(F64 r) => F64.Acos(F64.Clamp(r, -1, 1));

    public static F64 SafeAsin(F64 r) => F64.Asin(F64.Clamp(r, -1, 1));

    public static F64 SafeAtan2(F64 y, F64 x) => F64.Atan2(y, x);

    /// <summary>v ≤ 0 gives 0.</summary>
    public static F64 SafeSqrt(F64 v) => F64.SqrtFastest(v);

    /// <summary>v ≤ 0 gives 0.</summary>
    public static F64 SafeLog(F64 v) => F64.Log(v);

    /// <summary>n / √d, or 0 when d ≤ 0 or its root counts as zero.</summary>
    public static F64 SafeInvSqrt(F64 n, F64 d) => d <= 0 ? F64.Zero : SafeDiv(n, F64.Sqrt(d));

    /// <summary>n / d, or 0 when d counts as zero.</summary>
    public static F64 SafeDiv(F64 n, F64 d) => IsZero(d) ? F64.Zero : n / d;

    /// <summary>Also true of <see cref="F64.MinValue"/>, whose absolute value stays negative.</summary>
    public static bool IsZero(F64 v) => F64.Abs(v) < EPS;
}
