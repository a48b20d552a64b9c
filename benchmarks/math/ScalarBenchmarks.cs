using BenchmarkDotNet.Attributes;
using Ostrel.Core;

namespace Ostrel.Benchmarks;

/// <summary>An <see cref="F64"/> operation beside the same one on <see cref="double"/>, over the same varied inputs.</summary>
/// <typeparam name="T">A struct, so that the operation is compiled into the loop as it would be in a caller's.</typeparam>
[MemoryDiagnoser]
[GenericTypeArguments(typeof(ScalarOperations.Multiply))]
[GenericTypeArguments(typeof(ScalarOperations.Divide))]
[GenericTypeArguments(typeof(ScalarOperations.Sqrt))]
[GenericTypeArguments(typeof(ScalarOperations.RSqrtFastest))]
[GenericTypeArguments(typeof(ScalarOperations.Sin))]
[GenericTypeArguments(typeof(ScalarOperations.Acos))]
[GenericTypeArguments(typeof(ScalarOperations.Atan2))]
[GenericTypeArguments(typeof(ScalarOperations.ExpFastest))]
[GenericTypeArguments(typeof(ScalarOperations.LogFastest))]
[GenericTypeArguments(typeof(ScalarOperations.Pow))]
public class ScalarBenchmarks<T>
    where T : struct, IScalarOperation
{
    private const int Count = 1024;

    private readonly (double A, double B)[] _doubleInputs;
    private readonly (F64 A, F64 B)[] _fixedInputs;
    private readonly double[] _doubleResults = new double[Count];
    private readonly F64[] _fixedResults = new F64[Count];

    public ScalarBenchmarks()
    {
        var random = new Random(1);
        _doubleInputs = [.. Enumerable.Range(0, Count).Select(_ => T.Input(random.NextDouble(), random.NextDouble()))];
        _fixedInputs = [.. _doubleInputs.Select(input => (F64.FromDouble(input.A), F64.FromDouble(input.B)))];
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public void OnDouble()
    {
        var (inputs, results) = (_doubleInputs, _doubleResults);
        for (var i = 0; i < inputs.Length; i++)
        {
            results[i] = T.Of(inputs[i].A, inputs[i].B);
        }
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void OnF64()
    {
        var (inputs, results) = (_fixedInputs, _fixedResults);
        for (var i = 0; i < inputs.Length; i++)
        {
            results[i] = T.Of(inputs[i].A, inputs[i].B);
        }
    }
}
