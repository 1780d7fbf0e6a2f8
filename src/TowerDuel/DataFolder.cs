namespace TowerDuel;

/// <summary>Where the game keeps the player's preferences.</summary>
public static class DataFolder
{
    public const string PrefsFileName = "prefs.json";

    /// <summary>
    /// --data-dir when given; else $XDG_DATA_HOME/tower-duel when that is an absolute path; else the
    /// platform's own local application-data folder (on Linux ~/.local/share, with the home folder taken
    /// from the user database when HOME is empty) under "tower-duel", or "TowerDuel" on Windows and macOS.
    /// Null when the platform knows no folder for the user: the game then keeps nothing, rather than
    /// writing into whatever folder it was started from.
    /// </summary>
    public static string? Resolve(string? overrideDir, Func<string, string?> environment, Func<string>? localApplicationData = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tower-duel");

        // The runtime follows XDG on Linux and falls back to the password database for an empty HOME.
        string local = (localApplicationData ?? LocalApplicationData)();
        if (string.IsNullOrEmpty(local) || !Path.IsPathRooted(local)) return null;
        string name = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? "TowerDuel" : "tower-duel";
        return Path.Combine(local, name);
    }

    private static string LocalApplicationData() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
