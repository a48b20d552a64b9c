using System.Runtime.InteropServices;

namespace Ostrel.Core.Tests;

/// <summary>Seeded values with all their low bits in use, so that another grouping or rounding shows.</summary>
internal sealed class Sample(int seed, bool wild)
{
    public static readonly long[] Edges =
    [
        0, 1, -1, 2, -2, 3, 4, 1L << 31, (1L << 32) - 1, 1L << 32, (1L << 32) + 1, -1L << 32, 2L << 32, 360L << 32,
        1L << 62, long.MaxValue, long.MaxValue - 1, long.MinValue, long.MinValue + 1,
    ];

    private readonly Random _random = new(seed);

    /// <summary>Half the rounds draw values within ±2, and half draw limits and magnitudes that wrap.</summary>
    public static void Sweep(Action<Sample> round, int rounds = 2000)
    {
        Sample[] samples = [new(1, wild: false), new(2, wild: true)];
        for (var i = 0; i < rounds; i++)
        {
            round(samples[i % 2]);
        }
    }

    public int Below(int count) => _random.Next(count);

    public F64 Between(double low, double high) => Raw(_random.NextInt64(F64.FromDouble(low).Raw, F64.FromDouble(high).Raw));

    public F64 Scalar() =>
        !wild ? Between(-2, 2)
        : Below(6) == 0 ? Raw(Edges[Below(Edges.Length)])
        : Raw(_random.NextInt64(long.MinValue, long.MaxValue) >> Below(64));

    /// <summary>Any of the math types, with a scalar in each component.</summary>
    public T Next<T>()
        where T : unmanaged
    {
        var value = default(T);
        foreach (ref var component in MemoryMarshal.Cast<T, F64>(new Span<T>(ref value)))
        {
            component = Scalar();
        }

        return value;
    }
}
