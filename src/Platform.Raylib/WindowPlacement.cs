namespace Platform.Raylib;

/// <summary>Where the window stood and how big it was when the game last closed, and whether it was fullscreen.</summary>
/// <remarks>The rectangle is the windowed one, in desktop pixels, even when the game closed in fullscreen.</remarks>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>One monitor's rectangle on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    // Summed in 64 bits: a remembered corner near the edge of the number range must not wrap round onto the screen.
    public bool Contains(int x, int y, int width, int height) =>
        x >= X && y >= Y && (long)x + width <= (long)X + Width && (long)y + height <= (long)Y + Height;

    public bool Holds(int width, int height) => width <= Width && height <= Height;
}

/// <summary>How much of a remembered placement the window takes back on the screens there are now.</summary>
public readonly record struct RestoredWindow(int Width, int Height, int? X, int? Y, bool Fullscreen);

/// <summary>
/// Decides what of the last session's window comes back. A monitor may have been unplugged or the desktop
/// rearranged since, so a remembered window is restored only where it fits a screen that exists now.
/// </summary>
public static class WindowRestore
{
    /// <summary>
    /// The whole placement when its rectangle lies on one of <paramref name="screens"/>; its size alone
    /// (the window opens where the desktop puts it) when that still fits the screen the window opened on;
    /// otherwise only the fullscreen state, at the default size.
    /// </summary>
    public static RestoredWindow Choose(WindowPlacement saved, IReadOnlyList<ScreenArea> screens, ScreenArea current,
        int defaultWidth, int defaultHeight, int minWidth, int minHeight)
    {
        bool sizeSane = saved.Width >= minWidth && saved.Height >= minHeight;
        if (sizeSane)
        {
            foreach (var screen in screens)
            {
                if (screen.Contains(saved.X, saved.Y, saved.Width, saved.Height))
                {
                    return new RestoredWindow(saved.Width, saved.Height, saved.X, saved.Y, saved.Fullscreen);
                }
            }
            if (current.Holds(saved.Width, saved.Height))
            {
                return new RestoredWindow(saved.Width, saved.Height, null, null, saved.Fullscreen);
            }
        }
        return new RestoredWindow(defaultWidth, defaultHeight, null, null, saved.Fullscreen);
    }
}
