/*
 * Measures the fixed-point functions against double-precision references over random arguments. A
 * theory row names a function; Sweep finds its three levels by reflection, Case draws arguments
 * with the true result, and each level is held to the same bound. Adding a function takes a theory
 * row, a branch in Case, and F64 methods with the plain name and the suffixes Fast and Fastest.
 */
using System.Globalization;
using System.Numerics;
using Xunit.Abstractions;

namespace Ostrel.Core.Tests;

/// <summary>
/// Holds every level of every function to the standard bound: 1e-9 plus two raw units. Each sweep prints its worst errors, and
/// the environment variable OSTREL_SWEEP sets a larger number of samples.
/// </summary>
public class AccuracyTests(ITestOutputHelper output)
{
    private const double Unit = 1.0 / (1L << 32);
    /// <summary>
    /// The end of the number range, 2^31. True results are clamped to it because the functions
    /// saturate there.
    /// </summary>
    private const double Limit = 1L << 31;

    /// <summary>
    /// Text that is not a whole number makes int.Parse throw during static initialisation, which
    /// fails the tests of this class.
    /// </summary>
    private static readonly int Samples = int.Parse(Environment.GetEnvironmentVariable("OSTREL_SWEEP") ?? "100000");

    /// <summary>2π · 2^128.</summary>
    private static readonly BigInteger Turn = BigInteger.Parse("6487ED5110B4611A62633145C06E0E689", NumberStyles.HexNumber);

    private readonly Sample _sample = new(7, wild: true);

    [Theory]
    [InlineData("Sqrt")]
    [InlineData("RSqrt")]
    [InlineData("Rcp")]
    [InlineData("Div")]
    [InlineData("Exp")]
    [InlineData("Exp2")]
    [InlineData("Pow")]
    public void Is_within_its_relative_bound(string name) => Sweep(name, relative: true);

    [Theory]
    [InlineData("Log")]
    [InlineData("Log2")]
    [InlineData("Sin")]
    [InlineData("Cos")]
    [InlineData("Tan")]
    [InlineData("Asin")]
    [InlineData("Acos")]
    [InlineData("Atan")]
    [InlineData("Atan2")]
    public void Is_within_its_absolute_bound(string name) => Sweep(name, relative: false);

    private static Func<F64, F64, F64> Function(string name)
    {
        // The lookup goes by name alone, so an overload of the same name would make it ambiguous.
        var method = typeof(F64).GetMethod(name)!;
        if (method.GetParameters().Length == 2)
        {
            return method.CreateDelegate<Func<F64, F64, F64>>();
        }

        // A unary function is wrapped to ignore its second argument, so that Sweep can call both
        // kinds alike.
        var unary = method.CreateDelegate<Func<F64, F64>>();
        return (a, _) => unary(a);
    }

    /// <summary>The angle less its whole turns. A double could not hold a large angle's low bits.</summary>
    private static double Reduced(F64 angle) => double.ScaleB((double)(((BigInteger)angle.Raw << 96) % Turn), -128);

    private void Sweep(string name, bool relative)
    {
        Func<F64, F64, F64>[] levels = [Function(name), Function(name + "Fast"), Function(name + "Fastest")];
        double worstUnits = 0, worstRelative = 0;
        for (var i = 0; i < Samples; i++)
        {
            var (a, b, truth) = Case(name);
            // Exp(23), for example, is about 9.7e9, and must be compared as the saturated 2^31.
            truth = Math.Clamp(truth, -Limit, Limit);
            var scale = relative ? Math.Max(Math.Abs(truth), 1) : 1;
            foreach (var level in levels)
            {
                var error = Math.Abs(level(a, b).Double - truth);
                // The condition is negated so that an error of NaN fails as well.
                if (!(error <= 1e-9 * (relative ? Math.Abs(truth) : 1) + 2 * Unit))
                {
                    Assert.Fail($"{name}(raw {a.Raw}, raw {b.Raw}) is {level(a, b)}, not {truth}");
                }

                // Raw units are recorded where the scale is one; for larger results the relative
                // figure, less one unit for rounding, says more.
                worstUnits = scale == 1 ? Math.Max(worstUnits, error / Unit) : worstUnits;
                worstRelative = relative ? Math.Max(worstRelative, (error - Unit) / scale) : 0;
            }
        }

        var aboveOne = relative ? $" up to 1, then 1 raw unit + {worstRelative:0.0e0} relative" : "";
        output.WriteLine($"{name}: {worstUnits:F2} raw units{aboveOne}");
    }

    /// <summary>
    /// Typical ranges run past both ends where that matters: e^23 exceeds the range and e^-23 is
    /// below one raw unit. Tan stays within 1.4 of a multiple of π, short of its poles at 1.571.
    /// The "is var x" guards match unconditionally and just name the argument, so that it can be
    /// reduced first.
    /// </summary>
    private (F64 A, F64 B, double Truth) Case(string name) => name switch
    {
        "Sqrt" => Of(Positive(), Math.Sqrt),
        "RSqrt" => Of(Positive(), x => 1 / Math.Sqrt(x)),
        "Rcp" => Of(Signed(), x => 1 / x),
        "Div" => Of(_sample.Scalar(), Signed(), (a, b) => a / b),
        "Exp" => Of(Either(_sample.Between(-23, 23)), Math.Exp),
        "Exp2" => Of(Either(_sample.Between(-33, 33)), double.Exp2),
        "Pow" => Of(Positive(), _sample.Between(-5, 5), Math.Pow),
        "Log" => Of(Positive(), Math.Log),
        "Log2" => Of(Positive(), Math.Log2),
        "Sin" when Either(_sample.Between(-7, 7)) is var x => (x, 0, Math.Sin(Reduced(x))),
        "Cos" when F64.Div2(Either(_sample.Between(-14, 14))) is var x => (x, 0, Math.Cos(Reduced(x))),
        "Tan" => Of(_sample.Between(-1.4, 1.4) + F64.Pi * (_sample.Below(5) - 2), Math.Tan),
        "Asin" => Of(Cosine(), Math.Asin),
        "Acos" => Of(Cosine(), Math.Acos),
        "Atan" => Of(Either(_sample.Between(-3, 3)), Math.Atan),
        "Atan2" => Of(Either(_sample.Between(-9, 9)), Either(_sample.Between(-9, 9)), Math.Atan2),
        _ => throw new ArgumentException(name),
    };

    private static (F64, F64, double) Of(F64 a, Func<double, double> truth) => (a, 0, truth(a.Double));

    private static (F64, F64, double) Of(F64 a, F64 b, Func<double, double, double> truth) => (a, b, truth(a.Double, b.Double));

    /// <summary>The typical argument half the time, and one of any magnitude otherwise.</summary>
    private F64 Either(F64 typical) => _sample.Below(2) == 0 ? typical : _sample.Scalar();

    /// <summary>
    /// Zero is lifted to one raw unit, because logarithms and reciprocals have no finite truth
    /// there.
    /// </summary>
    private F64 Positive() => F64.Max(Raw(1), F64.Abs(Either(_sample.Between(0, 4))));

    private F64 Signed() => Positive() * Sign();

    private int Sign() => 2 * _sample.Below(2) - 1;

    /// <summary>Anywhere in [−1, 1], and ever closer to its ends.</summary>
    private F64 Cosine() => (1 - Raw(_sample.Between(0, 1).Raw >> (_sample.Below(2) * _sample.Below(34)))) * Sign();
}
