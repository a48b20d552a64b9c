namespace Ostrel.Engine;

/// <summary>A single-precision point or direction in the plane.</summary>
public record struct FloatVector2(float x, float y)
{
    public static FloatVector2 operator +(FloatVector2 a, FloatVector2 b) => new(a.x + b.x, a.y + b.y);

    public static FloatVector2 operator -(FloatVector2 a, FloatVector2 b) => new(a.x - b.x, a.y - b.y);
}
