using System.Numerics;
using DuelStage;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Raylib;
using Platform.UI;
using TowerDuelGame.Assets;
using TowerDuelGame.Layout;
using TowerDuelGame.Layout.World;

// usage: DuelStage [--role 1..10] [--tower -2..1] [--distance 2..4] [--background 1..4] [--shield] [--shotgun]
//                  [--hold FRAMES] [--after-burst FRAMES] [--frames N] [--screenshot FILE] [--no-colliders]
//                  [--seed N] [--headless]
// Puts the chosen character in the real window facing a tower of the chosen height at the chosen distance,
// as a later duel of a run stands, optionally fires a volley, and saves a picture.
var options = StageOptions.Parse(args);
using var logs = LoggerFactory.Create(builder => builder.AddConsole());
var prefs = new MemoryPreferenceStore();
prefs.SetInt("RoleType", options.Role);
IBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend(new RaylibSettings { Mute = true }, logs);
using var backend = new ScriptedPointer(window);
using var engine = new Engine(backend, prefs, logs, options.Seed) { ShowColliders = options.Colliders };

GameStatics.ResetAll();
GameScene.Build(engine, Kit.Build(), RoleConEnem.Null);
var scene = engine.Scene;
// The first tower goes up where a later duel's tower would stand, ahead of the character by the distance.
var firstTower = scene.Find("ItemIncPos")!;
firstTower.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + options.Distance,
    WorldPlaces.NextTowerFromCamera.Y + options.TowerHeight, 0f);
engine.RunFrame();
scene.Find("Login_Button_Start")!.GetComponent<Button>()!.Click();
for (int i = 0; i < 120 && (scene.FindWithTag("Player") == null || scene.FindWithTag("Computer") == null); i++) engine.RunFrame();

var flow = scene.FindObjectOfType<GameManger>(includeInactive: true)!;
if (options.Background > 0) flow.ChangeBG(options.Background);
if (options.Shield) EventManager.GetInstance().DispachEvent(EnemEvent.Role_Shield, true);
if (options.Shotgun)
{
    GameData.ShotganNum = 1;
    scene.Find("Game_Button_Shotgun")!.GetComponent<Button>()!.Click();
}
var bursts = new BurstWatch(engine.Time);
EventManager.GetInstance().AddEventListener(EnemEvent.Game_Boo, bursts);
EventManager.GetInstance().AddEventListener(EnemEvent.Role_Attackover, bursts);
engine.RunFrame();
engine.RunFrame();
if (options.Hold > 0) backend.Hold(options.Hold);

for (int frame = 0; frame < options.Frames && !engine.ShouldStop; frame++)
{
    bool last = frame == options.Frames - 1
        || (options.AfterBurst >= 0 && bursts.FirstFrame is int at && engine.Time.FrameCount - at >= options.AfterBurst);
    if (last)
    {
        backend.CaptureNextFrame(Path.GetFullPath(options.Screenshot));
        engine.RunFrame();
        break;
    }
    engine.RunFrame();
}

Console.WriteLine($"volley: {bursts.Outcome ?? "none"}; bursts: {string.Join("; ", bursts.Points)}");

/// <summary>Notes where every explosion was asked for, and the frame of the first.</summary>
internal sealed class BurstWatch(GameTime time) : IEventHandler
{
    public int? FirstFrame { get; private set; }

    public List<Vector3> Points { get; } = [];

    /// <summary>"hit" or "miss": what the weapon reported for the volley.</summary>
    public string? Outcome { get; private set; }

    public void OnEvent(EnemEvent type, object? data)
    {
        if (type == EnemEvent.Role_Attackover)
        {
            Outcome ??= data is true ? "hit" : "miss";
            return;
        }
        if (data is Vector3 point) Points.Add(point);
        FirstFrame ??= time.FrameCount;
    }
}
