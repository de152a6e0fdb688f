namespace SoundGen.Synthesis;

/// <summary>SplitMix64 generator: tiny, fast and identical on every platform, so rendered noise never changes between runs.</summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(ulong seed) => state = seed;

    /// <summary>Derives an independent stream, so adding a note never shifts the noise of the others.</summary>
    public static SeededRandom For(ulong seed, int a, int b = 0) =>
        new(seed * 0x9E3779B97F4A7C15UL ^ ((ulong)(uint)a << 32 | (uint)b));

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
