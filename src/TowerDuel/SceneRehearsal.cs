using Platform;
using Platform.Backends;
using Platform.Prefs;
using TowerDuelGame;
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
    /// The game keeps process-wide state (bus, flags, store access, and the engine it finds through
    /// <see cref="Engine.Current"/>), so nothing else may build or run a scene until this returns, and the real
    /// engine is made only after it; the real scene resets that state before it is built. With an engine already
    /// running the rehearsal does nothing, as it would take that engine's place. Preferences stay in memory:
    /// the rehearsal never touches the player's file.
    /// </remarks>
    /// <returns>False when an engine was already running, so nothing was rehearsed.</returns>
    public static bool Run(Kit kit, LaunchOptions options)
    {
        if (Engine.Current is not null) return false;
        using var engine = new Engine(new HeadlessBackend(), new MemoryPreferenceStore(), seed: options.Seed);
        Manager.GameStatics.ResetAll();
        GameScene.Build(engine, kit, SceneLoader.ControlFor(options));
        engine.RunFrame();
        engine.RunFrame();
        Manager.GameStatics.ResetAll();
        return true;
    }
}
