/*
 * Exercises saving and loading of the window settings through real files in a temporary folder.
 * Load answers null both for a missing file and for one it cannot use, so a caller has a single
 * case to handle. The null logger discards messages, leaving results and files as the evidence.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Platform.Raylib;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Window;

/// <summary>The window's small settings file: what is saved comes back, and a bad file only costs the default window.</summary>
public sealed class WindowSettingsFileTests
{
    [Fact]
    public void A_saved_placement_loads_back_and_leaves_no_temporary_file()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("data", WindowSettingsFile.FileName);
        // A negative x is valid, as on a monitor left of the main one, and must survive the round
        // trip.
        var placement = new WindowPlacement(-1200, 40, 1024, 576, Fullscreen: true);

        WindowSettingsFile.Save(path, placement, NullLogger.Instance);

        Assert.Equal(placement, WindowSettingsFile.Load(path, NullLogger.Instance));
        // Comparing the whole listing makes any extra file fail the test.
        Assert.Equal([path], Directory.GetFiles(temp.Combine("data")));
    }

    /// <summary>
    /// In order: empty, not JSON, an array instead of an object, missing properties, a string as
    /// width, and a fractional x.
    /// </summary>
    [Theory]
    [Trait("Decision", "window-restore-fits")]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 800 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 600, \"fullscreen\": false }")]
    [InlineData("{ \"x\": 1.5, \"y\": 2, \"width\": 800, \"height\": 600, \"fullscreen\": false }")]
    public void A_file_that_makes_no_sense_gives_the_default_window(string contents)
    {
        using var temp = new TempFolder();
        string path = temp.Combine(WindowSettingsFile.FileName);
        File.WriteAllText(path, contents);

        Assert.Null(WindowSettingsFile.Load(path, NullLogger.Instance));
    }

    [Fact]
    public void No_file_is_no_placement()
    {
        using var temp = new TempFolder();

        Assert.Null(WindowSettingsFile.Load(temp.Combine(WindowSettingsFile.FileName), NullLogger.Instance));
    }
}
