namespace TowerDuel;

/// <summary>Where the game keeps the player's preferences.</summary>
public static class DataFolder
{
    public const string PrefsFileName = "prefs.json";

    /// <summary>
    /// --data-dir when given; else $XDG_DATA_HOME/tower-duel, else ~/.local/share/tower-duel on Linux and the
    /// platform's own application-data folder elsewhere.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tower-duel");
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "TowerDuel");
        }
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tower-duel");
    }
}
