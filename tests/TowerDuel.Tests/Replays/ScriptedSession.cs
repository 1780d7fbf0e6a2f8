using System.Numerics;
using Manager.Event;
using Platform;
using Platform.Backends;
using Platform.Input;
using Platform.Prefs;
using Platform.Replay;
using TowerDuel.Replays;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// The real game scene driven headless by a script that a player could have played: start a run from the title,
/// then aim and fire again and again, with frames of uneven length. Some presses are quick taps that are over
/// before the next poll, so only the press news of that poll carries them. What went over the bus is written down.
/// </summary>
internal sealed class ScriptedSession : IDisposable
{
    public const int Frames = 1500;

    /// <summary>How the script's sessions are launched, recorded and played back unless a test says otherwise.</summary>
    public static readonly LaunchOptions Options = new() { Headless = true, Seed = 4242 };

    private static readonly Vector2 PlayButton = new(640, 405);
    private static readonly Vector2 PlayArea = new(640, 300);

    private readonly Engine _engine;
    private readonly BusJournal _journal = new();

    private ScriptedSession(IBackend backend, IPreferenceStore prefs, LaunchOptions options)
    {
        _engine = new Engine(backend, prefs, seed: options.Seed);
        SessionReplay.Attach(backend, _engine);
        SceneLoader.Load(_engine, options);
        _journal.ListenToEverything();
    }

    public IReadOnlyList<string> BusEvents => _journal.Entries;

    public IPreferenceStore Prefs => _engine.Prefs;

    /// <summary>Plays the script once on empty preferences, recorded into run.tdr in <paramref name="folder"/>; the file's path.</summary>
    public static string RecordOnce(TempFolder folder)
    {
        string path = folder.Combine("run.tdr");
        using (Record(path, new MemoryPreferenceStore(), Options)) { }
        return path;
    }

    /// <summary>Plays the script while <paramref name="path"/> records it.</summary>
    public static ScriptedSession Record(string path, IPreferenceStore prefs, LaunchOptions options)
    {
        Action<HeadlessBackend, int> script = options.Control == ControlMode.Tv ? RemoteScript : TouchScript;
        var headless = new HeadlessBackend();
        var header = SessionReplay.HeaderFor(options, options.Seed!.Value, prefs, headless.PlatformName);
        var session = new ScriptedSession(new RecordingBackend(headless, new ReplayWriter(path, header)), prefs, options);
        for (int frame = 0; frame < Frames; frame++)
        {
            script(headless, frame);
            session._engine.RunFrame();
        }
        SessionReplay.Finish(session._engine.Backend, prefs);
        return session;
    }

    /// <summary>
    /// Plays a recording back on a backend nobody touches, until its frames run out or a check fails; with
    /// <paramref name="nudgeBeforeFrame"/>, one body is moved a little before that frame.
    /// </summary>
    public static ScriptedSession Replay(ReplayFile replay, IPreferenceStore prefs, LaunchOptions options, int? nudgeBeforeFrame = null)
    {
        var backend = new ReplayBackend(new HeadlessBackend(), replay) { NudgeBeforeFrame = nudgeBeforeFrame };
        var session = new ScriptedSession(backend, prefs, options);
        session._engine.Run();
        session.Verdict = SessionReplay.Finish(session._engine.Backend, prefs);
        return session;
    }

    /// <summary>How the replay went, for a session made by <see cref="Replay"/>.</summary>
    public ReplayVerdict? Verdict { get; private set; }

    // Frame lengths that vary as a busy desktop's do, so a replay that ignored the recorded clock would drift.
    private static void Pace(HeadlessBackend backend, int frame) =>
        backend.FrameSeconds = frame % 7 == 3 ? 1.0 / 40.0 : 1.0 / 60.0;

    private static void TouchScript(HeadlessBackend backend, int frame)
    {
        Pace(backend, frame);
        if (frame < 150) return;
        if (frame < 166)
        {
            // A 0 ms click on PLAY, where the pointer then rests: without it no run starts at all.
            if (frame == 150) backend.TapPointer(PlayButton);
            return;
        }
        backend.PointerPosition = PlayArea;
        // From frame 240 on: hold for a stretch that grows each time, then let go and wait; halfway through
        // the wait, a tap on the field fires at the lowest aim.
        int cycle = (frame - 240) % 240;
        int hold = 40 + (frame - 240) / 240 * 15;
        backend.PointerHeld = frame >= 240 && cycle < hold;
        if (frame >= 240 && cycle == 160) backend.TapPointer(PlayArea);
    }

    // The remote: OK taps open the hand on the start page and press PLAY; then in each duel a hold of OK that
    // grows each time and, later, a quick tap of it.
    private static void RemoteScript(HeadlessBackend backend, int frame)
    {
        Pace(backend, frame);
        if (frame is 100 or 150) backend.TapKey(Key.P);
        if (frame < 240) return;
        int cycle = (frame - 240) % 240;
        int hold = 40 + (frame - 240) / 240 * 15;
        if (cycle < hold) backend.HoldKey(Key.P);
        else backend.ReleaseKey(Key.P);
        if (cycle == 160) backend.TapKey(Key.P);
    }

    // The engine goes first: it leaves the process-wide slot that the next test's scene must find empty.
    public void Dispose()
    {
        _engine.Dispose();
        _engine.Backend.Dispose();
    }

    private sealed class BusJournal : IEventHandler
    {
        private readonly List<string> _entries = [];

        public IReadOnlyList<string> Entries => _entries;

        public void ListenToEverything()
        {
            foreach (var code in Enum.GetValues<EnemEvent>()) EventManager.GetInstance().AddEventListener(code, this);
        }

        public void OnEvent(EnemEvent type, object? data) => _entries.Add($"{type}:{data}");
    }
}
