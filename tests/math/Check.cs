using Ostrel.Engine;

// The log, the data folder, the pools and the shared generator belong to the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ostrel.Core.Tests;

/// <summary>Short ways to write values, and to compare any of the math types component by component.</summary>
internal static class Check
{
    public static F64 Raw(long raw) => F64.FromRaw(raw);

    public static Vector2d V(double x, double y) => new(F64.FromDouble(x), F64.FromDouble(y));

    public static Vector3d V(double x, double y, double z) => new(F64.FromDouble(x), F64.FromDouble(y), F64.FromDouble(z));

    public static Quaternion Q(double x, double y, double z, double w) => new(V(x, y, z), F64.FromDouble(w));

    public static F64[] Elements<T>(T value)
        where T : unmanaged => Components.Of(in value).ToArray();

    /// <summary>The components of <paramref name="actual"/> are the expected ones, bit for bit.</summary>
    public static void Same<T>(F64[] expected, T actual)
        where T : unmanaged => Assert.Equal(expected.Select(e => e.Raw), Elements(actual).Select(e => e.Raw));

    public static void Near<T>(T expected, T actual, double tolerance = 1e-7)
        where T : unmanaged
    {
        var (wanted, got) = (Elements(expected), Elements(actual));
        var worst = wanted.Zip(got, (e, a) => Math.Abs(e.Double - a.Double)).Max();
        Assert.True(worst <= tolerance, $"Expected {string.Join(' ', wanted)}, got {string.Join(' ', got)}");
    }

    public static List<(LogType Level, string Message)> LogOf(Action action)
    {
        var lines = new List<(LogType, string)>();
        void Record(string message, string stackTrace, LogType level) => lines.Add((level, message));
        EngineLog.EngineLogEvent += Record;
        try
        {
            action();
        }
        finally
        {
            EngineLog.EngineLogEvent -= Record;
        }

        return lines;
    }
}
