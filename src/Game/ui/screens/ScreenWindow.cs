using System.Numerics;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// A window over a panel: its curtain first (so it is drawn underneath), then the framed window with its
/// title in the header band. The window is made active and tagged, as the screen fit and the button wiring
/// need it at creation; it closes itself before the first frame.
/// </summary>
internal static class ScreenWindow
{
    /// <summary>Distance from a window frame's top edge to the middle of its header band.</summary>
    public const float HeaderDrop = 24f;

    /// <summary>A pair of answers in a small window stands this far either side of its middle.</summary>
    public const float AnswerSpread = 120f;

    private const float AnswerRowY = -60f;
    private const float AnswerScale = 0.75f;

    public static GameObject Build(Scene scene, Kit kit, Transform panel, string objectName, UIName name, bool large,
        string title, Vector2 at)
    {
        var curtain = Ui.Curtain(scene, objectName + "Curtain", panel);
        var frame = kit.Sprite(large ? ArtNames.WindowLarge : ArtNames.WindowSmall);
        var image = Ui.Picture(scene, objectName, panel, frame, at);
        // A click on the frame must not fall through to the panel under it.
        image.RaycastTarget = true;
        var window = image.GameObject;
        window.Tag = UIForm.FormTag;
        window.AddComponent(new UIForm { thisUI_Win_Name = name, mubu = curtain });

        var size = frame.WorldSize;
        if (title.Length == 0) return window;
        Ui.Caption(scene, objectName + "Title", window.Transform, title, new Vector2(0f, size.Y / 2f - HeaderDrop),
            new Vector2(size.X - 48f, 24f), 20, Ui.Cream);
        return window;
    }

    /// <summary>A small window's one line of text, above its answer buttons.</summary>
    public static Label Message(Scene scene, Transform window, string name, string text) =>
        Ui.Caption(scene, name, window, text, new Vector2(0f, 40f), new Vector2(480f, 40f), 30, Ui.Cream);

    /// <summary>A small window's answer: a plate button on the row under its message, red when it cannot be taken back.</summary>
    public static Button Answer(Scene scene, Kit kit, Transform window, string name, string caption, float x, int fontSize = 30,
        bool danger = false) =>
        Ui.PlateButton(scene, kit, name, window, caption, new Vector2(x, AnswerRowY), AnswerScale, fontSize, danger);

    /// <summary>The height of a window's frame: the large one 480, the small one 320.</summary>
    public static float Height(Kit kit, bool large) => kit.Sprite(large ? ArtNames.WindowLarge : ArtNames.WindowSmall).WorldSize.Y;
}
