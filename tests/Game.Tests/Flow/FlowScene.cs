using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Flow;

/// <summary>
/// A headless scene with one <see cref="GameManger"/> and every scene piece it writes to (panel, camera
/// background, TV objects, labels, covers, button images), and a recorder on the codes it sends. The
/// controller's first frame has not run yet: call <see cref="Begin"/> (or run frames) for its start-up.
/// </summary>
public sealed class FlowScene : IDisposable
{
    /// <summary>Codes the controller sends to others; the recorder hears them all.</summary>
    private static readonly EnemEvent[] SentCodes = [EnemEvent.Game_RoleController, EnemEvent.Game_Item, EnemEvent.Game_Cloud];

    public FlowScene(RoleConEnem mode = RoleConEnem.Phone, Key okKey = Key.None, int seed = 1, double frameSeconds = 1.0 / 60.0)
    {
        Game = new GameTestScene(frameSeconds, seed);
        var scene = Game.Scene;
        Sent = new RecordingHandler("sent", Journal);
        foreach (var code in SentCodes) EventManager.GetInstance().AddEventListener(code, Sent);

        var spawnPoint = scene.CreateObject("role spawn");
        spawnPoint.Transform.Position = new Vector3(-3f, -1.5f, 0f);
        ShieldReady = Sprite("shield ready");
        ShieldInUse = Sprite("shield in use");
        ShotganReady = Sprite("shotgun ready");
        ShotganUsed = Sprite("shotgun used");

        Manager = scene.CreateObject("GameManger").AddComponent(new GameManger
        {
            m_RoleConEnem = mode,
            MIOkKeyCode = okKey,
            gamepanel = scene.CreateObject("gamepanel"),
            CamersBG = scene.CreateObject("CamersBG"),
            TVInputManger = scene.CreateObject("TVInputManger"),
            TVHand = scene.CreateObject("TVHand"),
            TVPage = scene.CreateObject("TVPage"),
            TVPauseButton = scene.CreateObject("TVPauseButton"),
            gamegold = Label(scene, "gamegold"),
            gamescore = Label(scene, "gamescore"),
            shopgold = Label(scene, "shopgold"),
            maxscore = Label(scene, "maxscore"),
            overscore = Label(scene, "overscore"),
            _shieldNum = Label(scene, "_shieldNum"),
            _reviveNum = Label(scene, "_reviveNum"),
            _shotganNum = Label(scene, "_shotganNum"),
            _shieldNum1 = Label(scene, "_shieldNum1"),
            _reviveNum1 = Label(scene, "_reviveNum1"),
            _shotganNum1 = Label(scene, "_shotganNum1"),
            _shieldzz = scene.CreateObject("_shieldzz"),
            _shotganzz = scene.CreateObject("_shotganzz"),
            _gameimages = [scene.CreateObject("shield button").AddComponent<Image>(), scene.CreateObject("shotgun button").AddComponent<Image>()],
            _gamesprites = [ShieldReady, ShieldInUse, ShotganReady, ShotganUsed],
            roleIncPos = [spawnPoint.Transform],
        });
    }

    public GameTestScene Game { get; }

    public GameManger Manager { get; }

    /// <summary>Every call the recorder heard, as "sent:code", in order.</summary>
    public List<string> Journal { get; } = [];

    public RecordingHandler Sent { get; }

    public Sprite ShieldReady { get; }
    public Sprite ShieldInUse { get; }
    public Sprite ShotganReady { get; }
    public Sprite ShotganUsed { get; }

    public float TimeScale => Game.Engine.Time.TimeScale;

    /// <summary>Runs the first frame, in which the controller starts up, and forgets what it sent doing so.</summary>
    public void Begin()
    {
        Game.RunFrames(1);
        ForgetSent();
    }

    public void ForgetSent()
    {
        Journal.Clear();
        Sent.Payloads.Clear();
    }

    public static void Send(EnemEvent code, object? payload) => EventManager.GetInstance().DispachEvent(code, payload);

    public static void SendState(GameState state) => Send(EnemEvent.Game_stae, state);

    public static void SendLevel(GameLevel command) => Send(EnemEvent.Game_Level, command);

    /// <summary>The on/off values sent to the role controls, in order.</summary>
    public List<bool> ControlSwitches()
    {
        var switches = new List<bool>();
        for (int i = 0; i < Journal.Count; i++)
        {
            if (Journal[i] == "sent:" + EnemEvent.Game_RoleController) switches.Add((bool)Sent.Payloads[i]!);
        }
        return switches;
    }

    public void Dispose() => Game.Dispose();

    private static Label Label(Scene scene, string name) => scene.CreateObject(name).AddComponent<Label>();

    private static Sprite Sprite(string name) => Platform.Graphics.Sprite.Whole(name, new Texture(name, 2, 2), 100f);
}
