using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>
/// The real scene played headless, run after run, by a script that aims, fires (every other volley with the
/// shotgun), loses and starts again: once the game has settled, no frame of a duel allocates a byte.
/// </summary>
/// <remarks>
/// The first stretches of play allocate while the runtime settles in (first calls of each method, types and
/// statics made on first use), so the check looks only after a long warm-up. Anything a settled duel still
/// allocates does so in every stretch, so a stretch that allocates is measured once more before failing: one
/// late first call is not a fault, a duel that allocates each time is.
/// </remarks>
public sealed class DuelAllocationTests
{
    private const int WarmupFrames = 12_000;
    private const int StretchFrames = 4_000;

    /// <summary>The first character's weapon reaches the first enemy with holds of about 46 to 56 frames.</summary>
    private const int ShortestAim = 46;
    private const int AimSpread = 10;
    private const int VolleyFrames = 150;

    [Fact]
    public void A_settled_duel_allocates_nothing()
    {
        using var world = new WorldLayoutScene();
        // The fixture's own listener writes down every volley's outcome; the game alone is measured.
        EventManager.GetInstance().RemoveEventListener(world.Outcomes);
        GameData.ShotganNum = 1_000_000;
        var script = new Script(world);
        script.Press("Login_Button_Start");
        for (int i = 0; i < WarmupFrames; i++) script.Frame();

        var first = script.Stretch(StretchFrames);
        var settled = first.Bytes == 0 ? first : script.Stretch(StretchFrames);

        Assert.True(first.DuelFrames > StretchFrames / 4, $"Only {first.DuelFrames} of {StretchFrames} frames were a duel's.");
        Assert.True(settled.Bytes == 0,
            $"Duel frames allocated {first.Bytes} B over {first.DuelFrames} frames, and again {settled.Bytes} B over {settled.DuelFrames}.");
    }

    /// <summary>Aims a little longer each volley, lets go, waits for the volley, and starts a new run after each loss.</summary>
    private sealed class Script(WorldLayoutScene world)
    {
        private int _volley;
        private int _phase;

        public void Press(string name) => world.Scene.Find(name)?.GetComponent<Button>()?.Click();

        public void Frame()
        {
            if (world.Scene.Find("Button_MainManu") is not null)
            {
                Press("Button_MainManu");
                world.Game.RunFrames(1);
                Press("Login_Button_Start");
            }
            if (_phase == 0 && _volley % 2 == 1) Press("Game_Button_Shotgun");
            int aim = ShortestAim + _volley % AimSpread;
            world.Game.Backend.PointerPosition = new System.Numerics.Vector2(640f, 420f);
            world.Game.Backend.PointerHeld = _phase < aim;
            world.Game.Engine.RunFrame();
            if (++_phase < aim + VolleyFrames) return;
            _phase = 0;
            _volley++;
        }

        /// <summary>Plays <paramref name="frames"/> frames and adds up what the frames that began in a duel allocated.</summary>
        public (long Bytes, int DuelFrames) Stretch(int frames)
        {
            long bytes = 0;
            int duelFrames = 0;
            for (int i = 0; i < frames; i++)
            {
                bool inDuel = DuelStands();
                long before = GC.GetAllocatedBytesForCurrentThread();
                Frame();
                if (!inDuel) continue;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                duelFrames++;
            }
            return (bytes, duelFrames);
        }

        // A run is on, the world stands still, and both the character and the enemy have come into play alive.
        private bool DuelStands()
        {
            if (!GameData.isGameStart || GameData.IsMove) return false;
            var character = world.Scene.FindObjectOfType<RoleSheet>();
            var enemy = world.Scene.FindObjectOfType<Enemy>();
            return character != null && character.isLive && enemy != null && enemy.isLive;
        }
    }
}
