using System.Numerics;
using Platform.Animation;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>
/// One picture inside a gallery item: a still sprite, or a clip played on it, set at an offset from the item's
/// origin. Offsets are in the sprite's own units (world units for world art, virtual pixels for screen art), so
/// an assembled character can put its weapon exactly where the rig says.
/// </summary>
internal sealed record GalleryPart(Sprite Sprite, AnimationClip? Clip = null)
{
    public Vector2 Offset { get; init; }

    /// <summary>Multiplies the item's display scale for this part only (the rig's marker dots).</summary>
    public float Scale { get; init; } = 1f;

    public Color Tint { get; init; } = Color.White;

    /// <summary>Added to the page's sorting order, so a weapon sits over the body that holds it.</summary>
    public int SortingOffset { get; init; }

    /// <summary>Shows the part's "_FillAmount" going from 0 to 1 over and over, as the aim gauge and the beam grow.</summary>
    public bool SweepsFill { get; init; }

    /// <summary>The box this part covers around the item's origin, y up; a clip counts every frame it shows.</summary>
    public void Extend(ref Vector2 min, ref Vector2 max)
    {
        if (Clip is null)
        {
            Extend(Sprite, ref min, ref max);
            return;
        }
        foreach (var frame in Clip.Frames) Extend(frame, ref min, ref max);
    }

    private void Extend(Sprite sprite, ref Vector2 min, ref Vector2 max)
    {
        var size = sprite.WorldSize * Scale;
        var low = Offset - sprite.Pivot * size;
        min = Vector2.Min(min, low);
        max = Vector2.Max(max, low + size);
    }
}
