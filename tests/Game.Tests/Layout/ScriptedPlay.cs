using Manager;
using Manager.Data;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>
/// Plays the real scene as the game suite's script does: aims a little longer each volley (every other one with
/// the shotgun armed), lets go, waits for the volley, and starts a new run after each loss.
/// </summary>
public sealed class ScriptedPlay(WorldLayoutScene world)
{
    /// <summary>The first character's weapon reaches the first enemy with holds of about 46 to 56 frames.</summary>
    private const int ShortestAim = 46;
    private const int AimSpread = 10;
    private const int VolleyFrames = 150;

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
