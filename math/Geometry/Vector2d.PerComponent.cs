namespace Ostrel.Core;

public partial struct Vector2d
{
    public static Vector2d Min(Vector2d value1, Vector2d value2) => new(F64.Min(value1.x, value2.x), F64.Min(value1.y, value2.y));

    public static Vector2d Min(Vector2d v, F64 s) => Min(v, new Vector2d(s));

    /// <summary>Against the x and y of <paramref name="b"/>, not its x and z.</summary>
    public static Vector2d Min(Vector2d a, Vector3d b) => Min(a, new Vector2d(b.x, b.y));

    public static Vector2d Max(Vector2d a, Vector2d b) => new(F64.Max(a.x, b.x), F64.Max(a.y, b.y));

    public static Vector2d Max(Vector2d v, F64 s) => Max(v, new Vector2d(s));

    public static Vector2d Scale(Vector2d value1, Vector2d value2) => value1 * value2;

    public void Scale(Vector2d other) => this *= other;

    public void Abs() => this = new(F64.Abs(x), F64.Abs(y));

    /// <inheritdoc cref="F64.Round"/>
    public void Round() => this = new(F64.Round(x), F64.Round(y));

    /// <inheritdoc cref="F64.Clamp"/>
    public void Clamp(F64 min, F64 max) => Clamp(new Vector3d(min), new Vector3d(max));

    /// <summary>Between the x and y of the bounds, not their x and z.</summary>
    public void Clamp(Vector3d min, Vector3d max) => this = new(F64.Clamp(x, min.x, max.x), F64.Clamp(y, min.y, max.y));
}
