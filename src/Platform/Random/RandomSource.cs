namespace Platform;

/// <summary>The game's one source of chance. Seeded, it repeats exactly: tests and replays depend on that.</summary>
public sealed class RandomSource
{
    private System.Random _random;
    private int _seed;

    public RandomSource(int? seed = null)
    {
        _seed = seed ?? 0;
        _random = seed is int s ? new System.Random(s) : new System.Random();
    }

    public void Reseed(int seed)
    {
        _random = new System.Random(seed);
        _seed = seed;
        Draws = 0;
    }

    /// <summary>
    /// Numbers drawn since the last seeding. With the seed it is the generator's whole state, which a replay
    /// checks without reaching into the generator.
    /// </summary>
    internal long Draws { get; private set; }

    internal int Seed => _seed;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        Draws++;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        // Next(int.MaxValue) never returns int.MaxValue, so divide by one less to reach 1 exactly.
        Draws++;
        double t = _random.Next(int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(t, 1.0));
    }
}
