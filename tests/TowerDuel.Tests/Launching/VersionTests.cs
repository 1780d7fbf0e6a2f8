/*
 * Checks the short form of the version on fixed strings, and the full form by running the entry
 * point inside the test process with its console captured.
 */
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>The version the project sets, with its commit: printed whole by --version, shortened for the screen.</summary>
public sealed class VersionTests
{
    /// <summary>
    /// The cut counts from the plus sign, so "-beta.2" stays whole; "abc" has fewer than seven
    /// characters and is kept as it is.
    /// </summary>
    [Theory]
    [Trait("Decision", "version-three-places")]
    [InlineData("1.0.0+4633be8f145fd9bff62eee0615cc62fa3cc83fc8", "1.0.0 (4633be8)")]
    [InlineData("1.0.0+abc", "1.0.0 (abc)")]
    [InlineData("2.1.0-beta.2+0123456789", "2.1.0-beta.2 (0123456)")]
    [InlineData("1.0.0", "1.0.0")]
    public void The_short_form_keeps_the_version_and_seven_characters_of_the_commit(string full, string shortForm)
    {
        Assert.Equal(shortForm, GameVersion.Shorten(full));
    }

    [Fact]
    [Trait("Decision", "version-three-places")]
    public void Version_prints_the_full_version_alone()
    {
        // The capture has to be in place before Run, which prints from this same process.
        using var console = new ConsoleCapture();

        Assert.Equal(0, EntryPoint.Run("--version"));

        Assert.Equal(GameVersion.Full, console.Out.Trim());
        Assert.StartsWith("1.0.0", GameVersion.Full);
    }
}
