using System.Globalization;
using Platform.Animation;
using Platform.Graphics;
using TowerDuelGame;
using TowerDuelGame.Art;

namespace TowerDuel.Gallery;

/// <summary>
/// Plans the gallery's pages from the kit: art grouped the way the game uses it, then whatever no group claimed,
/// so a sprite or clip added to the kit later shows up even before anyone files it under a page.
/// </summary>
internal sealed partial class GalleryCatalog
{
    /// <summary>Art pixels across beyond which a clip's frames are shown at half size.</summary>
    private const float WideFramePixels = 20f;

    private readonly Kit _kit;
    private readonly Sprite _marker;
    private readonly HashSet<string> _shownSprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _shownClips = new(StringComparer.Ordinal);
    private readonly List<GalleryPage> _pages = [];

    private GalleryCatalog(Kit kit, Sprite marker)
    {
        _kit = kit;
        _marker = marker;
    }

    /// <param name="marker">A one-pixel world sprite, tinted to mark the rig's grip and muzzle.</param>
    public static IReadOnlyList<GalleryPage> Plan(Kit kit, Sprite marker)
    {
        var catalog = new GalleryCatalog(kit, marker);
        catalog.PlanWorldPages();
        catalog.PlanScreenPages();
        catalog.PlanLeftovers();
        return catalog._pages;
    }

    private void AddPage(string title, GallerySpace space, List<GallerySection> sections, List<string> notes, List<string> missing)
    {
        sections.RemoveAll(section => section.Items.Count == 0);
        if (missing.Count > 0) notes.Add("missing from the kit: " + string.Join(", ", missing));
        AddClipNotes(sections, notes);
        if (sections.Count > 0 || notes.Count > 0) _pages.Add(new GalleryPage(title, space, sections, notes));
    }

    /// <summary>A line per clip on the page: what the animator plays is easier to judge knowing its rate.</summary>
    private static void AddClipNotes(List<GallerySection> sections, List<string> notes)
    {
        bool first = true;
        var listed = new HashSet<AnimationClip>();
        foreach (var section in sections)
        {
            foreach (var item in section.Items)
            {
                // A clip shown twice (alone, and inside an assembled rig) is listed once.
                if (item.Parts[0].Clip is not { } clip || !listed.Add(clip)) continue;
                if (first) notes.Add(notes.Count > 0 ? "\nclips:" : "clips:");
                first = false;
                notes.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{clip.Name}: {clip.Frames.Count} frames, {clip.FramesPerSecond:0.#} fps, {(clip.Loop ? "loops" : "once")}"));
            }
        }
    }

    /// <summary>The still of each named sprite; names the kit lacks go to <paramref name="missing"/>.</summary>
    private List<GalleryItem> Stills(IEnumerable<string> names, List<string> missing)
    {
        var items = new List<GalleryItem>();
        foreach (string name in names)
        {
            if (_kit.Sprites.TryGetValue(name, out var sprite)) items.Add(Still(sprite));
            else missing.Add(name);
        }
        return items;
    }

    private List<GalleryItem> Stills(IReadOnlyList<Sprite> sprites)
    {
        var items = new List<GalleryItem>(sprites.Count);
        foreach (var sprite in sprites) items.Add(Still(sprite));
        return items;
    }

    private GalleryItem Still(Sprite sprite)
    {
        _shownSprites.Add(sprite.Name);
        return GalleryItem.Still(sprite);
    }

    private GalleryItem Playing(AnimationClip clip)
    {
        _shownClips.Add(clip.Name);
        return GalleryItem.Playing(clip);
    }

    private AnimationClip? FindClip(string name, List<string> missing)
    {
        if (_kit.Clips.TryGetValue(name, out var clip)) return clip;
        missing.Add(name + " (clip)");
        return null;
    }

    /// <summary>Each clip playing, then a section of its frames, for a page about a few clips.</summary>
    private void AddClipsPage(string title, IEnumerable<string> clipNames)
    {
        var missing = new List<string>();
        var playing = new List<GalleryItem>();
        var sections = new List<GallerySection> { new("playing", playing) };
        foreach (string name in clipNames)
        {
            if (FindClip(name, missing) is not { } clip) continue;
            playing.Add(Playing(clip));
            sections.Add(new GallerySection(name + " frames", Stills(clip.Frames), FrameScale(clip)));
        }
        AddPage(title, GallerySpace.World, sections, [], missing);
    }

    /// <summary>Big frames at half size, so a clip's frames fit in a row or two under the clip itself.</summary>
    private static float FrameScale(AnimationClip clip) =>
        clip.Frames[0].WorldSize.X * ArtScale.WorldPixelsPerUnit > WideFramePixels ? 0.5f : 1f;

    /// <summary>Sprites and clips no page claimed, split by where they are meant to be drawn.</summary>
    private void PlanLeftovers()
    {
        var clips = new List<GalleryItem>();
        foreach (var clip in _kit.Clips.Values)
        {
            if (!_shownClips.Contains(clip.Name)) clips.Add(Playing(clip));
        }
        var world = new List<GalleryItem>();
        var screen = new List<GalleryItem>();
        foreach (var sprite in _kit.Sprites.Values)
        {
            if (_shownSprites.Contains(sprite.Name)) continue;
            (IsScreenArt(sprite) ? screen : world).Add(Still(sprite));
        }
        AddPage("More world art", GallerySpace.World,
            [new GallerySection("clips no other page shows", clips), new GallerySection("sprites no other page shows", world)], [], []);
        AddPage("More screen art", GallerySpace.Screen, [new GallerySection("sprites no other page shows", screen)], [], []);
    }

    /// <summary>Screen art is packed at four virtual pixels per art pixel; everything else is world art.</summary>
    public static bool IsScreenArt(Sprite sprite) => sprite.PixelsPerUnit == ArtScale.UiPixelsPerUnit;
}
