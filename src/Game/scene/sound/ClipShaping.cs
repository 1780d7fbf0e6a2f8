namespace TowerDuelGame.Sound;

/// <summary>Final touches on rendered sound: peak level and click-free edges.</summary>
public static class ClipShaping
{
    /// <summary>Scales the samples so the loudest one is exactly <paramref name="peak"/> (silence stays silence).</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Linear fades at both ends so a one-shot starts and stops at zero.</summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds, float fadeOutSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)(fadeInSeconds * Synth.SampleRate));
        int fadeOut = Math.Min(samples.Length, (int)(fadeOutSeconds * Synth.SampleRate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}
