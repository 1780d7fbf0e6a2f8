/*
 * Holds the player README templates to the code and to the macOS plist. The cache folder is worked
 * out by the game's own Resolve for each system and rewritten as a player would type it, while the
 * data folders are written out in the table below.
 */
using static TowerDuel.CacheFolder;

namespace TowerDuel.Tests.Packaging;

/// <summary>
/// The README each download carries (packaging/players) tells a player where the game keeps its files and
/// how to remove them: those folders must be the ones the game really uses on that system.
/// </summary>
public sealed class PlayerReadmeTests
{
    /// <summary>
    /// The Windows local data folder given to Resolve begins with this path, so Cache replaces that
    /// longer path first; the other way round would leave ~/AppData/Local in place of
    /// %LOCALAPPDATA%.
    /// </summary>
    private const string Home = "/HOME";

    private static string Packaging([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "packaging");

    private static string Read(string system) => File.ReadAllText(Path.Combine(Packaging(), "players", system + ".txt"));

    // The folder as a player of that system types it.
    private static string Cache(SystemKind system) =>
        Resolve(name => name == "HOME" ? Home : null, system, () => Home, () => Home + "/AppData/Local", () => "/tmp/")
            .Replace(Home + "/AppData/Local", "%LOCALAPPDATA%", StringComparison.Ordinal)
            .Replace(Home, "~", StringComparison.Ordinal)
            .Replace(system == SystemKind.Windows ? '/' : '\\', system == SystemKind.Windows ? '\\' : '/');

    public static TheoryData<string, SystemKind, string> Systems => new()
    {
        // the README, the system, its data folder as a player types it
        { "linux", SystemKind.Linux, "~/.local/share/tower-duel" },
        { "macos", SystemKind.MacOS, "~/Library/Application Support/TowerDuel" },
        { "windows", SystemKind.Windows, "%LOCALAPPDATA%\\TowerDuel" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Each_readme_names_the_folders_the_game_writes_and_how_to_remove_them(string readme, SystemKind system, string data)
    {
        string text = Read(readme);

        Assert.Contains(Cache(system), text, StringComparison.Ordinal);
        Assert.Contains(data, text, StringComparison.Ordinal);
        Assert.Contains("Removing it", text, StringComparison.Ordinal);
        // The template must still carry the mark, not a version typed in by hand.
        Assert.Contains("@VERSION@", text, StringComparison.Ordinal);
    }

    [Fact]
    [Trait("Decision", "macos-minimum-is-raylibs")]
    public void The_mac_readme_states_the_minimum_the_bundle_declares()
    {
        string minimum = File.ReadAllText(Path.Combine(Packaging(), "macos", "Info.plist"));
        int at = minimum.IndexOf("<key>LSMinimumSystemVersion</key>", StringComparison.Ordinal);
        // Both searches start at the key, so they find the value that follows it; 8 is the length
        // of "<string>".
        string version = minimum[(minimum.IndexOf("<string>", at, StringComparison.Ordinal) + 8)..minimum.IndexOf("</string>", at, StringComparison.Ordinal)];

        // Only the major number is compared, so 15.0 looks for "macOS 15 ". The closing space
        // keeps a shorter number from matching the start of a longer one.
        Assert.Contains($"macOS {Version.Parse(version).Major} ", Read("macos"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("windows", "\"More info\"", "\"Run anyway\"")]
    [InlineData("macos", "Privacy & Security", "\"Open Anyway\"")]
    public void The_readme_says_how_to_open_the_unsigned_game(string readme, string first, string then)
    {
        string text = Read(readme);

        // The second search starts where the first text was found, which proves the order. The
        // test for i >= 0 must come before it, since IndexOf throws on a start of -1.
        Assert.True(text.IndexOf(first, StringComparison.Ordinal) is int i && i >= 0 && text.IndexOf(then, i, StringComparison.Ordinal) > i,
            $"the {readme} README does not say {first}, then {then}");
    }
}
