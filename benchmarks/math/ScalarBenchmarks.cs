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
    private readonly ScalarInputs _inputs = new(T.Input);
    private readonly double[] _doubleResults = new double[ScalarInputs.Count];
    private readonly F64[] _fixedResults = new F64[ScalarInputs.Count];

    /// <summary>Names the operation in the table of results.</summary>
    [ParamsSource(nameof(Names))]
    public string Operation { get; set; } = "";

    public string[] Names => [typeof(T).Name];

    [Benchmark(Baseline = true, OperationsPerInvoke = ScalarInputs.Count)]
    public void OnDouble()
    {
        var (inputs, results) = (_inputs.Doubles, _doubleResults);
        for (var i = 0; i < inputs.Length; i++)
        {
            results[i] = T.Of(inputs[i].A, inputs[i].B);
        }
    }

    [Benchmark(OperationsPerInvoke = ScalarInputs.Count)]
    public void OnF64()
    {
        var (inputs, results) = (_inputs.Fixed, _fixedResults);
        for (var i = 0; i < inputs.Length; i++)
        {
            results[i] = T.Of(inputs[i].A, inputs[i].B);
        }
    }
}
