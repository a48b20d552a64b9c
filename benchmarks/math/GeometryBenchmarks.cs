using BenchmarkDotNet.Attributes;
using HotFix.BattleView;
using Lockstep.Math;
using Ostrel.Core;

namespace Ostrel.Benchmarks;

/// <summary>What a battle frame is made of. None of it may allocate.</summary>
[MemoryDiagnoser]
public class GeometryBenchmarks
{
    private readonly Vector3d _a = new(1.5, -2.25, 7.125);
    private readonly Vector3d _b = new(-4.5, 0.75, 3.3);
    private readonly Quaternion _p = Quaternion.Euler(10, 20, 30);
    private readonly Quaternion _q = Quaternion.Euler(-40, 95, 5);
    private readonly TSMatrix4x4 _matrix = TSMatrix4x4.RotateY(F64.Half, Vector3d.One);
    private readonly LRandom _random = LRandom.New(1);

    [Benchmark]
    public Vector3d Normalized() => _a.Normalized;

    [Benchmark]
    public int HashAndOrder() => _a.GetHashCode() + _a.CompareTo(_b);

    [Benchmark]
    public Vector3d RotateVector() => _p * _a;

    [Benchmark]
    public Quaternion Slerp() => Quaternion.Slerp(_p, _q, F64.EN1);

    [Benchmark]
    public TSMatrix4x4 Inverse() => _matrix.inverse;

    [Benchmark]
    public Vector3d TransformPoint() => TSUtil.TransformPoint(_a, _b, _a, _b);

    [Benchmark]
    public Vector3d MoveForward() => TSUtil.MoveForward2D(_a, _b.x, _b.z);

    [Benchmark]
    public bool PointInBox() => TSUtil.IsPointInBoxArea(_a, _b, _a);

    [Benchmark]
    public F64 RandomRange() => _random.NextF64(_a.x, _a.z);
}
