namespace TowerDuelGame.Art;

/// <summary>
/// Smooth 1-D noise that repeats exactly every <c>period</c> pixels, so ridgelines and hills join seamlessly when
/// two copies of a background piece stand side by side.
/// </summary>
public sealed class PeriodicNoise
{
    private readonly float[][] _octaves;
    private readonly float _period;

    public PeriodicNoise(Random random, float period, int baseKnots, int octaves)
    {
        _period = period;
        _octaves = new float[octaves][];
        for (int o = 0; o < octaves; o++)
        {
            var knots = new float[baseKnots << o];
            for (int i = 0; i < knots.Length; i++) knots[i] = (float)random.NextDouble() * 2f - 1f;
            _octaves[o] = knots;
        }
    }

    /// <summary>A value in about [-1, 1]; each octave has half the weight of the one before.</summary>
    public float Sample(float x)
    {
        float sum = 0f, weight = 1f, total = 0f;
        float u = (x / _period) % 1f;
        if (u < 0f) u += 1f;
        foreach (var knots in _octaves)
        {
            float p = u * knots.Length;
            int i0 = (int)p % knots.Length;
            int i1 = (i0 + 1) % knots.Length;
            float t = p - MathF.Floor(p);
            t = (1f - MathF.Cos(t * MathF.PI)) * 0.5f;
            sum += (knots[i0] + (knots[i1] - knots[i0]) * t) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }
}
