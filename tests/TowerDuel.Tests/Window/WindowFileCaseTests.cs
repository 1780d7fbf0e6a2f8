using Microsoft.Extensions.Logging;
using Platform.Raylib;
using TestSupport.Logging;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Window;

/// <summary>
/// window.json replaced by what a disk can hold under its name: each is refused at once with one line, the window
/// opens at its default, and the next save puts a real file in its place.
/// </summary>
public sealed class WindowFileCaseTests
{
    [LinuxTheory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    [Trait("Decision", "kept-files-read-as-regular-files")]
    public void Anything_but_a_small_regular_file_is_ignored_with_one_line_and_replaced_at_the_next_save(OddFile kind)
    {
        using var temp = new TempFolder();
        string path = temp.Combine("data", WindowSettingsFile.FileName);
        OddFiles.Make(kind, path);
        var logs = new CapturingLoggerProvider();
        var log = LoggerFactory.Create(b => b.AddProvider(logs)).CreateLogger("test");

        var placement = OddFiles.WithinSeconds(() => WindowSettingsFile.Load(path, log));

        Assert.Null(placement);
        var warning = Assert.Single(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("the window opens at its default"));
        Assert.Contains(OddFiles.Refusal(kind, "4 KiB"), warning.Message);
        if (kind == OddFile.Folder) return; // a folder is never renamed over
        var placed = new WindowPlacement(10, 20, 800, 450, Fullscreen: false);
        WindowSettingsFile.Save(path, placed, log);
        Assert.Equal(placed, WindowSettingsFile.Load(path, log));
    }

    [Theory]
    [InlineData("{ \"x\": 99999999999, \"y\": 0, \"width\": 800, \"height\": 450, \"fullscreen\": false }")]
    [InlineData("{ \"x\": 0, \"y\": 0, \"width\": 1e10, \"height\": 450, \"fullscreen\": false }")]
    public void Numbers_beyond_what_a_window_can_have_are_ignored(string contents)
    {
        using var temp = new TempFolder();
        string path = temp.Combine(WindowSettingsFile.FileName);
        File.WriteAllText(path, contents);

        Assert.Null(WindowSettingsFile.Load(path, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance));
    }
}
