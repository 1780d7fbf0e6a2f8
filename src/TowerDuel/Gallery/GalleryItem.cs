using System.Numerics;
using Platform.Animation;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>One labelled cell of a gallery page: a sprite, a playing clip, or a few parts put together.</summary>
internal sealed class GalleryItem
{
    public GalleryItem(string label, IReadOnlyList<GalleryPart> parts)
    {
        if (parts.Count == 0) throw new ArgumentException("A gallery item needs something to show.", nameof(parts));
        Label = label;
        Parts = parts;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts) part.Extend(ref min, ref max);
        BoundsMin = min;
        BoundsMax = max;
    }

    public static GalleryItem Still(Sprite sprite) => new(sprite.Name, [new GalleryPart(sprite)]);

    public static GalleryItem Playing(AnimationClip clip) => new(clip.Name, [new GalleryPart(clip.Frames[0], clip)]);

    public string Label { get; }

    public IReadOnlyList<GalleryPart> Parts { get; }

    /// <summary>Lower left of everything the item shows, relative to its origin, in sprite units (y up).</summary>
    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    public Vector2 Size => BoundsMax - BoundsMin;
}
