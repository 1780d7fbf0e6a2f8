using System.Numerics;

namespace Platform.Graphics;

/// <summary>What one draw command paints.</summary>
public enum DrawKind
{
    /// <summary>A texture region into a rectangle, turned about an origin.</summary>
    Sprite,

    /// <summary>A filled rectangle.</summary>
    Rectangle,

    /// <summary>A line of text in the built-in pixel font.</summary>
    Text,

    /// <summary>Later commands paint only inside <see cref="DrawCommand.Destination"/> (until <see cref="EndClip"/>).</summary>
    BeginClip,

    EndClip,

    /// <summary>A rectangle outline (debug views).</summary>
    RectangleOutline,

    /// <summary>A one-pixel line from the top left of <see cref="DrawCommand.Destination"/> to <see cref="DrawCommand.LineEnd"/> (debug views).</summary>
    Line,
}

/// <summary>
/// One primitive on the 1280 x 720 virtual screen, origin top left, y down. The scene is turned into a list of
/// these each frame; a backend only has to paint them in order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Sprite only.</summary>
    public Texture? Texture;

    /// <summary>Sprite only: texture pixels; a negative width or height mirrors the region.</summary>
    public RectangleF Source;

    /// <summary>Virtual-screen rectangle, before rotation; for text, X and Y are the top left.</summary>
    public RectangleF Destination;

    /// <summary>Sprite only: the point of <see cref="Destination"/> (from its top left) it turns about.</summary>
    public Vector2 Origin;

    /// <summary>Sprite only: degrees, clockwise on screen.</summary>
    public float Rotation;

    public Color Tint;

    /// <summary>Text only: zero-terminated UTF-8, owned by the label that encoded it once.</summary>
    public byte[]? Utf8Text;

    /// <summary>Text only: pixel height, a whole multiple of the font's own size.</summary>
    public int FontSize;

    /// <summary>Line only: where the line ends.</summary>
    public Vector2 LineEnd;
}

/// <summary>A rectangle in float pixels.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
