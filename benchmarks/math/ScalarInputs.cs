using Ostrel.Core;

namespace Ostrel.Benchmarks;

/// <summary>The same seeded pairs of arguments in both number types.</summary>
internal sealed class ScalarInputs
{
    public const int Count = 1024;

    public ScalarInputs(Func<double, double, (double A, double B)> input)
    {
        var random = new Random(1);
        Doubles = [.. Enumerable.Range(0, Count).Select(_ => input(random.NextDouble(), random.NextDouble()))];
        Fixed = [.. Doubles.Select(pair => (F64.FromDouble(pair.A), F64.FromDouble(pair.B)))];
    }

    public (double A, double B)[] Doubles { get; }

    public (F64 A, F64 B)[] Fixed { get; }
}
