using System.Numerics;

namespace Brewdrop.Engine.Randomness;

/// <summary>
/// xoshiro256** filled from a 32-bit seed by SplitMix64. Every seed, negative ones included, starts its
/// own sequence; the platform's seeded generator folds a seed and its negation into one.
/// </summary>
internal sealed class SeededGenerator
{
    private ulong s0;
    private ulong s1;
    private ulong s2;
    private ulong s3;

    public SeededGenerator(int seed)
    {
        var mix = (ulong)(uint)seed;
        s0 = SplitMix(ref mix);
        s1 = SplitMix(ref mix);
        s2 = SplitMix(ref mix);
        s3 = SplitMix(ref mix);
    }

    /// <summary>Takes up a sequence where a stored state left it; the all-zero state, which xoshiro never leaves, is refused.</summary>
    public SeededGenerator(RandomState state)
    {
        if (!state.IsValid)
        {
            throw new ArgumentException("A generator state cannot be all zero.", nameof(state));
        }

        (s0, s1, s2, s3) = (state.S0, state.S1, state.S2, state.S3);
    }

    /// <summary>Where the sequence stands now.</summary>
    public RandomState State => new(s0, s1, s2, s3);

    /// <summary>A uniform integer in 0..bound−1; 0 when the bound is 0.</summary>
    public ulong Below(ulong bound)
    {
        if (bound == 0)
        {
            return 0;
        }

        // Lemire's multiply-and-reject: the high half of a 128-bit product, without the bias of a modulo.
        var product = Math.BigMul(Next(), bound, out var low);
        if (low < bound)
        {
            var threshold = (0UL - bound) % bound;
            while (low < threshold)
            {
                product = Math.BigMul(Next(), bound, out low);
            }
        }

        return product;
    }

    private ulong Next()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var shifted = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= shifted;
        s3 = BitOperations.RotateLeft(s3, 45);
        return result;
    }

    private static ulong SplitMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
