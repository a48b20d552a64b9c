/*
 * Checks the contract of the array pool: which length a claim returns, which arrays are kept on
 * release, and what is refused. An array is claimed, then handed back by reference, which clears
 * the caller's variable; the tests keep a second reference to recognise it later. The pools are
 * static per element type, so state outlives a test, and a test that expects a particular array
 * releases it just before claiming.
 */
using Runtime.LockstepFrame.Math;

namespace Ostrel.Core.Tests;

public class ArrayPoolTests
{
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(257, 512)]
    public void Claims_round_up_and_come_back_last_in_first_out(int minimum, int length)
    {
        var (first, second) = (ArrayPool<int>.Claim(minimum), ArrayPool<int>.Claim(minimum));
        int[]? lent = first, lentLater = second;
        ArrayPool<int>.Release(ref lent);
        ArrayPool<int>.Release(ref lentLater);
        // The variable is already null, so this must do nothing. Pooling the array twice would
        // hand it out again in place of first below.
        ArrayPool<int>.Release(ref lentLater);
        Assert.Equal((length, null), (first.Length, lent));
        Assert.Same(second, ArrayPool<int>.ClaimWithExactLength(length));
        Assert.Same(first, ArrayPool<int>.Claim(minimum));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(257, false)]
    public void Only_short_arrays_of_other_lengths_are_kept(int length, bool kept)
    {
        var array = ArrayPool<byte>.ClaimWithExactLength(length);
        var lent = array;
        // The flag permits lengths such as 255 and 257, but the longer one is dropped rather than
        // kept.
        ArrayPool<byte>.Release(ref lent, allowNonPowerOfTwo: true);
        Assert.Equal((length, kept), (array.Length, ReferenceEquals(array, ArrayPool<byte>.ClaimWithExactLength(length))));
    }

    [Fact]
    public void Refuses_what_it_cannot_pool()
    {
        // A string[] can pass as an object[] through array covariance. Its length of 4 is a power
        // of two, so the type check is what refuses it.
        object[]? odd = new object[100], derived = new string[4];
        static string Message(Action action) => Assert.Throws<ArgumentException>(action).Message;

        Assert.Equal("Too high minimum length", Message(() => ArrayPool<byte>.Claim((1 << 29) + 1)));
        Assert.Equal("Length is not a power of 2", Message(() => ArrayPool<object>.Release(ref odd)));
        Assert.Equal(
            "Expected array type Object[] but found String[]\nAre you using the correct generic class?\n",
            Message(() => ArrayPool<object>.Release(ref derived)));
        // A refused array stays with the caller.
        Assert.NotNull(odd);
        Assert.Throws<IndexOutOfRangeException>(() => ArrayPool<byte>.ClaimWithExactLength(int.MinValue));
    }

    [Fact]
    public void No_array_is_lent_to_two_threads() => Parallel.For(0, 200_000, i =>
    {
        // Alternates between lengths 3 and 4, so both kinds of length are contended.
        var array = ArrayPool<long>.ClaimWithExactLength(3 + i % 2);
        // A second holder of the array would read the 1 left here. The slot must go back to zero
        // before the release, or the next claim would fail.
        Assert.Equal(0, Interlocked.Exchange(ref array[0], 1));
        array[0] = 0;
        ArrayPool<long>.Release(ref array, allowNonPowerOfTwo: true);
    });

    [Fact]
    public void A_list_is_copied_into_a_pooled_array_and_cleared_in_place()
    {
        var pooled = new char[3];
        var lent = pooled;
        ArrayPool<char>.Release(ref lent, allowNonPowerOfTwo: true);

        var list = new List<char>(16) { 'a', 'b', 'c' };
        // The pooled array has exactly the list's length, so it must be the one returned.
        Assert.Same(pooled, list.ToArrayFromPool());
        list.ClearFast();
        Assert.Equal(("abc", 0, 16), (new string(pooled), list.Count, list.Capacity));
    }
}
