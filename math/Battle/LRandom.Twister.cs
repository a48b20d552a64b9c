/*
 * Keeps 624 words of state and tempers them one by one into 32-bit outputs. Seeding fills the
 * words and marks them used up, so the first draw runs Twist, which renews them for the next 624
 * draws. Peers stay in step only while this wrapping arithmetic gives the same bits.
 */
namespace Lockstep.Math;

// The Mersenne Twister MT19937.
public partial class LRandom
{
    private const int N = 624;
    private const int M = 397;
    private const uint MATRIX_A = 0x9908B0DF;
    private const uint UPPER_MASK = 0x80000000;
    private const uint LOWER_MASK = 0x7FFFFFFF;

    private readonly uint[] mt = new uint[N];
    private readonly uint[] mag01 = [0, MATRIX_A];

    /// <summary>The index of the next word to temper.</summary>
    private int mti;

    private static uint Spread(uint word) => word ^ (word >> 30);

    private void init_genrand(uint seed)
    {
        mt[0] = seed;
        for (var i = 1; i < N; i++)
        {
            mt[i] = 1812433253 * Spread(mt[i - 1]) + (uint)i;
        }

        mti = N;
    }

    private void init_by_array(int[] key)
    {
        init_genrand(19650218);

        // Both passes walk on through the words 1 to N − 1, round and round.
        var i = 1;
        void Stir(uint multiplier, int addend)
        {
            mt[i] = (mt[i] ^ (Spread(mt[i - 1]) * multiplier)) + (uint)addend;
            if (++i == N)
            {
                (mt[0], i) = (mt[N - 1], 1);
            }
        }

        // A short key repeats: with 3 elements, step 4 takes element 1. An empty key would divide
        // by zero, so Initialize refuses it.
        for (var step = 0; step < int.Max(N, key.Length); step++)
        {
            var j = step % key.Length;
            Stir(1664525, key[j] + j);
        }

        for (var step = 0; step < N - 1; step++)
        {
            Stir(1566083941, -i);
        }

        // Twist reads only the top bit of this word before replacing it. Setting that bit rules
        // out an all-zero state, which would yield zeros for ever.
        mt[0] = UPPER_MASK;
    }

    private uint genrand_int32()
    {
        if (mti >= N)
        {
            Twist();
        }

        var y = mt[mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        return y ^ (y >> 18);
    }

    private void Twist()
    {
        // Ascending order matters: from k = 227 on, the word M ahead wraps round to one already
        // renewed in this pass.
        for (var k = 0; k < N; k++)
        {
            var y = (mt[k] & UPPER_MASK) | (mt[(k + 1) % N] & LOWER_MASK);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ mag01[y & 1];
        }

        mti = 0;
    }
}
