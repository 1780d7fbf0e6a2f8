namespace TowerDuelGame.Sound;

/// <summary>Attack, decay, sustain level and release (seconds, except sustain 0 to 1) of a note's loudness.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short percussive shape: instant attack, then a fall to silence.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Loudness at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < held) return HeldLevel(t);
        float release = t - held;
        if (release >= Release) return 0f;
        return HeldLevel(held) * (1f - release / Release);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
