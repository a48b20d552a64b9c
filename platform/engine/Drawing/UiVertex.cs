namespace Ostrel.Engine;

/// <summary>A corner of a quad. The x and y of <paramref name="uv"/> address the picture, from 0 to 1.</summary>
public record struct UiVertex(FloatVector3 position, ByteColor color, FloatVector4 uv = default);
