/*
 * Starts the game on a private X server, takes that server away once preferences have been saved,
 * and then checks how the process ended and what it left on disk. The steps depend on their order:
 * the server may go only after the first save, and the files are read only after the game has
 * exited.
 */
using System.Text.Json;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Backend;

/// <summary>The X server killed under the running window, as the end of a desktop session or a crashed server does.</summary>
public sealed class LostDisplayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [XvfbFact]
    [Trait("Decision", "lost-display-exit-6")]
    public void The_game_saves_says_so_in_one_line_and_ends_with_code_6()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        var server = XServer.StartWithScreen("1280x720x24");
        GameProcess game;
        try
        {
            game = GameProcess.StartWith(new Dictionary<string, string> { ["DISPLAY"] = server.Display }, "--mute", "--data-dir", dataDir);
            // Without this wait the server could vanish during start-up, before there is a running
            // game or a saved file to check.
            GameProcess.WaitForFirstSave(prefs);
        }
        finally
        {
            // Disposing the server is the event under test, and in the finally it also cleans up
            // when the start or the wait fails.
            server.Dispose();
        }

        using (game)
        {
            var (exit, error) = game.WaitForExit(Patience);
            Assert.Equal(ExitCodes.DisplayLost, exit);
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains($"fail TowerDuel: Lost the display \"{server.Display}\" while the game was running (its X server went away). The session ends here", lines[^1]);
            Assert.DoesNotContain("X connection to", error);
        }
        using var saved = JsonDocument.Parse(File.ReadAllBytes(prefs));
        Assert.Equal(1, saved.RootElement.GetProperty("role1").GetInt32());
        // A leftover temporary file would mean that a save was cut off halfway.
        Assert.Empty(Directory.GetFiles(dataDir, "*.tmp"));
    }
}
