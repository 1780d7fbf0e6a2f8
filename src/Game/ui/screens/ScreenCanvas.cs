using System.Numerics;
using Platform;
using Platform.UI;

namespace TowerDuelGame.Screens;

/// <summary>The canvas every screen hangs from, over the whole virtual screen, and the event system that reads the pointer for it.</summary>
internal static class ScreenCanvas
{
    public static Transform Build(Scene scene)
    {
        scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GameAdapter>();
        return canvas.Transform;
    }

    /// <summary>
    /// The frame-rate readout in the bottom right corner. Developer builds only: a player has no use for it.
    /// </summary>
    public static void AddFrameRate(Scene scene, Transform canvas)
    {
#if DEBUG
        var label = Ui.Text(scene, "FrameRate", canvas, "", new Vector2(570f, -348f), new Vector2(120f, 16f), 10, Ui.Dim,
            TextAlignment.MiddleRight);
        label.GameObject.AddComponent(new FPSView { fpsUI = label });
#endif
    }
}
