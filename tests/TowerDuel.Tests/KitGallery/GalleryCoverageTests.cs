using Platform.Animation;
using Platform.Graphics;
using Platform.Input;
using TowerDuel.Tests.Support;
using TowerDuelGame;

namespace TowerDuel.Tests.KitGallery;

/// <summary>
/// The gallery exists so that nothing in the kit goes unreviewed: walking every page must paint every sprite and
/// play every clip somewhere. The kit is built again here with the shipped seed, so it names the same pixels.
/// </summary>
public sealed class GalleryCoverageTests
{
    // Long enough on each page for a fill sweep to have grown past nothing and for every animator to move on.
    private const int FramesPerPage = 12;

    private static readonly Kit ShippedKit = Kit.Build();

    [Fact]
    public void Walking_every_page_paints_every_kit_sprite()
    {
        using var gallery = new GalleryRun();
        var painted = new List<(string Texture, RectangleF Source)>();
        WalkPages(gallery, () =>
        {
            foreach (var command in gallery.Frame.Commands)
            {
                if (command.Kind == DrawKind.Sprite && command.Texture is { } texture) painted.Add((texture.Name, command.Source));
            }
        });

        var unseen = new List<string>();
        foreach (var sprite in ShippedKit.Sprites.Values)
        {
            if (!painted.Exists(piece => piece.Texture == sprite.Texture.Name && Within(piece.Source, sprite.Region))) unseen.Add(sprite.Name);
        }
        Assert.Empty(unseen);
    }

    [Fact]
    public void Walking_every_page_plays_every_kit_clip()
    {
        using var gallery = new GalleryRun();
        var played = new HashSet<string>(StringComparer.Ordinal);
        var animators = new List<Animator>();
        WalkPages(gallery, () =>
        {
            animators.Clear();
            gallery.Scene.FindObjectsOfType(animators);
            foreach (var animator in animators)
            {
                var state = animator.GetCurrentStateInfo(0);
                // A clip counts as played only if its animator is on screen and its time has moved.
                if (!animator.IsActiveAndEnabled || state.NormalizedTime <= 0f) continue;
                if (animator.Controller?.FindState(state.Name)?.Clip is { } clip) played.Add(clip.Name);
            }
        });

        var unplayed = new List<string>();
        foreach (string name in ShippedKit.Clips.Keys)
        {
            if (!played.Contains(name)) unplayed.Add(name);
        }
        Assert.Empty(unplayed);
    }

    /// <summary>Calls <paramref name="look"/> after each frame on each page, from the first page round to the last.</summary>
    private static void WalkPages(GalleryRun gallery, Action look)
    {
        var (first, count) = gallery.Page();
        Assert.Equal(1, first);
        for (int page = 1; page <= count; page++)
        {
            Assert.Equal((page, count), gallery.Page());
            for (int frame = 0; frame < FramesPerPage; frame++)
            {
                gallery.RunFrames(1);
                look();
            }
            gallery.Press(Key.RightArrow);
        }
    }

    /// <summary>True when a painted piece (mirrored or cut by a partial fill) comes from inside the sprite's region.</summary>
    /// <remarks>A mirrored piece keeps its left and top edge and only turns its width or height negative.</remarks>
    private static bool Within(RectangleF source, PixelRect region)
    {
        float left = source.X;
        float top = source.Y;
        float width = Math.Abs(source.Width);
        float height = Math.Abs(source.Height);
        return width > 0f && height > 0f
            && left >= region.X && top >= region.Y
            && left + width <= region.X + region.Width && top + height <= region.Y + region.Height;
    }
}
