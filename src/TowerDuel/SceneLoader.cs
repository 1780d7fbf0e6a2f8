using Manager.Enums;
using Platform;
using Platform.Backends;
using TowerDuelGame;
using TowerDuelGame.Layout;

namespace TowerDuel;

/// <summary>Puts the game's scene into a fresh engine.</summary>
public static class SceneLoader
{
    public static void Load(Engine engine, LaunchOptions options) => Load(engine, options, Kit.Build());

    /// <summary>Builds the scene the options ask for on a kit already at hand (read from the cache, say).</summary>
    public static void Load(Engine engine, LaunchOptions options, Kit kit)
    {
        // The game's process-wide state (bus, run flags, store, spawner) must not outlive the scene it served.
        Manager.GameStatics.ResetAll();

        if (options.Gallery)
        {
            Gallery.GalleryScene.Build(engine, options, kit);
            return;
        }

        if (engine.Backend is IWindowIcon window) window.SetIcon(Packaging.AppIcon.Paint(kit, Packaging.AppIcon.WindowSize));
        GameScene.Build(engine, kit, ControlFor(options));
        ScreenLog.ListenIfVerbose(engine.Log);
    }

    public static RoleConEnem ControlFor(LaunchOptions options) => options.Control switch
    {
        ControlMode.Phone => RoleConEnem.Phone,
        ControlMode.Tv => RoleConEnem.TV,
        _ => RoleConEnem.Null,
    };
}
