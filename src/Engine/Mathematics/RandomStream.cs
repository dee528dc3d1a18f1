namespace Engine;

/// <summary>
/// One xorshift128 sequence. <see cref="GameRandom"/> is the shared one; a system whose draws must not shift everyone
/// else's (a purely visual effect) keeps its own, seeded from <see cref="GameRandom.Seed"/> so a run still replays.
/// </summary>
public sealed class RandomStream
{
    uint _s0, _s1, _s2, _s3;

    public RandomStream(int seed) => Reseed(seed);

    /// <summary>Restarts the sequence from a seed; the same seed gives the same sequence.</summary>
    public void Reseed(int seed)
    {
        _s0 = (uint)seed;
        _s1 = _s0 * 1812433253u + 1u;
        _s2 = _s1 * 1812433253u + 1u;
        _s3 = _s2 * 1812433253u + 1u;
    }

    /// <summary>The current position in the sequence, to save and restore it.</summary>
    public GameRandomState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
                throw new ArgumentException("An all-zero random state never changes.", nameof(value));
            (_s0, _s1, _s2, _s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>Uniform in [0,1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFF;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public float Range(float min, float max) => MathUtil.LerpUnclamped(min, max, Value);

    /// <summary>Uniform in [min, max): max is excluded; min when they are equal; (max, min] when max is below min.</summary>
    public int Range(int min, int max)
    {
        if (min == max)
            return min;
        if (min < max)
            return (int)(min + (long)(NextUInt() % (ulong)((long)max - min)));
        return (int)(min - (long)(NextUInt() % (ulong)((long)min - max)));
    }

    uint NextUInt()
    {
        uint t = _s0 ^ (_s0 << 11);
        _s0 = _s1;
        _s1 = _s2;
        _s2 = _s3;
        _s3 = _s3 ^ (_s3 >> 19) ^ t ^ (t >> 8);
        return _s3;
    }
}
