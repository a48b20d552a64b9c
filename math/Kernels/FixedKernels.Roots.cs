using System.Numerics;

namespace Ostrel.Core;

public static partial class FixedKernels
{
    /// <summary>The square root, rounded down. x ≤ 0 gives 0.</summary>
    public static long KernelSqrtExact(long x)
    {
        if (x <= 0)
        {
            return 0;
        }

        // x·2^32 and root² both overflow, but they are so close that their wrapped difference is the true one.
        long Shortfall(long root) => (x << 32) - root * root;

        // One Newton step from the estimate lands on the root or just above it.
        var root = KernelSqrt(x);
        root += Shortfall(root) / (2 * root);
        while (Shortfall(root) < 0)
        {
            root--;
        }

        return root;
    }

    /// <summary>x ≤ 0 gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelSqrt(long x)
    {
        if (x <= 0)
        {
            return 0;
        }

        // x stands for m · 4^(16 − pairs) with m in [¼, 1), so its root is √m · 2^(16 − pairs).
        var pairs = LeadingZeroPairs(x);
        var root = Tables.Root.At((ulong)x << 2 * pairs);
        return RoundOff(root << (17 - GuardBits) >> pairs, 1);
    }

    /// <summary>1/√x. x ≤ 0 gives 0.</summary>
    [MethodImpl(AggressiveInlining)]
    public static long KernelRSqrt(long x)
    {
        if (x <= 0)
        {
            return 0;
        }

        // As above, the result being 1/√m · 2^(pairs − 16).
        var pairs = LeadingZeroPairs(x);
        var inverse = Tables.InverseRoot.At((ulong)x << 2 * pairs);
        return RoundOff(inverse << (16 - GuardBits) >> (31 - pairs), 1);
    }

    [MethodImpl(AggressiveInlining)]
    private static int LeadingZeroPairs(long x) => BitOperations.LeadingZeroCount((ulong)x) >> 1;
}
