namespace Ostrel.Core;

public partial struct Vector3d
{
    /// <summary>Wraps for a vector longer than 46340, and so does whatever is built on it.</summary>
    public readonly F64 SqrMagnitude => Dot(this, this);

    /// <inheritdoc cref="SqrMagnitude"/>
    public readonly F64 sqrMagnitude => SqrMagnitude;

    public readonly F64 Magnitude => F64.SqrtFastest(SqrMagnitude);

    /// <summary>A zero vector stays zero.</summary>
    public readonly Vector3d Normalized => this * F64.RSqrtFastest(SqrMagnitude);

    /// <inheritdoc cref="Normalized"/>
    public readonly Vector3d normalized => Normalized;

    [MethodImpl(AggressiveInlining)]
    public static F64 Dot(Vector3d a, Vector3d b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static F64 AbsDot(Vector3d a, Vector3d b) => F64.Abs(Dot(a, b));

    public static Vector3d Cross(Vector3d a, Vector3d b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static F64 SqrDistance(Vector3d a, Vector3d b) => (a - b).SqrMagnitude;

    public static F64 Distance(Vector3d a, Vector3d b) => (a - b).Magnitude;

    /// <summary>The angle in degrees, in [0, 180]. A zero vector is at 90 degrees to anything.</summary>
    public static F64 Angle180(Vector3d a, Vector3d b) => RadiansBetween(a, b) * DMath.Rad2Deg;

    /// <summary>The part of <paramref name="v"/> along the unit vector <paramref name="n"/>.</summary>
    public static Vector3d Project(Vector3d v, Vector3d n) => n * Dot(v, n);

    /// <summary>Mirrors <paramref name="i"/> in the surface with the unit normal <paramref name="n"/>.</summary>
    public static Vector3d Reflect(Vector3d i, Vector3d n) => i - (n + n) * Dot(i, n);

    /// <summary>Bends <paramref name="i"/> by the ratio of refractive indices. Total reflection gives zero.</summary>
    public static Vector3d Refract(Vector3d i, Vector3d n, F64 eta)
    {
        var d = Dot(n, i);
        var k = 1 - (eta * eta) * (1 - d * d);
        return k < 0 ? Zero : i * eta - n * (eta * d + F64.SqrtFastest(k));
    }

    /// <summary>Makes a right-handed basis that keeps the direction of a and the plane of a and b.</summary>
    /// <exception cref="ArgumentException">a and b are parallel, or one is zero. a and c have been written by then.</exception>
    public static void Orthonormal(ref Vector3d a, ref Vector3d b, ref Vector3d c)
    {
        a.Normalize();
        c = Cross(a, b);
        ThrowIfParallel(c.SqrMagnitude);
        c.Normalize();
        b = Cross(c, a);
    }

    /// <summary>Unlike <see cref="Normalized"/>, holds for vectors of any length. The low bits of the two differ.</summary>
    public static Vector3d Normalize(Vector3d value)
    {
        Normalize(ref value, out var result);
        return result;
    }

    /// <summary>Also shrinks <paramref name="value"/> itself, by tenths, until every component is below 10000.</summary>
    public static void Normalize(ref Vector3d value, out Vector3d result)
    {
        const int Large = 10_000;
        while (F64.Abs(value.x) >= Large || F64.Abs(value.y) >= Large || F64.Abs(value.z) >= Large)
        {
            value *= F64.EN1;
        }

        result = value * (1 / F64.Sqrt(value.SqrMagnitude));
    }

    public static Vector3d ClampMagnitude(Vector3d vector, F64 maxLength)
    {
        var length = vector.Magnitude;
        return length > maxLength ? vector * (maxLength / length) : vector;
    }

    /// <summary><paramref name="t"/> is clamped to [0, 1].</summary>
    public static Vector3d Lerp(Vector3d from, Vector3d to, F64 t)
    {
        t = F64.Clamp01(t);
        return from * (1 - t) + to * t;
    }

    /// <summary>
    /// Sweeps the angle between the two evenly; <paramref name="t"/> is clamped to [0, 1]. The result is not normalised, and
    /// means nothing between opposite vectors.
    /// </summary>
    public static Vector3d Slerp(Vector3d from, Vector3d to, F64 t)
    {
        if (t <= 0)
        {
            return from;
        }

        if (t >= 1 || to == from)
        {
            return to;
        }

        var lengths = from.Magnitude * to.Magnitude;
        if (DMath.IsZero(lengths))
        {
            return Zero;
        }

        // A cosine that rounding has pushed out of [−1, 1] gives the angle 0.
        var angle = F64.Acos(Dot(from, to) / lengths);
        if (angle == 0)
        {
            return to;
        }

        var sine = F64.Sin(angle);
        return from * (F64.Sin((1 - t) * angle) / sine) + to * (F64.Sin(t * angle) / sine);
    }

    /// <summary>The position as a row, times the matrix: the transpose of <c>matrix * position</c>.</summary>
    public static Vector3d Transform(Vector3d position, Matrix3 matrix) => matrix.TransformTranspose(position);

    /// <inheritdoc cref="Transform(Vector3d, Matrix3)"/>
    public static void Transform(ref Vector3d position, ref Matrix3 matrix, out Vector3d result) =>
        result = matrix.TransformTranspose(position);

    /// <inheritdoc cref="Normalized"/>
    public void Normalize() => this = Normalized;

    internal static F64 RadiansBetween(Vector3d a, Vector3d b) =>
        DMath.SafeAcos(DMath.SafeDiv(Dot(a, b), a.Magnitude * b.Magnitude));

    internal static void ThrowIfParallel(F64 squaredCross)
    {
        if (squaredCross == 0)
        {
            throw new ArgumentException("a and b are parallel");
        }
    }
}
