namespace Ostrel.Core;

/// <summary>
/// The math functions on raw Q32.32 values, in integer arithmetic alone. Each kernel is within 1e-9 and so serves the standard,
/// fast and fastest levels alike. An invalid argument gives a fixed fallback, and a result too large saturates with its sign.
/// </summary>
public static partial class FixedKernels
{
    private const long One = 1L << 32;

    /// <summary>The fraction bits that a table's value has beyond a raw value's 32.</summary>
    private const int GuardBits = Cubic.ValueBits - 32;

    /// <summary>Drops the low bits, rounding to nearest and halves up.</summary>
    [MethodImpl(AggressiveInlining)]
    internal static long RoundOff(long value, int bits) => (value + (1L << (bits - 1))) >> bits;

    // Signs are handled as masks (0 or −1), because a branch on a sign is mispredicted half the time.
    [MethodImpl(AggressiveInlining)]
    private static long SignMask(long x) => x >> 63;

    [MethodImpl(AggressiveInlining)]
    private static long NegateIf(long mask, long x) => (x ^ mask) - mask;

    [MethodImpl(AggressiveInlining)]
    private static ulong Magnitude(long x) => (ulong)NegateIf(SignMask(x), x);
}
