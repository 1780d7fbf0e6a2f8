using Manager.Enums;
using Platform;
using Platform.Backends;
using TowerDuelGame.Assets;
using TowerDuelGame.Layout;

namespace TowerDuel;

/// <summary>Puts the game's scene into a fresh engine.</summary>
public static class SceneLoader
{
    public static void Load(Engine engine, LaunchOptions options)
    {
        // The game's process-wide state (bus, run flags, store, spawner) must not outlive the scene it served.
        Manager.GameStatics.ResetAll();

        if (options.Gallery)
        {
            Gallery.GalleryScene.Build(engine, options);
            return;
        }

        var control = options.Control switch
        {
            ControlMode.Phone => RoleConEnem.Phone,
            ControlMode.Tv => RoleConEnem.TV,
            _ => RoleConEnem.Null,
        };
        var kit = Kit.Build();
        if (engine.Backend is IWindowIcon window) window.SetIcon(Packaging.AppIcon.Paint(kit, Packaging.AppIcon.WindowSize));
        GameScene.Build(engine, kit, control);
    }
}
