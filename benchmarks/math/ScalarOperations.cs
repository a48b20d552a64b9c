using Ostrel.Core;

namespace Ostrel.Benchmarks;

public static class ScalarOperations
{
    public struct Multiply : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (2000 * u - 1000, 2000 * v - 1000);
        public static double Of(double a, double b) => a * b;
        public static F64 Of(F64 a, F64 b) => a * b;
    }

    public struct Divide : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (2000 * u - 1000, 2000 * v - 1000);
        public static double Of(double a, double b) => a / b;
        public static F64 Of(F64 a, F64 b) => a / b;
    }

    public struct Sqrt : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (Math.Pow(10, 9 * u - 3), 0);
        public static double Of(double a, double b) => Math.Sqrt(a);
        public static F64 Of(F64 a, F64 b) => F64.Sqrt(a);
    }

    public struct RSqrtFastest : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (Math.Pow(10, 9 * u - 3), 0);
        public static double Of(double a, double b) => 1 / Math.Sqrt(a);
        public static F64 Of(F64 a, F64 b) => F64.RSqrtFastest(a);
    }

    public struct Sin : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (Math.Tau * (2 * u - 1), 0);
        public static double Of(double a, double b) => Math.Sin(a);
        public static F64 Of(F64 a, F64 b) => F64.Sin(a);
    }

    public struct Acos : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (2 * u - 1, 0);
        public static double Of(double a, double b) => Math.Acos(a);
        public static F64 Of(F64 a, F64 b) => F64.Acos(a);
    }

    public struct Atan2 : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (2000 * u - 1000, 2000 * v - 1000);
        public static double Of(double a, double b) => Math.Atan2(a, b);
        public static F64 Of(F64 a, F64 b) => F64.Atan2(a, b);
    }

    public struct ExpFastest : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (40 * u - 20, 0);
        public static double Of(double a, double b) => Math.Exp(a);
        public static F64 Of(F64 a, F64 b) => F64.ExpFastest(a);
    }

    public struct LogFastest : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (Math.Pow(10, 9 * u - 3), 0);
        public static double Of(double a, double b) => Math.Log(a);
        public static F64 Of(F64 a, F64 b) => F64.LogFastest(a);
    }

    public struct Pow : IScalarOperation
    {
        public static (double A, double B) Input(double u, double v) => (20 * u + 0.05, 10 * v - 5);
        public static double Of(double a, double b) => Math.Pow(a, b);
        public static F64 Of(F64 a, F64 b) => F64.Pow(a, b);
    }
}
