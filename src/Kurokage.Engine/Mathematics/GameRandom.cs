namespace Kurokage.Engine.Mathematics;

/// <summary>
/// Seeded uniform random numbers. Whole-number ranges exclude their upper bound; real ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    private Random _source;

    public GameRandom(int seed) => _source = new Random(seed);

    public void Reseed(int seed) => _source = new Random(seed);

    /// <summary>A whole number in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        // Drawing over 2^24 + 1 evenly spaced steps makes both ends reachable.
        const int steps = 1 << 24;
        return min + ((max - min) * _source.Next(0, steps + 1) / steps);
    }

    /// <summary>A real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
