namespace Kurokage.ArtGen.Drawing;

/// <summary>SplitMix64: a seeded random stream whose values are the same on every machine.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    public static Rng For(string name)
    {
        var h = 1469598103934665603UL;
        foreach (var ch in name)
        {
            h = (h ^ ch) * 1099511628211UL;
        }
        return new Rng(h);
    }

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An integer in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(Next() % (ulong)(max - min));

    /// <summary>A real in [min, max].</summary>
    public double Real(double min = 0, double max = 1) => min + (max - min) * ((Next() >> 11) / (double)(1UL << 53));

    /// <summary>A stateless hash of a lattice point in [0, 1], for value noise.</summary>
    public static double Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (double)0xFFFFFF;
    }

    /// <summary>1-D value noise with the given period (in lattice cells), so strips tile horizontally.</summary>
    public static double Noise(double x, int period, int seed)
    {
        var i = (int)Math.Floor(x);
        var f = x - i;
        var a = Hash(((i % period) + period) % period, 0, seed);
        var b = Hash((((i + 1) % period) + period) % period, 0, seed);
        return DMath.Lerp(a, b, DMath.Ease(f));
    }
}
