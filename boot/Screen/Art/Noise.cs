using System.Runtime.CompilerServices;

namespace Ostrel.Boot;

/// <summary>Repeatable randomness between 0 and 1, so that every start paints the same pictures.</summary>
internal static class Noise
{
    /// <summary>Unrelated values for neighbouring lattice points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(int x, int y)
    {
        var bits = (uint)x * 0x6C8E9CF5u + (uint)y * 0xB5297A4Du;
        bits = (bits ^ (bits >> 15)) * 0x9D2B64C7u;
        bits = (bits ^ (bits >> 13)) * 0x4F1BB9A3u;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolls once per unit, with finer and fainter detail for each further octave.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rough(float x, float y, int octaves)
    {
        float sum = 0, total = 0;
        for (var weight = 1f; octaves > 0; octaves--, weight /= 2)
        {
            sum += weight * Smooth(x, y);
            total += weight;
            (x, y) = (2.03f * x + 17, 2.03f * y + 5);
        }

        return sum / total;
    }

    /// <summary>An S-curve from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, flat outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Smooth(float x, float y)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        float across = Ramp(0, 1, x - left), down = Ramp(0, 1, y - top);
        return float.Lerp(
            float.Lerp(At(left, top), At(left + 1, top), across),
            float.Lerp(At(left, top + 1), At(left + 1, top + 1), across),
            down);
    }
}
