using System.Numerics;

namespace TextureGen.Art;

/// <summary>
/// Hash-based value noise: the same inputs give the same values on every machine and every run, so the
/// textures are byte-for-byte reproducible. No random generator with hidden state is involved.
/// </summary>
public static class Noise
{
    /// <summary>A well-mixed 32-bit hash of two lattice coordinates and a seed.</summary>
    public static uint Hash(int x, int y, uint seed)
    {
        uint h = seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float Unit(int x, int y, uint seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>
    /// Smooth value noise in [0, 1] with one lattice cell per <paramref name="cell"/> pixels. The lattice
    /// wraps every <paramref name="period"/> cells, so a texture whose size is a multiple of
    /// cell x period tiles without a seam.
    /// </summary>
    public static float Value(float x, float y, float cell, int period, uint seed)
    {
        float fx = x / cell, fy = y / cell;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float a = Unit(Wrap(x0, period), Wrap(y0, period), seed);
        float b = Unit(Wrap(x0 + 1, period), Wrap(y0, period), seed);
        float c = Unit(Wrap(x0, period), Wrap(y0 + 1, period), seed);
        float d = Unit(Wrap(x0 + 1, period), Wrap(y0 + 1, period), seed);
        return float.Lerp(float.Lerp(a, b, tx), float.Lerp(c, d, tx), ty);
    }

    /// <summary>Two octaves of <see cref="Value"/> centred on 0, roughly in [-1, 1].</summary>
    public static float Grain(float x, float y, float cell, int period, uint seed) =>
        (Value(x, y, cell, period, seed) - 0.5f) * 1.4f + (Value(x, y, cell / 2f, period * 2, seed + 17u) - 0.5f) * 0.6f;

    /// <summary>Points spread evenly over the unit sphere (a Fibonacci lattice), in a fixed order.</summary>
    public static Vector3[] SpherePoints(int count)
    {
        var points = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / count;
            float r = MathF.Sqrt(1f - y * y);
            float a = golden * i;
            points[i] = new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a));
        }
        return points;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
}
