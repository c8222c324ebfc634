using Corvane.Engine;

/// <summary>
/// The scripts' seeded random numbers: one process-wide Mersenne Twister (MT19937), so that the same seed gives the
/// same sequence on every device. Unseeded, every word is zero and so is every output. Main thread only: no lock.
/// </summary>
[ScriptVisible]
public class Rand
{
    const int N = 624;
    const int M = 397;
    const uint MatrixA = 0x9908B0DF;
    const uint UpperMask = 0x80000000;
    const uint LowerMask = 0x7FFFFFFF;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "A fresh process state hands in a fresh array")]
    static uint[] mt = new uint[N];
    static int index;

    [ScriptVisible]
    public Rand() { }

    [ScriptVisible]
    public static void Init(uint seed)
    {
        mt[0] = seed;
        for (var i = 1; i < N; i++) mt[i] = 1812433253u * (mt[i - 1] ^ (mt[i - 1] >> 30)) + (uint)i;
        index = N;
    }

    /// <summary>Seeds from a key of any length, so that more than 32 bits of seed reach the state.</summary>
    public static void Init(uint[] key)
    {
        Init(19650218u);
        int i = 1, j = 0;
        for (var k = Math.Max(N, key.Length); k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525u)) + key[j] + (uint)j;
            i++;
            j++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
            if (j >= key.Length) j = 0;
        }
        for (var k = N - 1; k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941u)) - (uint)i;
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }
        // The top bit alone, so that the state is never all zero.
        mt[0] = 0x80000000u;
    }

    /// <summary>The next 32-bit output.</summary>
    [ScriptVisible]
    public static uint Next()
    {
        if (index >= N) Twist();
        var y = mt[index++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }

    /// <summary>
    /// 1 to |max| for a non-zero max; for 0, the next output plus 1 as a wrapping signed value, which may be anything.
    /// </summary>
    [ScriptVisible]
    public static int Random(int max)
    {
        long n = Next();
        return unchecked((int)(max == 0 ? n : n % max) + 1);
    }

    [ScriptVisible]
    public static uint UInt32(ulong x) => unchecked((uint)x);

    static void Twist()
    {
        for (var i = 0; i < N; i++)
        {
            var y = (mt[i] & UpperMask) | (mt[(i + 1) % N] & LowerMask);
            mt[i] = mt[(i + M) % N] ^ (y >> 1) ^ ((y & 1) == 0 ? 0 : MatrixA);
        }
        index = 0;
    }
}
