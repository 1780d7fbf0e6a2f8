using System.Numerics;

namespace TowerDuelGame.Art;

/// <summary>
/// Collects what the painters make (pictures and the clips made of them) before packing, and rejects a name used
/// twice so that a lookup by name can never be ambiguous.
/// </summary>
public sealed class ArtBook
{
    private readonly List<ArtEntry> _entries = [];
    private readonly HashSet<string> _names = [];
    private readonly List<ClipRecipe> _clips = [];
    private readonly HashSet<string> _clipNames = [];

    public IReadOnlyList<ArtEntry> Entries => _entries;
    public IReadOnlyList<ClipRecipe> Clips => _clips;

    public void AddWorld(string name, PixelCanvas canvas, Vector2 pivot) =>
        Add(new ArtEntry(name, canvas, pivot, ArtScale.WorldPixelsPerUnit, AtlasGroup.World));

    /// <summary>Screen art; the pivot is the centre, which is what UI images are laid out around.</summary>
    public void AddUi(string name, PixelCanvas canvas) =>
        Add(new ArtEntry(name, canvas, new Vector2(0.5f, 0.5f), ArtScale.UiPixelsPerUnit, AtlasGroup.Ui));

    public void Add(ArtEntry entry)
    {
        if (!_names.Add(entry.Name)) throw new InvalidOperationException($"Sprite name '{entry.Name}' is used twice.");
        _entries.Add(entry);
    }

    /// <summary>Adds world frames named "{clip}_{index}" and the clip that plays them.</summary>
    public void AddWorldClip(string clipName, IReadOnlyList<PixelCanvas> frames, Vector2 pivot, float fps, bool loop)
    {
        var names = new string[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            names[i] = $"{clipName}_{i}";
            AddWorld(names[i], frames[i], pivot);
        }
        AddClip(new ClipRecipe(clipName, names, fps, loop));
    }

    public void AddClip(ClipRecipe clip)
    {
        if (!_clipNames.Add(clip.Name)) throw new InvalidOperationException($"Clip name '{clip.Name}' is used twice.");
        _clips.Add(clip);
    }
}
