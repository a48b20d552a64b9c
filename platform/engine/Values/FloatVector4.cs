namespace Ostrel.Engine;

/// <summary>Four single-precision components: a matrix column or a texture coordinate.</summary>
public record struct FloatVector4(float x, float y, float z, float w);
