namespace TowerDuel;

/// <summary>Where the game keeps what it can always make again (the built kit): losing it costs only time.</summary>
public static class CacheFolder
{
    /// <summary>
    /// $XDG_CACHE_HOME/tower-duel, else ~/.cache/tower-duel on Linux, and the platform's local application-data
    /// folder (TowerDuel/Cache) elsewhere.
    /// </summary>
    public static string Resolve(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tower-duel");
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "TowerDuel", "Cache");
        }
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", "tower-duel");
    }
}
