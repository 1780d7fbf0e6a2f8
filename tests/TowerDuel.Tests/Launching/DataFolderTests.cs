/*
 * Checks how DataFolder.Resolve picks the folder for preferences. The theory passes the variables
 * and the platform's folder in as functions, so its cases leave the real environment alone. The
 * fact goes through the real environment instead, and has to put back what it changes.
 */
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>Where preferences go, for every state of the environment a player can start the game in.</summary>
public sealed class DataFolderTests
{
    private const string Local = "/home/ann/.local/share";

    /// <summary>
    /// The option is taken as it stands, while the other sources get "tower-duel" added. A relative
    /// or empty XDG_DATA_HOME is passed over for the platform's folder; if that is empty or
    /// relative too, the answer is null, meaning no folder at all.
    /// </summary>
    public static TheoryData<string?, string?, string, string?> Cases => new()
    {
        // --data-dir, XDG_DATA_HOME, the platform's local application-data folder, the folder expected
        { "/tmp/d", "/x", Local, "/tmp/d" },
        { null, "/xdg/data", Local, "/xdg/data/tower-duel" },
        { null, "relative/data", Local, Local + "/tower-duel" },
        { null, "", Local, Local + "/tower-duel" },
        { null, null, Local, Local + "/tower-duel" },
        { null, null, "", null },
        { null, null, "relative", null },
    };

    [LinuxTheory]
    [Trait("Decision", "no-home-no-saving")]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_the_option_then_xdg_then_the_platform_and_never_the_current_folder(
        string? overrideDir, string? xdg, string local, string? expected)
    {
        string? folder = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdg : null, () => local);
        Assert.Equal(expected, folder);
    }

    [LinuxFact]
    public void With_home_empty_the_platform_still_knows_the_users_folder()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("HOME", "");
            // Cleared so that the answer must come from the platform, whatever the machine running
            // the test has set.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            string? folder = DataFolder.Resolve(null, Environment.GetEnvironmentVariable);

            Assert.NotNull(folder);
            Assert.True(Path.IsPathRooted(folder), folder);
            Assert.False(folder.StartsWith(Environment.CurrentDirectory + "/.local", StringComparison.Ordinal) && Environment.CurrentDirectory != "/", folder);
            Assert.EndsWith("/.local/share/tower-duel", folder);
        }
        finally
        {
            // Environment variables belong to the whole process, so later tests would see the
            // changes. Setting null removes a variable, which restores one that was unset before.
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        }
    }
}
