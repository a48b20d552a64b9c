namespace Ostrel.Engine;

/// <summary>A single-precision point or direction in the plane.</summary>
public record struct FloatVector2(float x, float y);
