using System.Globalization;
using System.Runtime.InteropServices;

namespace Ostrel.Core;

/// <summary>What the vectors and matrices share as plain rows of <see cref="F64"/>: indexing, hashing and text.</summary>
internal static class Components
{
    /// <summary>The fields of a struct that holds only Q32.32 values, in their declared order.</summary>
    public static ReadOnlySpan<F64> Of<T>(ref readonly T value)
        where T : unmanaged => MemoryMarshal.Cast<T, F64>(new ReadOnlySpan<T>(in value));

    public static F64 Get<T>(ref readonly T value, int index)
        where T : unmanaged => Of(in value)[Checked<T>(index, Of(in value).Length)];

    public static void Set<T>(ref T value, int index, F64 component)
        where T : unmanaged
    {
        var components = MemoryMarshal.Cast<T, F64>(new Span<T>(ref value));
        components[Checked<T>(index, components.Length)] = component;
    }

    public static int Checked<T>(int index, int count) => (uint)index < count ? index : throw OutOfRange(typeof(T));

    /// <summary>Folds each component to 32 bits, and mixes them in order.</summary>
    public static int MixedHash(ReadOnlySpan<F64> components)
    {
        var hash = 0x050C5D1F ^ Fold(components[0]);
        foreach (var component in components[1..])
        {
            hash = hash * 0x01000193 ^ Fold(component);
        }

        return hash;
    }

    public static int XorHash(ReadOnlySpan<F64> components)
    {
        var hash = 0;
        foreach (var component in components)
        {
            hash ^= component.GetHashCode();
        }

        return hash;
    }

    public static int Fold(F64 component) => (int)component.Raw ^ (int)(component.Raw >> 32);

    /// <summary>Commas within a row, and line feeds between rows.</summary>
    public static string Rows(ReadOnlySpan<F64> components, int columns) =>
        string.Join('\n', components.ToArray().Chunk(columns).Select(row => string.Join(',', row)));

    /// <summary>The components as doubles in the given format, separated by commas.</summary>
    public static string Format(ReadOnlySpan<F64> components, string? format) =>
        string.Join(',', components.ToArray().Select(c => c.Double.ToString(format, CultureInfo.InvariantCulture)));

    /// <summary>Reads comma-separated numbers up to the first that is missing or malformed. The rest stay 0.</summary>
    public static T Parse<T>(string? text)
        where T : unmanaged
    {
        var value = default(T);
        var pieces = text?.Split(',') ?? [];
        var count = Math.Min(pieces.Length, Of(in value).Length);
        for (var i = 0; i < count && double.TryParse(pieces[i], CultureInfo.InvariantCulture, out var number); i++)
        {
            Set(ref value, i, F64.FromDouble(number));
        }

        return value;
    }

    private static IndexOutOfRangeException OutOfRange(Type type) => new($"{type.Name} index out of range.");
}
