using DuelStage;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Raylib;
using TowerDuelGame;

// usage: DuelStage [--role 1..10] [--tower -2..1] [--distance 2..4] [--background 1..4] [--shield] [--shotgun]
//                  [--hold FRAMES] [--after-burst FRAMES] [--frames N] [--screenshot FILE] [--no-colliders]
//                  [--seed N] [--headless]
//        DuelStage --scan [--role 1..10] [--shotgun] [--seed N]
// Puts the chosen character in the real window facing a tower of the chosen height at the chosen distance,
// as a later duel of a run stands, optionally fires a volley, and saves a picture. --scan fires every hold
// length at every distance and height, headless, and prints which hit.
var options = StageOptions.Parse(args);
if (options.Scan)
{
    HoldScan.Run(options);
    return;
}

using var logs = LoggerFactory.Create(builder => builder.AddConsole());
var prefs = new MemoryPreferenceStore();
prefs.SetInt(Manager.Data.GameData.RoleTypeKey, options.Role);
IBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend(new RaylibSettings { Mute = true }, logs);
using var backend = new ScriptedPointer(window);
using var engine = new Engine(backend, prefs, logs, options.Seed) { ShowColliders = options.Colliders };

var flow = DuelSetup.Stage(engine, Kit.Build(), options.Distance, options.TowerHeight);
if (flow != null && options.Background > 0) flow.ChangeBG(options.Background);
if (options.Shield) Manager.Event.EventManager.GetInstance().DispachEvent(Manager.Event.EnemEvent.Role_Shield, true);
if (options.Shotgun) DuelSetup.ArmShotgun(engine.Scene);
var bursts = new BurstWatch(engine.Time);
bursts.Listen();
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
