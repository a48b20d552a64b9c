using BenchmarkDotNet.Attributes;
using Ostrel.Core;

namespace Ostrel.Benchmarks;

/// <summary>Products that are added up, as nearly all of the geometry's are, rather than stored.</summary>
[MemoryDiagnoser]
public class ProductSumBenchmarks
{
    private readonly ScalarInputs _inputs = new(ScalarOperations.Multiply.Input);

    [Benchmark(Baseline = true, OperationsPerInvoke = ScalarInputs.Count)]
    public double OnDouble()
    {
        var sum = 0.0;
        foreach (var (a, b) in _inputs.Doubles)
        {
            sum += a * b;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = ScalarInputs.Count)]
    public F64 OnF64()
    {
        var sum = F64.Zero;
        foreach (var (a, b) in _inputs.Fixed)
        {
            sum += a * b;
        }

        return sum;
    }
}
