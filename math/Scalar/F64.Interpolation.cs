namespace Ostrel.Core;

public partial struct F64
{
    /// <summary><paramref name="t"/> is not clamped.</summary>
    public static F64 Lerp(F64 a, F64 b, F64 t) => a * (1 - t) + b * t;

    /// <summary>Where <paramref name="amount"/> lies between the two values, in [0, 1]. Equal values give 0.</summary>
    public static F64 InverseLerp(F64 value1, F64 value2, F64 amount) =>
        value1 == value2 ? Zero : Clamp01((amount - value1) / (value2 - value1));

    public static F64 Repeat(F64 t, F64 length) => t - Floor(t / length) * length;

    /// <summary>The shortest turn in degrees. Half a turn is +180.</summary>
    public static F64 DeltaAngle(F64 current, F64 target)
    {
        var turn = Repeat(target - current, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static F64 MoveTowards(F64 current, F64 target, F64 maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>Turns the short way round, in degrees. The result is not wrapped into a full turn.</summary>
    public static F64 MoveTowardsAngle(F64 current, F64 target, F64 maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    [MethodImpl(AggressiveInlining)]
    public static F64 DegToRad(F64 a) => a * Deg2Rad;

    [MethodImpl(AggressiveInlining)]
    public static F64 RadToDeg(F64 a) => a * Rad2Deg;
}
