using Microsoft.Extensions.Logging;
using Platform.Backends;
using Platform.Raylib;

namespace TowerDuel;

/// <summary>Opens the desktop window backend.</summary>
public static class DesktopBackendFactory
{
    /// <exception cref="DisplayUnavailableException">There is no screen to open the window on.</exception>
    /// <param name="ownsDataFolder">
    /// False when another copy of the game owns the data folder: its window is the one remembered. Asked once the
    /// window is open, so the folder's lock can be taken meanwhile.
    /// </param>
    public static IBackend Create(LaunchOptions options, ILoggerFactory logs, Func<bool> ownsDataFolder) =>
        new RaylibBackend(SettingsFor(options, Environment.GetEnvironmentVariable, ownsDataFolder), logs);

    /// <summary>The window the options ask for, remembered in the player's data folder.</summary>
    public static RaylibSettings SettingsFor(LaunchOptions options, Func<string, string?> environment, Func<bool> ownsDataFolder)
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
            // Nor does the gallery, which keeps out of the data folder; a copy that does not own the folder
            // leaves the window of the one that does.
            SaveWindowSettings = () => ownsDataFolder() && !options.Gallery && (options.ReplayPath is null || options.DataDir is not null),
        };
    }
}
