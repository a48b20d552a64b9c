namespace Ostrel.Core;

// q and −q are one rotation. Where the dot product is negative, each of these heads for the negated target, which is nearer.
public partial struct Quaternion
{
    /// <summary>Turns at an even rate. <paramref name="t"/> is not clamped, and the result is not normalised.</summary>
    public static Quaternion Slerp(Quaternion q1, Quaternion q2, F64 t)
    {
        var dot = Dot(q1, q2);
        var cosine = F64.Abs(dot);
        var side = dot < 0 ? -1 : 1;
        if (cosine > 1 - F64.EN6)
        {
            return Multiply(q1, 1 - t) + Multiply(q2, side * t);
        }

        var angle = F64.AcosFastest(cosine);
        var scale = F64.RcpFastest(F64.SinFastest(angle));
        var weight1 = F64.SinFastest((1 - t) * angle) * scale;
        var weight2 = (side * F64.SinFastest(t * angle)) * scale;
        return Multiply(q1, weight1) + Multiply(q2, weight2);
    }

    /// <summary>Blends and normalises. <paramref name="t"/> is not clamped.</summary>
    public static Quaternion Lerp(Quaternion q1, Quaternion q2, F64 t)
    {
        var share = Multiply(q2, t);
        return NormalizeFastest(Multiply(q1, 1 - t) + (Dot(q1, q2) >= 0 ? share : Negate(share)));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, F64 maxDegreesDelta)
    {
        var cosine = Dot(from, to);
        if (cosine < 0)
        {
            (to, cosine) = (Negate(to), -cosine);
        }

        var half = F64.Acos(cosine);
        var step = F64.DegToRad(maxDegreesDelta);
        if (cosine < -1 || cosine > 1 || step >= 2 * half)
        {
            return to;
        }

        var t = step / (2 * half);
        return Multiply(Multiply(from, F64.Sin((1 - t) * half)) + Multiply(to, F64.Sin(t * half)), 1 / F64.Sin(half));
    }
}
