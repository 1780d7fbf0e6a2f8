using System.Numerics;
using Platform.Graphics;

namespace Platform.Backends;

/// <summary>
/// Fits the 1280 x 720 virtual screen into a window of any size: one uniform scale, centred, with bars on
/// the two sides that are too long. Maps window pixels to virtual pixels and back.
/// </summary>
public readonly record struct Letterbox
{
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    private Letterbox(int windowWidth, int windowHeight, float scale, int offsetX, int offsetY, int viewWidth, int viewHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
        ViewWidth = viewWidth;
        ViewHeight = viewHeight;
    }

    /// <summary>The virtual screen drawn 1:1 at the window's top left, as when painting into a 1280 x 720 picture.</summary>
    public static Letterbox Identity { get; } = new(VirtualWidth, VirtualHeight, 1f, 0, 0, VirtualWidth, VirtualHeight);

    /// <summary>
    /// The fit for a window. A minimised window reports 0 x 0; it is treated as 1 x 1 so the mapping never
    /// divides by zero.
    /// </summary>
    public static Letterbox ForWindow(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / (float)VirtualWidth, windowHeight / (float)VirtualHeight);

        // The picture is the scaled screen rounded to whole pixels, and the bars are split evenly (an odd
        // pixel goes to the right or bottom), so the edge between picture and bar stays crisp.
        int viewWidth = Math.Clamp((int)MathF.Round(VirtualWidth * scale), 1, windowWidth);
        int viewHeight = Math.Clamp((int)MathF.Round(VirtualHeight * scale), 1, windowHeight);
        return new Letterbox(windowWidth, windowHeight, scale,
            (windowWidth - viewWidth) / 2, (windowHeight - viewHeight) / 2, viewWidth, viewHeight);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per virtual pixel.</summary>
    public float Scale { get; }

    /// <summary>Width of the left bar: where virtual x = 0 lands in the window.</summary>
    public int OffsetX { get; }

    /// <summary>Height of the top bar: where virtual y = 0 lands in the window.</summary>
    public int OffsetY { get; }

    /// <summary>Window pixels the virtual screen covers across.</summary>
    public int ViewWidth { get; }

    /// <summary>Window pixels the virtual screen covers down.</summary>
    public int ViewHeight { get; }

    public Vector2 Offset => new(OffsetX, OffsetY);

    public Vector2 WindowToVirtual(Vector2 window) => (window - Offset) / Scale;

    public Vector2 VirtualToWindow(Vector2 virtualPoint) => virtualPoint * Scale + Offset;

    /// <summary>
    /// A virtual-screen rectangle in whole window pixels, cut to the picture so that nothing it bounds can
    /// reach into the bars. Empty (zero width or height) when the rectangle lies outside the screen.
    /// </summary>
    public PixelRect VirtualToWindowPixels(float x, float y, float width, float height)
    {
        int left = Math.Max(OffsetX, (int)MathF.Round(x * Scale + OffsetX));
        int top = Math.Max(OffsetY, (int)MathF.Round(y * Scale + OffsetY));
        int right = Math.Min(OffsetX + ViewWidth, (int)MathF.Round((x + width) * Scale + OffsetX));
        int bottom = Math.Min(OffsetY + ViewHeight, (int)MathF.Round((y + height) * Scale + OffsetY));
        if (right <= left || bottom <= top) return new PixelRect(left, top, 0, 0);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    /// <summary>The part of the window the virtual screen covers.</summary>
    public PixelRect View => new(OffsetX, OffsetY, ViewWidth, ViewHeight);
}
