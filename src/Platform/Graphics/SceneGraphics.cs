using System.Runtime.CompilerServices;

namespace Platform.Graphics;

/// <summary>
/// What one scene has to draw: the enabled cameras, sprite renderers and canvases, and the UI pointer's state, kept up to date as they
/// are switched on and off, so a frame never has to look through the scene's objects to find them.
/// </summary>
internal sealed class SceneGraphics
{
    // Keyed by scene so that two engines (tests run several) never share registrations.
    private static readonly ConditionalWeakTable<Scene, SceneGraphics> Table = new();

    private long _nextSequence;

    public static SceneGraphics For(Scene scene) => Table.GetValue(scene, static _ => new SceneGraphics());

    public static SceneGraphics? Find(Scene scene) => Table.TryGetValue(scene, out var graphics) ? graphics : null;

    public SortedRegistry<SpriteRenderer> Renderers { get; } = new();

    public List<Camera> Cameras { get; } = [];

    public SortedRegistry<UI.Canvas> Canvases { get; } = new();

    public UI.UiPointerState Pointer { get; } = new();

    /// <summary>Creation order of drawables: the tie-break between equal sorting orders.</summary>
    public long NextSequence() => ++_nextSequence;
}
