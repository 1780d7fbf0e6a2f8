using System.Numerics;
using Platform.Input;
using Platform.Replay;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// A replay that cannot be played back exactly is refused before its first frame, with one sentence that says
/// why: not a replay, another format, another build, cut short before its first frame, or damaged. One cut
/// short later opens with its whole frames and says where it was cut.
/// </summary>
public sealed class ReplayFileCheckTests
{
    private const string Version = "1.2.3+abc";
    private const string Figures = "score 1, best score 2, gold 3";
    private static readonly OutcomeDigest CheckDigest = new(1, 2, 3, 4);

    public static TheoryData<string, string> Spoilt => new()
    {
        { "empty", "is not a Tower Duel replay" },
        { "not a replay", "is not a Tower Duel replay" },
        { "format 9", "is in replay format 9" },
        { "other build", "was recorded by Tower Duel 0.9.0+old; this is 1.2.3+abc" },
        // The same build with another key count is not another build: the file was changed.
        { "key count changed", "is damaged" },
        { "cut in the header", "is cut short: it ends inside its header" },
        { "cut in the first frame", "is cut short: it ends before its first frame" },
        { "byte flipped in a frame", "is damaged" },
        { "byte flipped in a preference", "is damaged" },
        { "byte flipped in a check", "is damaged" },
        { "bytes after the end", "is damaged" },
        // Without its end record only the check's checksum can tell.
        { "cut short with a byte flipped before its check", "is damaged" },
        // What a crash can leave where the last frames should be: they are not frames at time 0.
        { "zeros after the cut", "is damaged" },
    };

    [Theory]
    [Trait("Decision", "replay-same-build")]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_replay_is_refused_with_its_reason(string how, string reason)
    {
        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(Spoil(how), "run.tdr", Version));

        Assert.StartsWith("run.tdr ", error.Message);
        Assert.Contains(reason, error.Message);
        // A damaged file of this very build never reads as "recorded by X; this is X".
        Assert.DoesNotContain($"recorded by Tower Duel {Version};", error.Message);
    }

    [Fact]
    public void A_sound_replay_gives_back_its_header_and_frames_in_order()
    {
        var replay = ReplayFile.Parse(Sample(), "run.tdr", Version);

        Assert.Equal(77, replay.Header.Seed);
        Assert.Equal("tv", replay.Header.ControlMode);
        Assert.Equal(new Dictionary<string, int> { ["Gold"] = 5, ["Score"] = -1 }, replay.Header.Preferences);
        Assert.Equal(3, replay.FrameCount);
        Assert.Equal([new ReplayCheck(2, CheckDigest)], replay.Checks);
        Assert.Equal(new ReplayEnd(3, new OutcomeDigest(5, 6, 7, 8), Figures), replay.End);
        Assert.Null(replay.CutShort);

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

    // Cut in the frame after the check, right after its end record was dropped, or inside the check itself.
    [Theory]
    [Trait("Decision", "replay-cut-short-plays-its-frames")]
    [InlineData("cut in the last frame", 2)]
    [InlineData("no end record", 3)]
    [InlineData("cut in the check", 2)]
    public void A_file_cut_short_keeps_its_whole_frames_and_says_where_it_was_cut(string how, int frames)
    {
        var replay = ReplayFile.Parse(Spoil(how), "run.tdr", Version);

        Assert.Equal(frames, replay.FrameCount);
        Assert.Null(replay.End);
        Assert.Equal($"run.tdr is cut short: it ends after frame {frames}, where the recording stopped.", replay.CutShort);
        for (int i = 0; i < frames; i++) replay.Next(out _);
        Assert.True(replay.Finished);
    }

    public static TheoryData<string> RefusedAtTheCommandLine => ["not a replay", "other build", "cut in the first frame", "byte flipped in a frame"];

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

    private static byte[] Spoil(string how, string builtBy = Version)
    {
        byte[] sound = Sample(builtBy);
        int endRecord = sound.Length - EndRecordBytes;
        int check = CheckAt(sound);
        switch (how)
        {
            case "empty": return [];
            case "not a replay": return "{ \"Gold\": 5 }"u8.ToArray();
            case "format 9":
                sound[4] = 9;
                return sound;
            case "other build": return Sample("0.9.0+old");
            case "key count changed":
                // Magic, format, version text, seed, control text, platform text, then the key count.
                sound[6 + 4 + builtBy.Length + 4 + 4 + "tv".Length + 4 + "Headless".Length] ^= 0x01;
                return sound;
            case "cut in the header": return sound[..12];
            case "cut in the first frame": return sound[..(check - 2 * (1 + 8 + 8 + KeyBytes) + 5)];
            // The third frame changes only the keys: flags, clock and key bits. Cut it in the middle.
            case "cut in the last frame": return sound[..(endRecord - 3)];
            case "no end record": return sound[..endRecord];
            case "cut in the check": return sound[..(check + 20)];
            case "byte flipped in a frame":
                sound[endRecord - 9] ^= 0x10; // inside the last frame's clock
                return sound;
            case "byte flipped in a preference":
                sound[IndexOf(sound, "Gold"u8) + 4] ^= 0x01;
                return sound;
            case "byte flipped in a check":
                sound[check + 6] ^= 0x01;
                return sound;
            case "bytes after the end": return [.. sound, 0];
            case "cut short with a byte flipped before its check":
                sound[IndexOf(sound, "Gold"u8) + 4] ^= 0x01;
                return sound[..endRecord];
            case "zeros after the cut": return [.. sound[..endRecord], .. new byte[9]];
            default: throw new ArgumentException(how);
        }
    }

    // Record sizes of the format: a check is its mark, frame number, four hashes and checksum; the end record
    // is its mark, frame count, four hashes, the figures and the checksum.
    private const int CheckBytes = 1 + 4 + 32 + 8;
    private static readonly int KeyBytes = (InputState.KeySlots + 7) / 8;

    private static int EndRecordBytes => 1 + 4 + 32 + 4 + Figures.Length + 8;

    // The third frame, between the check and the end, changes only the keys: flags, clock and key bits.
    private static int CheckAt(byte[] sound) => sound.Length - EndRecordBytes - (1 + 8 + KeyBytes) - CheckBytes;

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
                writer.WriteCheck(CheckDigest);
                frame.PointerHeld = false;
                frame.PointerWentDown = false;
                frame.KeysWentDown[(int)Key.Space] = false;
                frame.Keys[(int)Key.P] = false;
                writer.WriteFrame(frame, 0.75);
                writer.Seal(new OutcomeDigest(5, 6, 7, 8), Figures);
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
