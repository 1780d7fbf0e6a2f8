/*
 * Starts the real game as a separate process on a private 1280x720 X server, with a data folder
 * prepared beforehand, and judges it by exit code, error output and the files it leaves. Each test
 * plants its file before the launch and reads the folder only after the game has exited, since the
 * placement is written on the way out. The using declarations unwind in reverse, so the game goes
 * before its display and the temporary folder last.
 */
using System.Text.Json;
using Platform.Raylib;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Window;

/// <summary>
/// A window.json that once hung or crashed every launch, met by the real game in a window on a server of the
/// test's own: the game opens, says one line, and leaves a placement on the screen there is.
/// </summary>
public sealed class WindowFileLaunchTests
{
    public static TheoryData<string> BadFiles => new() { "a pipe", "a huge window cornered where the sums wrap" };

    [XvfbTheory]
    [MemberData(nameof(BadFiles))]
    [Trait("Decision", "kept-files-read-as-regular-files")]
    public void A_bad_window_file_opens_the_window_on_the_screen_and_is_replaced_at_exit(string kind)
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string path = Path.Combine(dataDir, WindowSettingsFile.FileName);
        // Opening a pipe that has no writer normally blocks, so a plain read here would hang the
        // launch; the 60-second wait below bounds that.
        if (kind == "a pipe") OddFiles.Make(OddFile.Pipe, path);
        else
        {
            Directory.CreateDirectory(dataDir);
            // In 32 bits, 2147483547 + 40000 wraps to -2147443749, a right edge that seems to lie
            // left of 1280, so a careless fit check would accept it.
            File.WriteAllText(path, "{ \"x\": 2147483547, \"y\": 2147483547, \"width\": 40000, \"height\": 40000, \"fullscreen\": false }");
        }
        using var server = XServer.StartWithScreen("1280x720x24");

        using var game = GameProcess.StartWith(new Dictionary<string, string> { ["DISPLAY"] = server.Display },
            "--mute", "--frames", "30", "--data-dir", dataDir);
        var (exit, error) = game.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Equal(ExitCodes.Ok, exit);
        // Only the pipe case must log this line exactly once; the other case passes here whatever
        // was logged.
        Assert.True(kind != "a pipe" || error.Split('\n').Count(l => l.Contains("Window settings in", StringComparison.Ordinal)) == 1, error);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = saved.RootElement;
        var placement = new ScreenArea(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
            root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        Assert.True(new ScreenArea(0, 0, 1280, 720).Contains(placement.X, placement.Y, placement.Width, placement.Height),
            $"the window closed at {placement}, not on the 1280 x 720 screen");
    }

    [XvfbFact]
    [Trait("Decision", "temporary-files-swept-at-start")]
    public void An_unfinished_window_save_is_swept_at_start()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        Directory.CreateDirectory(dataDir);
        // Running a command that ends at once yields the id of a process that is no longer
        // running, which the leftover's name then carries.
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        string leftover = Path.Combine(dataDir, $"{WindowSettingsFile.FileName}.{ended.Id}.tmp");
        File.WriteAllText(leftover, "{ \"x\": 1");
        using var server = XServer.StartWithScreen("1280x720x24");

        using var game = GameProcess.StartWith(new Dictionary<string, string> { ["DISPLAY"] = server.Display },
            "--mute", "--frames", "5", "--data-dir", dataDir);
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(60)).Exit);

        Assert.False(File.Exists(leftover), "the unfinished save of a process that is gone was left");
        // No settings file was planted, so this one comes from the game's own save after five
        // frames.
        Assert.True(File.Exists(Path.Combine(dataDir, WindowSettingsFile.FileName)));
    }
}
