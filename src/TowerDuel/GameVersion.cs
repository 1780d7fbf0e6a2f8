using System.Reflection;

namespace TowerDuel;

/// <summary>The game's version as the project sets it, with the commit it was built from.</summary>
public static class GameVersion
{
    /// <summary>"1.0.0+" and the full commit hash (what --version prints, and what a replay is tied to).</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "0.0.0";

    /// <summary>"1.0.0 (abc1234)": short enough for a corner of the screen.</summary>
    public static string Short { get; } = Shorten(Full);

    public static string Shorten(string full)
    {
        int plus = full.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return full;
        string commit = full[(plus + 1)..];
        return $"{full[..plus]} ({(commit.Length > 7 ? commit[..7] : commit)})";
    }
}
