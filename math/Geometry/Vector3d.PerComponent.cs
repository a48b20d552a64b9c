/*
 * Treats each component on its own: the static methods return a new vector, while the instance
 * methods overwrite the one they are called on.
 */
namespace Ostrel.Core;

public partial struct Vector3d
{
    /// <summary>
    /// The result can mix its inputs: (1, 5, 0) and (2, 3, 4) give (1, 3, 0).
    /// </summary>
    public static Vector3d Min(Vector3d a, Vector3d b) => new(F64.Min(a.x, b.x), F64.Min(a.y, b.y), F64.Min(a.z, b.z));

    public static Vector3d Min(Vector3d v, F64 s) => Min(v, new Vector3d(s));

    public static Vector3d Max(Vector3d a, Vector3d b) => new(F64.Max(a.x, b.x), F64.Max(a.y, b.y), F64.Max(a.z, b.z));

    public static Vector3d Max(Vector3d v, F64 s) => Max(v, new Vector3d(s));

    public static Vector3d Scale(Vector3d vecA, Vector3d vecB) => vecA * vecB;

    public void Scale(Vector3d other) => this *= other;

    /// <summary>
    /// Called on a readonly field such as Vector3d.left, this changes only a temporary copy.
    /// </summary>
    public void Abs() => this = new(F64.Abs(x), F64.Abs(y), F64.Abs(z));

    /// <inheritdoc cref="F64.Round"/>
    public void Round() => this = new(F64.Round(x), F64.Round(y), F64.Round(z));

    /// <inheritdoc cref="F64.Clamp"/>
    public void Clamp(F64 min, F64 max) => Clamp(new Vector3d(min), new Vector3d(max));

    /// <inheritdoc cref="F64.Clamp"/>
    public void Clamp(Vector3d min, Vector3d max) =>
        this = new(F64.Clamp(x, min.x, max.x), F64.Clamp(y, min.y, max.y), F64.Clamp(z, min.z, max.z));
}
