using Microsoft.Extensions.Logging;
using Platform.Backends;
using Platform.Raylib;

namespace TowerDuel;

/// <summary>Opens the desktop window backend.</summary>
public static class DesktopBackendFactory
{
    /// <exception cref="DisplayUnavailableException">There is no screen to open the window on.</exception>
    public static IBackend Create(LaunchOptions options, ILoggerFactory logs) =>
        new RaylibBackend(SettingsFor(options, Environment.GetEnvironmentVariable), logs);

    /// <summary>The window the options ask for, remembered in the player's data folder.</summary>
    public static RaylibSettings SettingsFor(LaunchOptions options, Func<string, string?> environment)
    {
        // With no folder for the player there is nowhere to remember the window either.
        string? dataDir = DataFolder.Resolve(options.DataDir, environment);
        return new RaylibSettings
        {
            Title = $"Tower Duel {GameVersion.Short}",
            Fullscreen = options.Fullscreen,
            Mute = options.Mute,
            WindowSettingsPath = dataDir is null ? null : Path.Combine(dataDir, WindowSettingsFile.FileName),
            // A replay is not the player's session: it may look at their window but leaves its file alone.
            SaveWindowSettings = options.ReplayPath is null || options.DataDir is not null,
        };
    }
}
