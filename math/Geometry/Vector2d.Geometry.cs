namespace Ostrel.Core;

public partial struct Vector2d
{
    /// <inheritdoc cref="Vector3d.SqrMagnitude"/>
    public readonly F64 SqrMagnitude => Dot(this, this);

    /// <inheritdoc cref="Vector3d.SqrMagnitude"/>
    public readonly F64 sqrMagnitude => SqrMagnitude;

    public readonly F64 Magnitude => F64.SqrtFastest(SqrMagnitude);

    /// <summary>A zero vector stays zero.</summary>
    public readonly Vector2d Normalized => this * F64.RSqrtFastest(SqrMagnitude);

    [MethodImpl(AggressiveInlining)]
    public static F64 Dot(Vector2d a, Vector2d b) => a.x * b.x + a.y * b.y;

    public static F64 AbsDot(Vector2d a, Vector2d b) => F64.Abs(Dot(a, b));

    /// <summary>The cross value a.x·b.y − a.y·b.x, in both components.</summary>
    [MethodImpl(AggressiveInlining)]
    public static Vector2d Cross(Vector2d a, Vector2d b) => new(a.x * b.y - a.y * b.x);

    public static F64 SqrDistance(Vector2d a, Vector2d b) => (a - b).SqrMagnitude;

    public static F64 Distance(Vector2d a, Vector2d b) => (a - b).Magnitude;

    /// <inheritdoc cref="Vector3d.Angle180"/>
    public static F64 Angle180(Vector3d a, Vector3d b) => F64.RadToDeg(Vector3d.RadiansBetween(a, b));

    /// <inheritdoc cref="Vector3d.Project"/>
    public static Vector2d Project(Vector2d v, Vector2d n) => n * Dot(v, n);

    /// <inheritdoc cref="Vector3d.Reflect"/>
    public static Vector2d Reflect(Vector2d i, Vector2d n) => i - (n + n) * Dot(i, n);

    /// <inheritdoc cref="Vector3d.Refract"/>
    public static Vector2d Refract(Vector2d i, Vector2d n, F64 eta) =>
        Vector3d.Refract(i.ToVector3d(), n.ToVector3d(), eta).ToVector2d();

    /// <summary>
    /// The steps of <see cref="Vector3d.Orthonormal"/> with this type's <see cref="Cross"/>. Only a comes out as an axis: b and
    /// c each have two equal components.
    /// </summary>
    /// <exception cref="ArgumentException">a and b are parallel, or one is zero. a and c have been written by then.</exception>
    public static void Orthonormal(ref Vector2d a, ref Vector2d b, ref Vector2d c)
    {
        a.Normalize();
        c = Cross(a, b);
        Vector3d.ThrowIfParallel(c.SqrMagnitude);
        c.Normalize();
        b = Cross(c, a);
    }

    public static Vector2d ClampMagnitude(Vector2d vector, F64 maxLength)
    {
        var length = vector.Magnitude;
        return length > maxLength ? vector * (maxLength / length) : vector;
    }

    /// <inheritdoc cref="Vector3d.Lerp"/>
    public static Vector2d Lerp(Vector2d from, Vector2d to, F64 t)
    {
        t = F64.Clamp01(t);
        return from * (1 - t) + to * t;
    }

    /// <inheritdoc cref="Vector3d.Slerp"/>
    public static Vector2d Slerp(Vector2d from, Vector2d to, F64 t) =>
        Vector3d.Slerp(from.ToVector3d(), to.ToVector3d(), t).ToVector2d();

    /// <inheritdoc cref="Normalized"/>
    public void Normalize() => this = Normalized;
}
