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
    /// The frame-rate readout in the bottom right corner. Developer builds only fill it in: a player has no use
    /// for it. The empty label stands in every build, so a replay's checks see the same scene in both.
    /// </summary>
    public static void AddFrameRate(Scene scene, Transform canvas)
    {
        var label = Ui.Text(scene, "FrameRate", canvas, "", new Vector2(570f, -348f), new Vector2(120f, 16f), 10, Ui.Dim,
            TextAlignment.MiddleRight);
#if DEBUG
        label.GameObject.AddComponent(new FPSView { fpsUI = label });
#else
        _ = label;
#endif
    }
}
