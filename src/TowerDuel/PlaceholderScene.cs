using Platform;

namespace TowerDuel;

/// <summary>A small scene made only of engine parts, shown until the game's own scene exists.</summary>
public static class PlaceholderScene
{
    public static void Build(Engine engine, LaunchOptions options)
    {
        engine.Scene.CreateObject("Placeholder");
    }
}
