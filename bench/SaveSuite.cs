using System.Diagnostics;
using Manager;
using Manager.Enums;
using Microsoft.Extensions.Logging.Abstractions;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using TowerDuelGame;
using TowerDuelGame.Layout;

namespace TowerDuel.Bench;

/// <summary>
/// What keeping the player's progress costs: one save of prefs.json on a real file (written, flushed to the disk,
/// renamed over), and how many saves the scripted runs of the game suite make per kill, once as a save after
/// every frame that changed something would, and once as the store paces them.
/// </summary>
public static class SaveSuite
{
    private const int WarmupSaves = 20;
    private const int MeasuredSaves = 300;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("tower-duel-save-").FullName;
        Console.WriteLine($"scope: saves of a real prefs.json in {folder} (write, flush to disk, rename; the game's keys), "
            + $"and the saves the game's scene makes headless over {GameSuite.MeasuredRuns} scripted runs; excludes the rest of the frame");
        try
        {
            SaveOnDisk(Path.Combine(folder, "prefs.json"));
            SavesInPlay(Path.Combine(folder, "play", "prefs.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void SaveOnDisk(string path)
    {
        var store = new FilePreferenceStore(path, NullLogger.Instance);
        for (int key = 0; key < 40; key++) store.SetInt($"role{key}", key);
        int gold = 0;
        for (int i = 0; i < WarmupSaves; i++) SaveGold(store, ++gold);
        var samples = new double[MeasuredSaves];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            SaveGold(store, ++gold);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Measure.Print("save_us_median", Measure.Median(samples), "us");
        Measure.Print("save_us_p99", Measure.Percentile(samples, 99), "us");
        Measure.Print("save_us_max", samples.Max(), "us");
        Measure.Print("save_alloc_bytes", allocated / (double)samples.Length, "B");
    }

    private static void SaveGold(FilePreferenceStore store, int gold)
    {
        store.SetInt("Gold", gold);
        if (!store.SaveNow()) throw new IOException($"the save to {store.FilePath} failed");
    }

    private static void SavesInPlay(string path)
    {
        // Each frame that changed something: what the engine asks of any store.
        var counted = new MemoryPreferenceStore();
        var (kills, frames) = Play(counted);
        int everyDirtyFrame = counted.SaveCount;

        // The file store on the game's own clock, so its pacing sees the frames' time, not the machine's.
        var clock = new GameClock();
        var file = new FilePreferenceStore(path, NullLogger.Instance, clock);
        var (pacedKills, _) = Play(file, clock);

        Measure.Print("saves_per_kill_every_dirty_frame", everyDirtyFrame / (double)kills, "saves");
        Measure.Print("saves_per_kill_paced", file.SavesWritten / (double)pacedKills, "saves");
        Measure.Print("play_kills", kills, "kills");
        Measure.Print("play_kills_paced", pacedKills, "kills");
        Measure.Print("play_frames", frames, "frames");
        Measure.Print("play_saves_every_dirty_frame", everyDirtyFrame, "saves");
        Measure.Print("play_saves_paced", file.SavesWritten, "saves");
    }

    private static (int Kills, int Frames) Play(IPreferenceStore store, GameClock? clock = null)
    {
        var backend = new HeadlessBackend(GameSuite.FrameSeconds);
        var kit = Kit.Build();
        using var engine = new Engine(backend, store, seed: 1);
        if (clock is not null) clock.Time = engine.Time;
        GameStatics.ResetAll();
        GameScene.Build(engine, kit, RoleConEnem.Null);
        for (int i = 0; i < 600; i++) engine.RunFrame();
        // As the game suite plays: every other volley with the shotgun, whose count is kept too.
        var player = GameSuite.PlayerScript.StartRun(engine, backend) ?? throw new InvalidOperationException("the scene has no start button");
        player.ResetCounts();
        int frames = 0;
        while (player.Runs < GameSuite.MeasuredRuns && frames < GameSuite.MostMeasuredFrames)
        {
            player.Frame();
            frames++;
        }
        return (player.Kills, frames);
    }

    /// <summary>The engine's unscaled time as time for the store.</summary>
    private sealed class GameClock : TimeProvider
    {
        public GameTime? Time { get; set; }

        public override long TimestampFrequency => Stopwatch.Frequency;

        public override long GetTimestamp() => (long)((Time?.UnscaledTime ?? 0) * Stopwatch.Frequency);
    }
}
