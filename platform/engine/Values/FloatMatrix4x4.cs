namespace Ostrel.Engine;

/// <summary>A single-precision transform of column vectors. An element's digits are its row and its column.</summary>
public record struct FloatMatrix4x4
{
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public FloatMatrix4x4(FloatVector4 column0, FloatVector4 column1, FloatVector4 column2, FloatVector4 column3)
    {
        (m00, m10, m20, m30) = column0;
        (m01, m11, m21, m31) = column1;
        (m02, m12, m22, m32) = column2;
        (m03, m13, m23, m33) = column3;
    }
}
