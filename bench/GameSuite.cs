using System.Numerics;
using Manager;
using Manager.Enums;
using Platform;
using Platform.Backends;
using Platform.UI;
using TowerDuelGame.Assets;
using TowerDuelGame.Layout;

namespace TowerDuel.Bench;

/// <summary>
/// The real scene on the headless backend: the title screen standing still, then a run played by a script
/// that holds and lets go of the pointer over the field again and again, so characters walk, shots fly,
/// coins drop and towers come and go.
/// </summary>
public static class GameSuite
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int TitleWarmupFrames = 600;
    private const int TitleMeasuredFrames = 2_000;
    private const int PlayWarmupFrames = 1_200;
    private const int PlayMeasuredFrames = 6_000;
    // The first character's weapon rises 1.2 degrees a frame; holds of about 46 to 56 frames reach the first enemy.
    private const int ShortestAim = 46;
    private const int AimSpread = 10;
    private const int VolleyFrames = 150;

    private const string StartButton = "Login_Button_Start";
    private const string GameOverMenuButton = "Button_MainManu";

    // How often the script looks for the game-over window, so looking costs the measured frames next to nothing.
    private const int LookEvery = 30;

    // Over the field, below the HUD, inside the world's column.
    private static readonly Vector2 FieldPoint = new(640f, 420f);

    public static void Run()
    {
        var kit = Kit.Build();
        var backend = new HeadlessBackend(FrameSeconds);
        using var engine = new Engine(backend, seed: 1);
        GameStatics.ResetAll();
        GameScene.Build(engine, kit, RoleConEnem.Null);

        for (int i = 0; i < TitleWarmupFrames; i++) engine.RunFrame();
        double titleAllocated = Measure.AllocatedBytesPerCall(TitleMeasuredFrames, engine.RunFrame);

        if (!PlayerScript.Press(engine, StartButton))
        {
            Console.Error.WriteLine("game: the scene has no start button; nothing to play");
            return;
        }

        var player = new PlayerScript(engine, backend);
        for (int i = 0; i < PlayWarmupFrames; i++) player.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Measure.SampleMicroseconds(PlayMeasuredFrames, player.Frame);
        double playAllocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)PlayMeasuredFrames;

        Measure.Print("game_frame_us_median", Measure.Median(samples), "us");
        Measure.Print("game_frame_us_p99", Measure.Percentile(samples, 99), "us");
        Measure.Print("game_alloc_bytes_per_frame", playAllocated, "B");
        Measure.Print("title_alloc_bytes_per_frame", titleAllocated, "B");
        Measure.Print("game_runs_started", 1 + player.Runs, "runs");
    }

    /// <summary>
    /// Aims for a little over half a second (a different length each volley), lets go, waits for the volley to
    /// play out, and again; when the run is lost it goes back to the title and starts another.
    /// </summary>
    private sealed class PlayerScript(Engine engine, HeadlessBackend backend)
    {
        private int _volley;
        private int _phase;
        private int _frames;

        public int Runs { get; private set; }

        /// <summary>Clicks the shown button of that name; false when there is none.</summary>
        public static bool Press(Engine engine, string name)
        {
            var button = engine.Scene.Find(name)?.GetComponent<Button>();
            if (button is null) return false;
            button.Click();
            return true;
        }

        public void Frame()
        {
            if (++_frames % LookEvery == 0 && Press(engine, GameOverMenuButton))
            {
                engine.RunFrame();
                Press(engine, StartButton);
                Runs++;
            }

            int aim = ShortestAim + _volley % AimSpread;
            backend.PointerPosition = FieldPoint;
            backend.PointerHeld = _phase < aim;
            engine.RunFrame();
            if (++_phase < aim + VolleyFrames) return;
            _phase = 0;
            _volley++;
        }
    }
}
