namespace Ostrel.Engine;

/// <summary>A single-precision rotation; <paramref name="w"/> is the scalar part.</summary>
public record struct FloatQuaternion(float x, float y, float z, float w);
