using System.Numerics;
using Platform.Input;
using Platform.Replay;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// A replay that cannot be played back exactly is refused before its first frame, with one sentence that says
/// why: not a replay, another format, another build, cut short, or damaged.
/// </summary>
public sealed class ReplayFileCheckTests
{
    private const string Version = "1.2.3+abc";

    public static TheoryData<string, string> Spoilt => new()
    {
        { "empty", "is not a Tower Duel replay" },
        { "not a replay", "is not a Tower Duel replay" },
        { "format 9", "is in replay format 9" },
        { "other build", "was recorded by Tower Duel 0.9.0+old; this is 1.2.3+abc" },
        { "cut in the header", "is cut short" },
        { "cut in the frames", "is cut short: it ends after 2 frames" },
        { "no end mark", "is cut short: it ends after 3 frames" },
        { "byte flipped in a frame", "is damaged" },
        { "byte flipped in a preference", "is damaged" },
        { "bytes after the end", "is damaged" },
    };

    [Theory]
    [Trait("Decision", "replay-same-build")]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_replay_is_refused_with_its_reason(string how, string reason)
    {
        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(Spoil(how), "run.tdr", Version));

        Assert.StartsWith("run.tdr ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_sound_replay_gives_back_its_header_and_frames_in_order()
    {
        var replay = ReplayFile.Parse(Sample(), "run.tdr", Version);

        Assert.Equal(77, replay.Header.Seed);
        Assert.Equal("tv", replay.Header.ControlMode);
        Assert.Equal(new Dictionary<string, int> { ["Gold"] = 5, ["Score"] = -1 }, replay.Header.Preferences);
        Assert.Equal(3, replay.FrameCount);

        var first = replay.Next(out double clock);
        Assert.Equal((0.25, true, false, new Vector2(10, 20)), (clock, first.Keys[(int)Key.P], first.PointerHeld, first.PointerPosition));
        Assert.Equal((false, false), (first.PointerWentDown, first.KeysWentDown.Contains(true)));
        var second = replay.Next(out clock);
        // Only the pointer changed: the keys held before are still held. Space was tapped and is up again.
        Assert.Equal((0.5, true, true, new Vector2(11, 20)), (clock, second.Keys[(int)Key.P], second.PointerHeld, second.PointerPosition));
        Assert.Equal((true, true, false), (second.PointerWentDown, second.KeysWentDown[(int)Key.Space], second.Keys[(int)Key.Space]));
        Assert.Single(second.KeysWentDown, wentDown => wentDown);
        var third = replay.Next(out clock);
        Assert.Equal((0.75, false, false, new Vector2(11, 20)), (clock, third.Keys[(int)Key.P], third.PointerHeld, third.PointerPosition));
        // A press is news of its own frame only: it does not linger into the next.
        Assert.Equal((false, false), (third.PointerWentDown, third.KeysWentDown.Contains(true)));
        Assert.True(replay.Finished);
    }

    public static TheoryData<string> RefusedAtTheCommandLine => ["not a replay", "other build", "cut in the frames", "byte flipped in a frame"];

    [Theory]
    [Trait("Decision", "replay-refusal-log-line")]
    [Trait("Decision", "replay-refusal-exit-2")]
    [MemberData(nameof(RefusedAtTheCommandLine))]
    public void The_command_line_says_one_line_and_exits_2(string how)
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.tdr");
        // Made by this very build, so that only the spoiling stands between it and a replay.
        File.WriteAllBytes(path, Spoil(how, GameVersion.Full));
        using var console = new ConsoleCapture();

        int exit = EntryPoint.Run("--headless", "--replay", path, "--data-dir", temp.Combine("data"));

        Assert.Equal(2, exit);
        string[] lines = console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains($" fail TowerDuel: {path} ", lines[0]);
        Assert.Equal("", console.Out);
        Assert.False(Directory.Exists(temp.Combine("data")), "a refused replay still made the data folder");
    }

