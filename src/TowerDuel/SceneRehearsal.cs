using Platform;
using Platform.Backends;
using Platform.Prefs;
using TowerDuelGame.Assets;
using TowerDuelGame.Layout;

namespace TowerDuel;

/// <summary>
/// Builds the game's scene once on a headless engine and plays two frames of it, then throws it away. Run on a
/// worker while the window opens, it leaves compiled the code that building the real scene and drawing its
/// first frame need, which would otherwise be compiled on the way to the first frame.
/// </summary>
public static class SceneRehearsal
{
    /// <remarks>
    /// The game keeps process-wide state (bus, flags, store access), so nothing else may build or run a scene
    /// until this returns; the real scene resets that state before it is built. Preferences stay in memory: the
    /// rehearsal never touches the player's file.
    /// </remarks>
    public static void Run(Kit kit, LaunchOptions options)
    {
        using var engine = new Engine(new HeadlessBackend(), new MemoryPreferenceStore(), seed: options.Seed);
        Manager.GameStatics.ResetAll();
        GameScene.Build(engine, kit, SceneLoader.ControlFor(options));
        engine.RunFrame();
        engine.RunFrame();
        Manager.GameStatics.ResetAll();
    }
}
