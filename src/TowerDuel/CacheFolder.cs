namespace TowerDuel;

/// <summary>Where the game keeps what it can always make again (the built kit): losing it costs only time.</summary>
public static class CacheFolder
{
    /// <summary>The systems whose cache folders differ.</summary>
    public enum SystemKind
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>The cache folder for this user on this system.</summary>
    public static string Resolve(Func<string, string?> environment) =>
        Resolve(environment, ThisSystem, UserProfile, LocalApplicationData, Path.GetTempPath);

    /// <summary>
    /// Linux: $XDG_CACHE_HOME/tower-duel when that is an absolute path, else ~/.cache/tower-duel. macOS:
    /// ~/Library/Caches/TowerDuel, where the system and its cleaning tools look for what may be thrown away.
    /// Windows: TowerDuel\Cache in the local application-data folder. The home folder is $HOME when that is an
    /// absolute path, else the one the user database names; with neither, the cache goes into a folder of its
    /// own in the temporary folder. It is never a relative path, which would land in the folder the game was
    /// started from.
    /// </summary>
    public static string Resolve(Func<string, string?> environment, SystemKind system, Func<string> userProfile,
        Func<string> localApplicationData, Func<string> temporary)
    {
        if (system == SystemKind.Windows)
        {
            string local = localApplicationData();
            return Path.IsPathFullyQualified(local)
                ? Path.Combine(local, "TowerDuel", "Cache")
                : Path.Combine(temporary(), "TowerDuel", "Cache");
        }

        if (system == SystemKind.Linux)
        {
            string? xdg = environment("XDG_CACHE_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tower-duel");
        }
        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home)) home = userProfile();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            return Path.Combine(temporary(), "tower-duel-cache-" + Environment.UserName);
        }
        return system == SystemKind.MacOS
            ? Path.Combine(home, "Library", "Caches", "TowerDuel")
            : Path.Combine(home, ".cache", "tower-duel");
    }

    private static SystemKind ThisSystem =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux;

    // On Linux and macOS the runtime answers from $HOME, and from the user database when that is empty.
    private static string UserProfile() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    private static string LocalApplicationData() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