    [Fact]
    [Trait("Decision", "replay-refusal-exit-2")]
    public void A_missing_replay_is_one_line_too()
    {
        using var temp = new TempFolder();
        using var console = new ConsoleCapture();

        int exit = EntryPoint.Run("--headless", "--replay", temp.Combine("nowhere.tdr"));

        Assert.Equal(2, exit);
        Assert.Single(console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be read", console.Error);
    }

    [Fact]
    [Trait("Decision", "replay-refusal-log-line")]
    [Trait("Decision", "replay-refusal-exit-2")]
    public void A_recording_that_cannot_be_made_is_one_line_and_exit_2()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("a-file");
        File.WriteAllText(file, "");
        using var console = new ConsoleCapture();

        // A folder cannot be made inside a file: the recording fails before the first frame.
        int exit = EntryPoint.Run("--headless", "--frames", "3", "--record", Path.Combine(file, "run.tdr"), "--data-dir", temp.Combine("data"));

        Assert.Equal(2, exit);
        Assert.Contains(" fail TowerDuel: Cannot write the replay ", Assert.Single(console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // 200 frames fit the writer's buffer, so the disk refuses them at the end; 9,000 overflow it mid-session.
    [Theory]
    [Trait("Decision", "recording-cut-short-exit-5")]
    [InlineData(200)]
    [InlineData(9000)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_recording_the_disk_refuses_ends_the_session_normally_with_one_line_and_exit_5(int frames)
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        using var console = new ConsoleCapture();

        // Every write to /dev/full fails as a full disk does.
        int exit = EntryPoint.Run("--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--record", "/dev/full", "--data-dir", dataDir);

        Assert.Equal(5, exit);
        // Beside the launch's own information lines (where the kit came from), one line says what went wrong.
        string line = Assert.Single(console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains(" fail TowerDuel: The replay /dev/full could not be written whole (", line);
        // The session itself was played and kept.
        Assert.True(File.Exists(Path.Combine(dataDir, DataFolder.PrefsFileName)));
    }

    private static byte[] Spoil(string how, string builtBy = Version)
    {
        byte[] sound = Sample(builtBy);
        int trailer = sound.Length - 13;
        switch (how)
        {
            case "empty": return [];
            case "not a replay": return "{ \"Gold\": 5 }"u8.ToArray();
            case "format 9":
                sound[4] = 9;
                return sound;
            case "other build": return Sample("0.9.0+old");
            case "cut in the header": return sound[..12];
            // The third frame changes only the keys: flags, clock and key bits. Cut it in the middle.
            case "cut in the frames": return sound[..(trailer - 3)];
            case "no end mark": return sound[..trailer];
            case "byte flipped in a frame":
                sound[trailer - 9] ^= 0x10; // inside the last frame's clock
                return sound;
            case "byte flipped in a preference":
                int gold = IndexOf(sound, "Gold"u8) + 4;
                sound[gold] ^= 0x01;
                return sound;
            case "bytes after the end": return [.. sound, 0];
            default: throw new ArgumentException(how);
        }
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);

    private static byte[] Sample(string builtBy = Version)
    {
        string path = Path.GetTempFileName();
        try
        {
            var header = new ReplayHeader
            {
                GameVersion = builtBy,
                Seed = 77,
                ControlMode = "tv",
                PlatformName = "Headless",
                Preferences = new Dictionary<string, int> { ["Score"] = -1, ["Gold"] = 5 },
            };
            using (var writer = new ReplayWriter(path, header))
            {
                var frame = new RawInputFrame { PointerPosition = new Vector2(10, 20) };
                frame.Keys[(int)Key.P] = true;
                writer.WriteFrame(frame, 0.25);
                frame.PointerHeld = true;
                frame.PointerWentDown = true;
                frame.PointerPosition = new Vector2(11, 20);
                frame.KeysWentDown[(int)Key.Space] = true;
                writer.WriteFrame(frame, 0.5);
                frame.PointerHeld = false;
                frame.PointerWentDown = false;
                frame.KeysWentDown[(int)Key.Space] = false;
                frame.Keys[(int)Key.P] = false;
                writer.WriteFrame(frame, 0.75);
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
