using System.Diagnostics;
using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.Backends;
using Platform.UI;
using TowerDuelGame;
using TowerDuelGame.Layout;

namespace TowerDuel.Bench;

/// <summary>
/// The real scene on the headless backend: the title screen standing still, then runs played by a script
/// that holds and lets go of the pointer over the field again and again, every other volley with the
/// shotgun, so characters walk, shots fly, enemies die and drop coins, explosions scatter debris, the
/// character is shot dead, and a new run starts after each loss.
/// </summary>
public static class GameSuite
{
    internal const double FrameSeconds = 1.0 / 60.0;
    private const int TitleWarmupFrames = 600;
    private const int TitleMeasuredFrames = 2_000;

    // The tiered JIT keeps compiling better code for the first two to three seconds of play here (about
    // 30,000 frames, some 55 runs); the warm-up is twice that, so the figure is the settled game.
    private const int PlayWarmupFrames = 60_000;
    internal const int MeasuredRuns = 15;
    // A run that never ends would hang the suite; fifteen runs take some 8,000 frames.
    internal const int MostMeasuredFrames = 60_000;

    // The first character's weapon rises 1.2 degrees a frame; holds of about 46 to 56 frames reach the first enemy.
    private const int ShortestAim = 46;
    private const int AimSpread = 10;
    private const int VolleyFrames = 150;

    private const string StartButton = "Login_Button_Start";
    private const string GameOverMenuButton = "Button_MainManu";
    private const string ShotgunButton = "Game_Button_Shotgun";

    // Enough shotgun items that the script never runs out, so every other volley is a shotgun volley.
    private const int ShotgunsInStock = 1_000_000;

    // How often the script looks for the game-over window and counts kills and deaths, so looking costs the
    // measured frames next to nothing.
    private const int LookEvery = 30;

    // Over the field, below the HUD, inside the world's column.
    private static readonly Vector2 FieldPoint = new(640f, 420f);

    public static void Run()
    {
        Console.WriteLine("scope: the real scene headless (game code, frame loop, physics, clones, sound requests recorded), "
            + $"{MeasuredRuns} scripted runs with kills, coins, debris, shotgun volleys and deaths, after {PlayWarmupFrames:N0} "
            + "warm-up frames of the same play; excludes drawing, the window, sound output and building the kit");
        var kit = Kit.Build();
        var backend = new HeadlessBackend(FrameSeconds);
        using var engine = new Engine(backend, seed: 1);
        GameStatics.ResetAll();
        GameScene.Build(engine, kit, RoleConEnem.Null);

        for (int i = 0; i < TitleWarmupFrames; i++) engine.RunFrame();
        double titleAllocated = Measure.AllocatedBytesPerCall(TitleMeasuredFrames, engine.RunFrame);

        var player = PlayerScript.StartRun(engine, backend);
        if (player is null)
        {
            Console.Error.WriteLine("game: the scene has no start button; nothing to play");
            return;
        }
        long warmupStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < PlayWarmupFrames; i++) player.Frame();
        double warmupSeconds = Stopwatch.GetElapsedTime(warmupStart).TotalSeconds;

        var samples = new double[MostMeasuredFrames];
        player.ResetCounts();
        var gc = new GcWatch();
        int frames = 0;
        int duelFrames = 0;
        long duelAllocated = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (player.Runs < MeasuredRuns && frames < MostMeasuredFrames)
        {
            bool inDuel = DuelStands(engine);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            player.Frame();
            samples[frames++] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (inDuel)
            {
                duelFrames++;
                duelAllocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            gc.AfterFrame();
        }
        double playAllocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var measured = samples[..frames];

        Measure.Print("game_frame_us_median", Measure.Median(measured), "us");
        Measure.Print("game_frame_us_p99", Measure.Percentile(measured, 99), "us");
        Measure.Print("game_alloc_bytes_per_frame", playAllocated, "B");
        Measure.Print("duel_alloc_bytes_per_frame", duelFrames == 0 ? double.NaN : duelAllocated / (double)duelFrames, "B");
        Measure.Print("duel_frames_measured", duelFrames, "frames");
        Measure.Print("title_alloc_bytes_per_frame", titleAllocated, "B");
        Measure.Print("gc_gen0_collections", gc.Gen0Collections, "collections");
        Measure.Print("gc_gen1_gen2_collections", gc.Gen1Gen2Collections, "collections");
        Measure.Print("gc_max_pause_ms", gc.LongestFramePauseMs, "ms");
        Measure.Print("game_runs_measured", player.Runs, "runs");
        Measure.Print("game_frames_measured", frames, "frames");
        Measure.Print("game_kills", player.Kills, "kills");
        Measure.Print("game_gold_collected", player.Gold, "gold");
        Measure.Print("game_deaths", player.Deaths, "deaths");
        Measure.Print("game_shotgun_volleys", player.ShotgunVolleys, "volleys");
        Measure.Print("game_warmup_frames", PlayWarmupFrames, "frames");
        Measure.Print("game_warmup_s", warmupSeconds, "s");
        if (player.Runs < MeasuredRuns || player.Kills == 0 || player.Gold == 0 || player.Deaths == 0 || player.ShotgunVolleys == 0)
            Console.Error.WriteLine("game: the script did not play what the figures claim (runs, kills, gold, deaths and shotgun volleys above)");
    }

