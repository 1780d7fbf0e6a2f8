using Microsoft.Extensions.Logging;
using Platform.Files;

namespace Platform.Raylib;

/// <summary>
/// Brings the window back as the player left it and remembers it again on the way out. Fullscreen covers the
/// monitor, so the windowed rectangle is taken just before going fullscreen: that is the one worth keeping.
/// </summary>
internal sealed class WindowMemory(RaylibSettings settings, int minWidth, int minHeight, ILogger log)
{
    private WindowPlacement _windowed;

    /// <summary>Resizes and moves the open window as remembered; true when it should go fullscreen.</summary>
    public bool Restore()
    {
        _windowed = Current(fullscreen: false);
        if (settings.WindowSettingsPath is not string path) return false;
        // Saves cut short by a kill leave their temporary files; only the copy that writes the file sweeps them.
        if (settings.SaveWindowSettings()) TemporaryFileSweep.Run(path, DateTime.UtcNow);
        if (WindowSettingsFile.Load(path, log) is not WindowPlacement saved) return false;

        var restored = WindowRestore.Choose(saved, Screens(), Screen(Raylib_cs.Raylib.GetCurrentMonitor()),
            settings.WindowWidth, settings.WindowHeight, minWidth, minHeight);
        Raylib_cs.Raylib.SetWindowSize(restored.Width, restored.Height);
        if (restored.X is int x && restored.Y is int y) Raylib_cs.Raylib.SetWindowPosition(x, y);
        // The desktop may take a moment to carry the move out, so what was asked for is what is remembered.
        var opened = Current(fullscreen: false);
        _windowed = new WindowPlacement(restored.X ?? opened.X, restored.Y ?? opened.Y, restored.Width, restored.Height, false);
        return restored.Fullscreen;
    }

    /// <summary>Called before each switch: going fullscreen, the window as it is now is the one to come back to.</summary>
    public void BeforeToggle()
    {
        if (!IsFullscreen) _windowed = Current(fullscreen: false);
    }

    public void Save()
    {
        if (settings.WindowSettingsPath is not string path || !settings.SaveWindowSettings()) return;
        var placement = IsFullscreen ? _windowed with { Fullscreen = true } : Current(fullscreen: false);
        WindowSettingsFile.Save(path, placement, log);
    }

    private static bool IsFullscreen => Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);

    private static WindowPlacement Current(bool fullscreen)
    {
        var position = Raylib_cs.Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y,
            Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), fullscreen);
    }

    private static ScreenArea[] Screens()
    {
        var screens = new ScreenArea[Math.Max(0, Raylib_cs.Raylib.GetMonitorCount())];
        for (int i = 0; i < screens.Length; i++) screens[i] = Screen(i);
        return screens;
    }

    private static ScreenArea Screen(int monitor)
    {
        var position = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        return new ScreenArea((int)position.X, (int)position.Y,
            Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
    }
}
