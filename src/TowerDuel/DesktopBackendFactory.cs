using Microsoft.Extensions.Logging;
using Platform.Backends;
using Platform.Raylib;

namespace TowerDuel;

/// <summary>Opens the desktop window backend.</summary>
public static class DesktopBackendFactory
{
    /// <exception cref="DisplayUnavailableException">There is no screen to open the window on.</exception>
    public static IBackend Create(LaunchOptions options, ILoggerFactory logs) =>
        new RaylibBackend(new RaylibSettings { Fullscreen = options.Fullscreen, Mute = options.Mute }, logs);
}
