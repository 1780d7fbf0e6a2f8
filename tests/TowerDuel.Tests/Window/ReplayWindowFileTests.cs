using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Window;

/// <summary>Which window.json a session reads, and whether it may write it back.</summary>
public sealed class ReplayWindowFileTests
{
    private const string PlayersFile = "/xdg/data/tower-duel/window.json";

    public static TheoryData<string, LaunchOptions, string, bool> Sessions => new()
    {
        // what is started, its options, the window file it reads, whether it writes it back
        { "the player's session", new LaunchOptions(), PlayersFile, true },
        { "a replay", new LaunchOptions { ReplayPath = "run.tdr" }, PlayersFile, false },
        { "a replay into a folder", new LaunchOptions { ReplayPath = "run.tdr", DataDir = "/tmp/replayed" }, "/tmp/replayed/window.json", true },
        { "a recording", new LaunchOptions { RecordPath = "run.tdr" }, PlayersFile, true },
    };

    [LinuxTheory]
    [Trait("Decision", "replay-window-json")]
    [MemberData(nameof(Sessions))]
    public void A_replay_opens_where_the_player_keeps_the_window_and_writes_only_into_a_folder_given_to_it(
        string session, LaunchOptions options, string file, bool writes)
    {
        var settings = DesktopBackendFactory.SettingsFor(
            options, name => name == "XDG_DATA_HOME" ? "/xdg/data" : null, ownsDataFolder: () => true);

        Assert.Equal(file, settings.WindowSettingsPath);
        Assert.True(writes == settings.SaveWindowSettings(), session);
    }
}
