using Platform.Graphics;

namespace Platform.Animation;

/// <summary>A named run of sprite frames played at a fixed rate, once or looping.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop)
    {
        if (frames.Count == 0) throw new ArgumentException("A clip needs at least one frame.", nameof(frames));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; }
    public bool Loop { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Length => Frames.Count / FramesPerSecond;

    /// <summary>The frame shown at a normalized time (1 = one whole pass).</summary>
    public Sprite FrameAt(float normalizedTime)
    {
        float t = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        int index = Math.Min((int)(t * Frames.Count), Frames.Count - 1);
        return Frames[index];
    }
}
