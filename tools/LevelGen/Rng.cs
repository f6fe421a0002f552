namespace LevelGen;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so the levels do not depend on the runtime's random
/// number algorithm: the same seed gives the same draws on every machine and every .NET version.
/// </summary>
internal sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>An independent stream for one level and one attempt at it.</summary>
    public static Rng For(ulong seed, int level, int attempt) =>
        new(Mix(seed ^ Mix((ulong)level * 0x9E3779B97F4A7C15UL) ^ Mix(((ulong)attempt + 1) * 0xD1B54A32D192ED03UL)));

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A double in [0, 1).</summary>
    public double Value() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A double in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * Value();

    /// <summary>An integer in [min, maxInclusive].</summary>
    public int Int(int min, int maxInclusive) => min + (int)(NextULong() % (ulong)(maxInclusive - min + 1));

    public bool Chance(double p) => Value() < p;

    public int Sign() => Chance(0.5) ? 1 : -1;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count - 1)];

    /// <summary>An item drawn with the given weights.</summary>
    public T Weighted<T>(IReadOnlyList<(T Item, double Weight)> items)
    {
        double total = 0;
        foreach (var (_, w) in items) total += w;
        double r = Value() * total;
        foreach (var (item, w) in items)
        {
            if (r < w) return item;
            r -= w;
        }
        return items[^1].Item;
    }
}
