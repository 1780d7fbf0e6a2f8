/*
 * Feeds argument lists through the command line the program uses and checks the resulting options,
 * exit code and printed text. Parse, at the end of the class, builds the command with a callback
 * that only stores the options it receives, so no game starts. Good lines must reach that callback
 * with the expected options and print nothing. Bad lines must not reach it, and must leave a
 * message and the usage text on the error writer. Two tables supply the longer cases:
 * GoodCommandLines pairs arguments with options, and BadValues pairs them with the exact first
 * error line.
 */
using System.CommandLine;

namespace TowerDuel.Tests.Launching;

/// <summary>What each command line turns into, and that a command line the game cannot honour starts nothing.</summary>
public sealed class LaunchOptionsParsingTests
{
    /// <summary>
    /// Each expected value sets only what its arguments name, so a row also checks that the other
    /// options keep their defaults. The rows fix some easily lost details: 0 is a valid frame
    /// count, a seed may be negative, --frames=45 works like two separate arguments, and control
    /// names ignore case.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodCommandLines => new()
    {
        { [], new LaunchOptions() },
        { ["--headless", "--frames", "5"], new LaunchOptions { Headless = true, Frames = 5 } },
        { ["--frames", "120"], new LaunchOptions { Frames = 120 } },
        { ["--frames", "0"], new LaunchOptions { Frames = 0 } },
        { ["--frames=45"], new LaunchOptions { Frames = 45 } },
        { ["--frames", "120", "--screenshot", "shot.png"], new LaunchOptions { Frames = 120, ScreenshotPath = "shot.png" } },
        { ["--data-dir", "some/where"], new LaunchOptions { DataDir = "some/where" } },
        { ["--control", "touch"], new LaunchOptions { Control = ControlMode.Touch } },
        { ["--control", "phone"], new LaunchOptions { Control = ControlMode.Phone } },
        { ["--control", "tv"], new LaunchOptions { Control = ControlMode.Tv } },
        { ["--control", "TV"], new LaunchOptions { Control = ControlMode.Tv } },
        { ["--control", "Phone"], new LaunchOptions { Control = ControlMode.Phone } },
        { ["--verbose"], new LaunchOptions { Verbose = true } },
        { ["--seed", "42"], new LaunchOptions { Seed = 42 } },
        { ["--seed", "-7"], new LaunchOptions { Seed = -7 } },
        { ["--fullscreen", "--mute", "--physics-debug"], new LaunchOptions { Fullscreen = true, Mute = true, PhysicsDebug = true } },
        { ["--gallery"], new LaunchOptions { Gallery = true } },
        { ["--gallery", "--gallery-page", "3"], new LaunchOptions { Gallery = true, GalleryPage = 3 } },
        { ["--record", "run.tdr"], new LaunchOptions { RecordPath = "run.tdr" } },
        { ["--headless", "--frames", "30", "--record", "run.tdr"], new LaunchOptions { Headless = true, Frames = 30, RecordPath = "run.tdr" } },
        { ["--replay", "run.tdr"], new LaunchOptions { ReplayPath = "run.tdr" } },
        // A replay ends by itself, so headless needs no --frames with it.
        { ["--headless", "--replay", "run.tdr"], new LaunchOptions { Headless = true, ReplayPath = "run.tdr" } },
        { ["--replay", "run.tdr", "--frames", "60", "--screenshot", "shot.png"], new LaunchOptions { ReplayPath = "run.tdr", Frames = 60, ScreenshotPath = "shot.png" } },
        {
            ["--mute", "--control", "tv", "--headless", "--seed", "9", "--frames", "3", "--data-dir", "d"],
            new LaunchOptions { Mute = true, Control = ControlMode.Tv, Headless = true, Seed = 9, Frames = 3, DataDir = "d" }
        },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_gives_these_options(string[] args, LaunchOptions expected)
    {
        var (exit, options, output, error) = Parse(args);

        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.Equal("", output);
        // The two objects are separate instances, so this relies on LaunchOptions comparing by
        // value. A new option has to take part in that equality, or these rows will not notice it.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Some rows are wrong only as a combination. For example, --headless --frames 3 is accepted,
    /// and so is --screenshot with --frames, but all three together are refused. The rows mix
    /// errors of syntax, such as a missing value or a stray word, with broken rules between
    /// options, and check only what the two kinds have in common.
    /// </summary>
    [Theory]
    [Trait("Decision", "exit-codes")]
    [Trait("Decision", "number-option-word")]
    [Trait("Decision", "headless-needs-frames")]
    [Trait("Decision", "screenshot-needs-frames")]
    [InlineData("--nonsense")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--gallery-page", "x")]
    [InlineData("--frames")]
    [InlineData("--gallery-page", "0")]
    [InlineData("--gallery", "--gallery-page", "-2")]
    [InlineData("--control", "nonsense")]
    [InlineData("--seed", "1.5")]
    [InlineData("stray")]
    [InlineData("--headless")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--headless", "--frames", "3", "--screenshot", "shot.png")]
    [InlineData("--frames", "3", "--screenshot", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--gallery-page", "3")]
    public void A_bad_command_line_starts_nothing_and_prints_the_usage(params string[] args)
    {
        var (exit, options, output, error) = Parse(args);

        Assert.NotEqual(0, exit);
        // Null means the start callback was not called, as Parse sets the options nowhere else.
        Assert.Null(options);
        Assert.NotEqual("", error.Trim());
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        // The usage goes to the error writer here, so a script reading standard output gets
        // nothing from a failed start.
        Assert.Equal("", output);
    }

    /// <summary>
    /// A row should break just one rule, because only the first error line is compared. That is why
    /// the empty and .jpg screenshot names come with --frames 3: without it, the rule that
    /// --screenshot needs --frames would be broken as well. --headless with --record still gets the
    /// WindowNeeded message, while --headless with --replay is a good line.
    /// </summary>
    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--frames", "abc"], "--frames takes a whole number, 0 or more, not \"abc\"." },
        { ["--frames", "-1"], "--frames takes a whole number, 0 or more, not \"-1\"." },
        { ["--seed", "abc"], "--seed takes a whole number, not \"abc\"." },
        { ["--gallery", "--gallery-page", "0"], "--gallery-page takes a whole number, 1 or more, not \"0\"." },
        { ["--control", "7"], "--control takes touch, phone or tv, not \"7\"." },
        { ["--frames", "3", "--screenshot", ""], "--screenshot takes a file name, and it was empty." },
        { ["--data-dir", " "], "--data-dir takes a folder, and it was empty." },
        { ["--gallery-page", "3"], "--gallery-page works only with --gallery." },
        { ["--screenshot", "shot.png"], "--screenshot works only with --frames N: the picture is of the last frame." },
        { ["--headless"], LaunchRules.WindowNeeded },
        { ["--frames", "3", "--screenshot", "shot.jpg"], "--screenshot takes a file name ending in .png." },
        { ["--record", ""], "--record takes a file name, and it was empty." },
        { ["--replay", " "], "--replay takes a file name, and it was empty." },
        { ["--record", "a.tdr", "--replay", "b.tdr"], "--record and --replay cannot be used together." },
        { ["--headless", "--record", "a.tdr"], LaunchRules.WindowNeeded },
        { ["--gallery", "--record", "a.tdr"], "--record records a game session; it cannot be used with --gallery." },
        { ["--gallery", "--replay", "a.tdr"], "--replay plays back a game session; it cannot be used with --gallery." },
    };

    [Theory]
    [Trait("Decision", "bad-value-then-usage")]
    [Trait("Decision", "headless-needs-frames")]
    [Trait("Decision", "screenshot-needs-frames")]
    [Trait("Decision", "replay-gallery-refused")]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_gets_one_line_naming_the_option_and_what_it_takes(string[] args, string line)
    {
        var (exit, _, _, error) = Parse(args);

        // The exit code is fixed at 1 here, where the broader test above accepts anything but 0.
        Assert.Equal(1, exit);
        // The one line, then exactly what --help prints; a bad value names nothing of the program's insides.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(line, lines[0]);
        // Both texts are split the same way, with blank lines and indentation dropped, so only the
        // wording and order of the lines count. For --frames abc, lines[0] is the message and
        // lines[1..] must equal the whole help output, so a second error line would fail the
        // comparison.
        var help = Parse(["--help"]).Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(help, lines[1..]);
        Assert.DoesNotContain("System.", error, StringComparison.Ordinal);
    }

    /// <summary>Parses and invokes as the program does, with the game's start replaced by a note of what it was given.</summary>
    private static (int Exit, LaunchOptions? Options, string Output, string Error) Parse(string[] args)
    {
        // Stays null unless the command line is accepted and the callback runs.
        LaunchOptions? started = null;
        var output = new StringWriter();
        var error = new StringWriter();
        var root = CommandLine.Build(options =>
        {
            started = options;
            // Stands in for the game's own exit code; the good rows expect this 0 to come back
            // from Run.
            return 0;
        });
        // Both writers are passed in, so the tests can run without redirecting the process's
        // console.
        int exit = CommandLine.Run(root, args, output, error);
        return (exit, started, output.ToString(), error.ToString());
    }
}
