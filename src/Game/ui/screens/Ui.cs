using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The building blocks every screen is made of: rectangles, pictures, text and buttons placed in canvas
/// pixels (x right, y up, from the parent's centre), all on the kit's 4 x 4 pixel grid.
/// </summary>
/// <remarks>
/// Only buttons, curtains and covers catch the pointer: anything else laid over the play column would
/// swallow the touch that aims.
/// </remarks>
internal static class Ui
{
    /// <summary>Dark ink for text shadows, plates and curtains.</summary>
    public static readonly Color Ink = new(0.06f, 0.05f, 0.1f);

    public static readonly Color Gold = new(1f, 0.82f, 0.25f);

    public static readonly Color Cream = new(1f, 0.96f, 0.86f);

    public static readonly Color Dim = new(0.72f, 0.74f, 0.84f);

    private static readonly Vector2 ShadowOffset = new(2f, -2f);

    public static RectTransform Rect(Scene scene, string name, Transform parent, Vector2 at, Vector2 size) =>
        RectTransform.Create(scene, name, parent, at, size);

    /// <summary>A rectangle covering the whole virtual screen, for a panel or a curtain directly under the canvas.</summary>
    public static RectTransform Screen(Scene scene, string name, Transform parent) =>
        Rect(scene, name, parent, Vector2.Zero, new Vector2(Application.VirtualWidth, Application.VirtualHeight));

    /// <summary>A sprite at <paramref name="scale"/> times its kit size (1 is the kit's own 4 x 4 grid).</summary>
    public static Image Picture(Scene scene, string name, Transform parent, Sprite sprite, Vector2 at, float scale = 1f)
    {
        var image = Rect(scene, name, parent, at, sprite.WorldSize * scale).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain rectangle of one colour.</summary>
    public static Image Flat(Scene scene, string name, Transform parent, Color color, Vector2 at, Vector2 size, bool catchesPointer = false)
    {
        var image = Rect(scene, name, parent, at, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-screen veil behind a window: it dims the panel and keeps touches off it. Hidden until its window opens.</summary>
    public static GameObject Curtain(Scene scene, string name, Transform parent)
    {
        var curtain = Screen(scene, name, parent).GameObject;
        var veil = curtain.AddComponent<Image>();
        veil.Color = new Color(0.02f, 0.02f, 0.06f, 0.62f);
        veil.RaycastTarget = true;
        curtain.SetActive(false);
        return curtain;
    }

    public static Label Text(Scene scene, string name, Transform parent, string text, Vector2 at, Vector2 size, int fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Rect(scene, name, parent, at, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Text that never changes, with a dark drop shadow so it reads over any backdrop.</summary>
    public static Label Caption(Scene scene, string name, Transform parent, string text, Vector2 at, Vector2 size, int fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Text(scene, name + "Shadow", parent, text, at + ShadowOffset, size, fontSize, Ink, alignment);
        return Text(scene, name, parent, text, at, size, fontSize, color, alignment);
    }

    /// <summary>
    /// A caption that names the keys of the device in use: <paramref name="keyboardText"/> until a gamepad button
    /// is pressed, <paramref name="gamepadText"/> from then until a key is.
    /// </summary>
    public static Label DeviceCaption(Scene scene, string name, Transform parent, string keyboardText, string gamepadText,
        Vector2 at, Vector2 size, int fontSize, Color color)
    {
        var shadow = Text(scene, name + "Shadow", parent, keyboardText, at + ShadowOffset, size, fontSize, Ink);
        var label = Text(scene, name, parent, keyboardText, at, size, fontSize, color);
        label.GameObject.AddComponent(new DeviceHint { _labels = [shadow, label], keyboardText = keyboardText, gamepadText = gamepadText });
        return label;
    }

    /// <summary>
    /// A plate button with a caption, named as the screen that wires it expects: green, or red for an answer
    /// that cannot be taken back. Scale 1 is the kit's full size (224 x 72); windows use 0.75.
    /// </summary>
    public static Button PlateButton(Scene scene, Kit kit, string name, Transform parent, string caption, Vector2 at,
        float scale = 1f, int fontSize = 30, bool danger = false)
    {
        string skin = danger ? ArtNames.ButtonDanger : ArtNames.Button;
        var button = Clickable(scene, name, parent, kit.Sprite(skin), at, scale);
        button.HighlightedSprite = kit.Sprite(danger ? ArtNames.ButtonDangerHovered : ArtNames.ButtonHovered);
        button.PressedSprite = kit.Sprite(danger ? ArtNames.ButtonDangerPressed : ArtNames.ButtonPressed);
        // The plate's lip takes the bottom few pixels, so the caption sits a little above the middle.
        var size = kit.Sprite(skin).WorldSize * scale;
        Caption(scene, name + "Caption", button.Transform, caption, new Vector2(0f, 3f * scale), size, fontSize, Cream);
        return button;
    }

    /// <summary>A square icon button (80 x 80 at scale 1); it darkens while pressed.</summary>
    public static Button IconButton(Scene scene, string name, Transform parent, Sprite icon, Vector2 at, float scale = 1f) =>
        Clickable(scene, name, parent, icon, at, scale);

    /// <summary>A button with no picture of its own, laid over other things (a relay, or an invisible hit area).</summary>
    public static Button BareButton(Scene scene, string name, Transform parent, Vector2 at, Vector2 size) =>
        Rect(scene, name, parent, at, size).GameObject.AddComponent<Button>();

    private static Button Clickable(Scene scene, string name, Transform parent, Sprite sprite, Vector2 at, float scale)
    {
        var image = Picture(scene, name, parent, sprite, at, scale);
        image.RaycastTarget = true;
        return image.GameObject.AddComponent<Button>();
    }
}
