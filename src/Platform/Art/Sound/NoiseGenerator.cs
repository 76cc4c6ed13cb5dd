namespace Vorna.Platform.Art;

/// <summary>
/// A small seeded random source for noise (xorshift32): the same seed always gives the same sequence, on every
/// machine and .NET version, which keeps synthesised sounds identical from run to run.
/// </summary>
public struct NoiseGenerator
{
    private const uint ZeroSeedState = 0x9E3779B9u;
    private uint _state;

    /// <summary>A generator started from <paramref name="seed"/> (any value, zero included).</summary>
    public NoiseGenerator(int seed)
    {
        // Spread nearby seeds apart so layers seeded 1, 2, 3... do not start alike; xorshift must not hold zero.
        var s = unchecked((uint)seed * 0x85EBCA6Bu ^ 0xC2B2AE35u);
        _state = s == 0 ? ZeroSeedState : s;
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        if (_state == 0) _state = ZeroSeedState;
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>The next value, uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>The next integer in [0, <paramref name="count"/>).</summary>
    public int Next(int count)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count), count, "Noise generator: count must be positive.");
        return (int)(NextUInt() % (uint)count);
    }
}
