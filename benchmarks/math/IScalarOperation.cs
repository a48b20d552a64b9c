using Ostrel.Core;

namespace Ostrel.Benchmarks;

/// <summary>One operation in both number types. An operation of one argument ignores the second.</summary>
public interface IScalarOperation
{
    /// <summary>Typical arguments, made from two uniform draws in [0, 1).</summary>
    static abstract (double A, double B) Input(double u, double v);

    static abstract double Of(double a, double b);

    static abstract F64 Of(F64 a, F64 b);
}
