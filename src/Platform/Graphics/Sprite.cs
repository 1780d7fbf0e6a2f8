using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// A region of a texture with a pivot and a scale in pixels per world unit: what a sprite renderer or a UI
/// image draws.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, PixelRect region, Vector2 pivot, float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering the whole texture, pivot in the middle.</summary>
    public static Sprite Whole(string name, Texture texture, float pixelsPerUnit) =>
        new(name, texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }
    public PixelRect Region { get; }

    /// <summary>Pivot as a fraction of the region: (0, 0) bottom left, (0.5, 0.5) centre, (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}

/// <summary>A rectangle of texture pixels; Y counts down from the texture's top row.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
