/*
 * Plays 30 headless frames twice as a separate process, first with --verbose and then without, and
 * compares what the two runs logged.
 */
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>--verbose adds what a maintainer reading a player's log needs; without it the log stays short.</summary>
public sealed class VerboseLogTests
{
    [Fact]
    public void Verbose_names_the_folders_the_screens_and_the_saves_and_a_plain_run_says_none_of_it()
    {
        using var temp = new TempFolder();
        string[] run = ["--headless", "--frames", "30", "--data-dir", temp.Combine("data")];

        using var verbose = GameProcess.Start([.. run, "--verbose"]);
        // The first run is waited for before the second starts, because both are given the same
        // data folder.
        var (verboseExit, detailed) = verbose.WaitForExit(TimeSpan.FromSeconds(60));
        using var plain = GameProcess.Start(run);
        var (plainExit, quiet) = plain.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Equal(0, verboseExit);
        Assert.Equal(0, plainExit);
        Assert.Contains($"dbug TowerDuel: Progress and settings are kept in {temp.Combine("data")}", detailed, StringComparison.Ordinal);
        Assert.Contains("the kit cache is ", detailed, StringComparison.Ordinal);
        Assert.Contains("dbug TowerDuel: Screen: UI_Panel_Login", detailed, StringComparison.Ordinal);
        Assert.Contains($"dbug TowerDuel: Preferences saved to {temp.Combine("data", "prefs.json")}", detailed, StringComparison.Ordinal);
        // This looks for the level mark and not for the four texts above, so a debug line of any
        // wording in the plain run fails the test.
        Assert.DoesNotContain(" dbug ", quiet, StringComparison.Ordinal);
    }
}
