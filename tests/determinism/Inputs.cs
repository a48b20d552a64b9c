using Ostrel.Core;

namespace Ostrel.Determinism;

/// <summary>Seeded arguments, made from integer bits alone so that they are the same everywhere.</summary>
internal sealed class Inputs
{
    private static readonly long[] EdgeScalars =
        [0, 1, -1, 1L << 31, 1L << 32, -1L << 32, 360L << 32, long.MaxValue, long.MinValue, -long.MaxValue];

    private static readonly double[] EdgeFloats =
    [
        0.0, -0.0, double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.MaxValue, double.Epsilon,
        float.MaxValue, float.MinValue, float.Epsilon, 7.9e28, 8e28, 2147483648, -2147483648, 2147483647.9999998,
    ];

    private ulong _state = 1;

    public long Bits()
    {
        _state = _state * 6364136223846793005 + 1442695040888963407;
        return (long)(_state ^ _state >> 32);
    }

    public int Below(int count) => (int)((ulong)Bits() % (ulong)count);

    /// <summary>Of every magnitude, and now and then a limit.</summary>
    public F64 AnyScalar() => F64.FromRaw(Below(8) == 0 ? EdgeScalars[Below(EdgeScalars.Length)] : Bits() >> Below(64));

    /// <summary>Mostly of the sizes that a battle holds, from about 0.5 to 64.</summary>
    public F64 Scalar() => Below(32) == 0 ? AnyScalar() : F64.FromRaw(Bits() >> (25 + Below(8)));

    /// <summary>A limit, any bit pattern, or a value near the range of <see cref="F64"/>.</summary>
    public double Double() => Below(4) switch
    {
        0 => EdgeFloats[Below(EdgeFloats.Length)],
        1 => BitConverter.Int64BitsToDouble(Bits()),
        _ => (double)Bits() / (1L << (24 + Below(39))),
    };

    public float Float() => Below(4) == 0 ? BitConverter.Int32BitsToSingle((int)Bits()) : (float)Double();

    public Vector2d Vector2() => new(Scalar(), Scalar());

    public Vector3d Vector3() => new(Scalar(), Scalar(), Scalar());

    public Vector4d Vector4() => new(Scalar(), Scalar(), Scalar(), Scalar());

    /// <summary>Mostly of unit length.</summary>
    public Quaternion Rotation() => Below(8) == 0 ? new(Vector3(), Scalar()) : Quaternion.Normalize(new(Vector3(), Scalar()));
}