    /// <summary>
    /// A duel is on: a run is being played, the world stands still, and both the player's character and the
    /// enemy are alive. Read before the frame, so a frame counts as a duel's when it begins in one.
    /// </summary>
    private static bool DuelStands(Engine engine)
    {
        if (!GameData.isGameStart || GameData.IsMove) return false;
        var character = engine.Scene.FindObjectOfType<RoleSheet>();
        var enemy = engine.Scene.FindObjectOfType<Enemy>();
        return character != null && character.isLive && enemy != null && enemy.isLive;
    }

    /// <summary>
    /// Collections during the measured runs, and the longest time the collector paused the game within one frame
    /// (an upper bound on any single pause: a frame with two collections counts both).
    /// </summary>
    private sealed class GcWatch
    {
        private readonly int _gen0AtStart = GC.CollectionCount(0);
        private readonly int _gen1AtStart = GC.CollectionCount(1);
        private TimeSpan _pausedSoFar = GC.GetTotalPauseDuration();

        /// <summary>Collections of gen0 alone (every collection counts in gen0's count).</summary>
        public int Gen0Collections => GC.CollectionCount(0) - _gen0AtStart - Gen1Gen2Collections;

        /// <summary>A gen2 collection collects gen1 too, so gen1's count holds both.</summary>
        public int Gen1Gen2Collections => GC.CollectionCount(1) - _gen1AtStart;

        public double LongestFramePauseMs { get; private set; }

        public void AfterFrame()
        {
            var paused = GC.GetTotalPauseDuration();
            LongestFramePauseMs = Math.Max(LongestFramePauseMs, (paused - _pausedSoFar).TotalMilliseconds);
            _pausedSoFar = paused;
        }
    }

    /// <summary>
    /// Aims for a little over half a second (a different length each volley), lets go, waits for the volley to
    /// play out, and again, arming the shotgun before every other volley; when the run is lost it goes back to
    /// the title and starts another. Counts what happened, looking only every <see cref="LookEvery"/> frames.
    /// </summary>
    internal sealed class PlayerScript(Engine engine, HeadlessBackend backend)
    {
        private int _volley;
        private int _phase;
        private int _frames;
        private int _lastScore;
        private int _lastGold;
        private bool _characterAlive;

        public int Runs { get; private set; }
        public int Kills { get; private set; }
        /// <summary>Gold the character picked up: the coins each kill throws, collected on the walk.</summary>
        public int Gold { get; private set; }
        public int Deaths { get; private set; }
        public int ShotgunVolleys { get; private set; }

        /// <summary>
        /// Starts a run from the title, with shotguns enough for every other volley, and hands back the script
        /// that plays it; null when the scene shows no start button.
        /// </summary>
        public static PlayerScript? StartRun(Engine engine, HeadlessBackend backend)
        {
            if (!Press(engine, StartButton)) return null;
            GameData.ShotganNum = ShotgunsInStock;
            return new PlayerScript(engine, backend);
        }

        /// <summary>Clicks the shown button of that name; false when there is none.</summary>
        public static bool Press(Engine engine, string name)
        {
            var button = engine.Scene.Find(name)?.GetComponent<Button>();
            if (button is null) return false;
            button.Click();
            return true;
        }

        public void ResetCounts()
        {
            (Runs, Kills, Gold, Deaths, ShotgunVolleys) = (0, 0, 0, 0, 0);
            _lastGold = GameData.Goldnum;
        }

        public void Frame()
        {
            if (++_frames % LookEvery == 0) Look();

            if (_phase == 0 && _volley % 2 == 1 && Press(engine, ShotgunButton)) ShotgunVolleys++;
            int aim = ShortestAim + _volley % AimSpread;
            backend.PointerPosition = FieldPoint;
            backend.PointerHeld = _phase < aim;
            engine.RunFrame();
            if (++_phase < aim + VolleyFrames) return;
            _phase = 0;
            _volley++;
        }

        private void Look()
        {
            int score = GameData.Score;
            if (score > _lastScore) Kills += score - _lastScore;
            _lastScore = score;
            // The script buys nothing, so the gold only ever grows by what was picked up.
            int gold = GameData.Goldnum;
            if (gold > _lastGold) Gold += gold - _lastGold;
            _lastGold = gold;
            // The character's object goes at the end of the frame after it dies; a revive or a new run makes another.
            bool alive = engine.Scene.FindObjectOfType<RoleSheet>() is not null;
            if (_characterAlive && !alive) Deaths++;
            _characterAlive = alive;

            if (!Press(engine, GameOverMenuButton)) return;
            engine.RunFrame();
            Press(engine, StartButton);
            Runs++;
            _lastScore = 0;
        }
    }
}
