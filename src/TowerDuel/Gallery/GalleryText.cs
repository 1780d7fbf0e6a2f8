using System.Numerics;
using System.Text;
using Platform;
using Platform.Backends;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuel.Gallery;

/// <summary>Places labels by screen rectangle (y down), which is how the gallery lays everything out.</summary>
internal static class GalleryText
{
    public static readonly Color Name = new(0.78f, 0.8f, 0.86f);
    public static readonly Color Header = new(0.98f, 0.78f, 0.35f);
    public static readonly Color Plain = new(0.9f, 0.92f, 0.96f);
    public static readonly Color Dim = new(0.6f, 0.63f, 0.7f);

    public static Label Add(Scene scene, Transform parent, string name, string text, RectangleF screenBox, int fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var rect = Place(scene, name, parent, screenBox);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A UI rectangle over a screen rectangle, under a parent that spans the whole screen.</summary>
    public static RectTransform Place(Scene scene, string name, Transform parent, RectangleF screenBox)
    {
        var centre = new Vector2(screenBox.X + screenBox.Width / 2f, screenBox.Y + screenBox.Height / 2f);
        return RectTransform.Create(scene, name, parent, ToCanvas(centre), new Vector2(screenBox.Width, screenBox.Height));
    }

    /// <summary>Canvas offsets from the screen's middle, y up, for a screen point, y down.</summary>
    public static Vector2 ToCanvas(Vector2 screen) =>
        new(screen.X - Application.VirtualWidth / 2f, Application.VirtualHeight / 2f - screen.Y);

    /// <summary>How wide the backend draws a line of text at a size, so the layout never lets names collide.</summary>
    public static Func<string, float> Measurer(IBackend backend, int fontSize) => text =>
    {
        var utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        return backend.MeasureText(utf8, fontSize);
    };
}
