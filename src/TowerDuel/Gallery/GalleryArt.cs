using System.Numerics;
using Platform.Graphics;
using TowerDuelGame.Art;

namespace TowerDuel.Gallery;

/// <summary>The gallery's own two pictures, both one white pixel: tinted and scaled, they make every box and dot it needs.</summary>
internal sealed class GalleryArt
{
    private GalleryArt(Sprite marker, Sprite patch)
    {
        Marker = marker;
        Patch = patch;
    }

    /// <summary>One art pixel of world art, pivot in the middle: a dot on the rig.</summary>
    public Sprite Marker { get; }

    /// <summary>One world unit square, pivot at its lower left: scaled to a box behind world pictures.</summary>
    public Sprite Patch { get; }

    public static GalleryArt Create()
    {
        var texture = new Texture("gallery_white", 1, 1);
        texture[0, 0] = new Color32(255, 255, 255);
        var whole = new PixelRect(0, 0, 1, 1);
        return new GalleryArt(
            new Sprite("gallery_marker", texture, whole, new Vector2(0.5f, 0.5f), ArtScale.WorldPixelsPerUnit),
            new Sprite("gallery_patch", texture, whole, Vector2.Zero, 1f));
    }
}
