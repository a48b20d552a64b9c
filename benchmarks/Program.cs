using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Ostrel.Benchmarks;

if (args is ["patch"])
{
    PatchBenchmark.Run();
    return;
}

var config = DefaultConfig.Instance.WithArtifactsPath(Path.Combine("artifacts", "benchmarks"));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
