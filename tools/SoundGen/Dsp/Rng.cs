namespace SoundGen.Dsp;

/// <summary>
/// SplitMix64: tiny, fast and identical on every platform, so a given seed always yields the same noise
/// and the committed files can be regenerated bit for bit.
/// </summary>
public struct Rng(ulong seed)
{
    private ulong state = seed;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    public int Next(int exclusiveMax) => (int)(NextDouble() * exclusiveMax);

    /// <summary>Folds several values into one seed, so each note can own its noise without a shared stream.</summary>
    public static ulong Hash(params ReadOnlySpan<long> parts)
    {
        var r = new Rng(0x5EED_50DAUL);
        ulong h = r.NextULong();
        foreach (long p in parts)
        {
            r = new Rng(h ^ (ulong)p);
            h = r.NextULong();
        }
        return h;
    }
}
