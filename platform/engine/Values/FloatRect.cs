namespace Ostrel.Engine;

/// <summary>A rectangle by its top left corner and its size; y grows downward.</summary>
public record struct FloatRect(float x, float y, float width, float height)
{
    public readonly bool Contains(FloatVector2 point) =>
        point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;
}
