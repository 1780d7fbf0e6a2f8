using Platform;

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

        // Until the game's own scene is assembled, a small scene built from engine parts proves the backend.
        PlaceholderScene.Build(engine, options);
    }
}
