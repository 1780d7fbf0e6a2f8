/*
 * Builds replay headers in memory and hands them with launch options to SessionReplay.AsRecorded,
 * checking which side wins each setting and that an unknown control name throws; no replay file is
 * read or written.
 */
using Platform.Replay;
using TowerDuel.Replays;

namespace TowerDuel.Tests.Replays;

/// <summary>A replay runs the session as it was recorded, whatever the command line around it says.</summary>
public sealed class ReplayOptionsTests
{
    [Theory]
    [Trait("Decision", "replay-recorded-seed-control")]
    [InlineData("touch", ControlMode.Touch)]
    [InlineData("phone", ControlMode.Phone)]
    [InlineData("tv", ControlMode.Tv)]
    public void The_recorded_seed_and_control_win_over_the_command_line_and_the_gallery_stays_shut(string recorded, ControlMode expected)
    {
        // Seed and control start out different from the recorded ones, so options passed through
        // unchanged would fail: 5 against -31, and Touch when tv is expected, Tv when touch or
        // phone is.
        var given = new LaunchOptions
        {
            Headless = true,
            Seed = 5,
            Control = expected == ControlMode.Tv ? ControlMode.Touch : ControlMode.Tv,
            Gallery = true,
            Mute = true,
        };

        var options = SessionReplay.AsRecorded(given, Header(seed: -31, recorded));

        Assert.Equal(-31, options.Seed);
        Assert.Equal(expected, options.Control);
        // The header built here sets nothing about a gallery, so AsRecorded itself must turn the
        // given true off.
        Assert.False(options.Gallery);
        // What the recording does not say is left as the player asked.
        Assert.True(options.Headless);
        Assert.True(options.Mute);
    }

    [Fact]
    [Trait("Decision", "replay-recorded-seed-control")]
    public void A_control_mode_this_build_does_not_know_is_refused_with_its_name()
    {
        var error = Assert.Throws<ReplayFileException>(() => SessionReplay.AsRecorded(new LaunchOptions(), Header(1, "joystick")));

        // The quotes are part of the match: the message must show the recorded name between them.
        Assert.Contains("\"joystick\"", error.Message, StringComparison.Ordinal);
    }

    private static ReplayHeader Header(int seed, string control) => new()
    {
        GameVersion = GameVersion.Full,
        Seed = seed,
        ControlMode = control,
        PlatformName = "Headless",
        Preferences = new Dictionary<string, int>(),
    };
}
