using System.Numerics;

namespace Runtime.LockstepFrame.Math;

/// <summary>
/// Recycles arrays, from any thread. They are never cleared, so a claimed array may hold old contents; and nothing notices an
/// array that is released twice.
/// </summary>
public static class ArrayPool<T>
{
    /// <summary>The longest array that is pooled without being a power of two long.</summary>
    public const int MaximumExactArrayLength = 256;

    private const int LongestClaim = 1 << 29;

    /// <summary>Stack b holds arrays of 2^b elements. This is also the lock of both tables.</summary>
    private static readonly Stack<T[]>?[] pool = new Stack<T[]>?[31];

    /// <summary>Stack n holds arrays of n elements.</summary>
    private static readonly Stack<T[]>?[] exactPool = new Stack<T[]>?[MaximumExactArrayLength + 1];

    /// <summary>An array as long as the next power of two, or an empty one for a length of 0 or less.</summary>
    /// <exception cref="ArgumentException">The length is above 2^29.</exception>
    public static T[] Claim(int minimumLength)
    {
        if (minimumLength <= 0)
        {
            return ClaimWithExactLength(0);
        }

        if (minimumLength > LongestClaim)
        {
            throw new ArgumentException("Too high minimum length");
        }

        var length = (int)BitOperations.RoundUpToPowerOf2((uint)minimumLength);
        return Pop(pool, int.Log2(length)) ?? new T[length];
    }

    /// <exception cref="IndexOutOfRangeException">The length is negative.</exception>
    public static T[] ClaimWithExactLength(int length) =>
        int.IsPow2(length) ? Claim(length)
        : length > MaximumExactArrayLength ? new T[length]
        : Pop(exactPool, length) ?? new T[length];

    /// <summary>Takes the array back, and sets the caller's reference to null.</summary>
    /// <exception cref="ArgumentException">
    /// The array's elements are of a derived type, or its length is no power of two and that was not allowed.
    /// </exception>
    public static void Release(ref T[]? array, bool allowNonPowerOfTwo = false)
    {
        if (array is null)
        {
            return;
        }

        if (array.GetType() != typeof(T[]))
        {
            throw new ArgumentException(
                $"Expected array type {typeof(T[]).Name} but found {array.GetType().Name}\n"
                + "Are you using the correct generic class?\n");
        }

        if (int.IsPow2(array.Length))
        {
            Push(pool, int.Log2(array.Length), array);
        }
        else if (array.Length != 0 && !allowNonPowerOfTwo)
        {
            throw new ArgumentException("Length is not a power of 2");
        }
        else if (array.Length <= MaximumExactArrayLength)
        {
            Push(exactPool, array.Length, array);
        }

        array = null;
    }

    private static T[]? Pop(Stack<T[]>?[] table, int index)
    {
        lock (pool)
        {
            return table[index] is { Count: > 0 } stack ? stack.Pop() : null;
        }
    }

    private static void Push(Stack<T[]>?[] table, int index, T[] array)
    {
        lock (pool)
        {
            (table[index] ??= new()).Push(array);
        }
    }
}
