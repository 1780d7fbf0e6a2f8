using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;
using Platform.Physics;
using Platform.Prefs;

namespace Platform;

/// <summary>
/// Owns one running scene and the services its components use, and drives it frame by frame in a fixed
/// order that the whole game relies on (see <see cref="RunFrame"/>).
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly IBackend _backend;
    private readonly List<IFixedStepSystem> _fixedStepSystems = [];
    private readonly Action<Scene> _render;
    private readonly SceneDrawer _drawer = new();
    private readonly DrawList _drawList = new();
    private readonly ColliderOverlay _colliderOverlay = new();
    private bool _disposed;

    public Engine(IBackend backend, IPreferenceStore? prefs = null, ILoggerFactory? logs = null, int? seed = null)
    {
        _backend = backend;
        _render = Draw;
        LoggerFactory = logs ?? NullLoggerFactory.Instance;
        Log = LoggerFactory.CreateLogger("TowerDuel");
        Prefs = prefs ?? new MemoryPreferenceStore();
        Random = new RandomSource(seed);
        Application = new Application(backend.PlatformName);
        Application.TargetFrameRateChanged += backend.SetTargetFrameRate;
        Scene = new Scene(this);
        Physics = new PhysicsWorld();
        AddFixedStepSystem(Physics);
        Current = this;
    }

    /// <summary>
    /// The engine made last. Only for game code that is static by design and must find its scene at first
    /// use; components use their own <see cref="Component.Engine"/>.
    /// </summary>
    public static Engine? Current { get; private set; }

    public Scene Scene { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>The physics debug view: outlines every collider over the world.</summary>
    public bool ShowColliders { get; set; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public RandomSource Random { get; }
    public ILoggerFactory LoggerFactory { get; }
    public ILogger Log { get; }
    public IPreferenceStore Prefs { get; }
    public Application Application { get; }

    public IBackend Backend => _backend;

    /// <summary>True once the game asked to quit or the window was closed.</summary>
    public bool ShouldStop => Application.QuitRequested || _backend.CloseRequested;

    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedStepSystems.Add(system);

    /// <summary>One frame, always in this order.</summary>
    public void RunFrame()
    {
        _backend.PollInput(Input);                        // 1. input
        Input.Commit();
        int fixedSteps = Time.BeginFrame(_backend.ReadClock()); // 2. time
        Scene.RunStarts();                                // first-frame calls come before any step or frame call
        for (int i = 0; i < fixedSteps; i++) RunFixedStep(); // 3. fixed steps, physics, contact calls
        Scene.RunStarts();                                // 4. first-frame calls of new components
        Scene.RunUpdates();                               // 5. frame calls
        Scene.Scheduler.Run(Scene);                       // 6. routines, delayed calls, delayed destructions
        Scene.RunLateUpdates();                           // 7. after-frame calls
        Scene.DrawLocked(_render);                        // 8. draw
        Scene.FlushDestroys();                            // 9. destructions asked for during the frame
        if (Prefs.IsDirty) Prefs.Save();                  //    and whatever was written, to disk
    }

    /// <summary>Runs frames until the game quits, the window closes, or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int? maxFrames = null)
    {
        for (int frame = 0; maxFrames is null || frame < maxFrames; frame++)
        {
            if (ShouldStop) break;
            RunFrame();
        }
    }

    private void Draw(Scene scene)
    {
        _drawer.Fill(scene, _drawList);
        if (ShowColliders) _colliderOverlay.Add(Physics, scene, _drawList);
        _backend.Present(_drawList);
    }

    private void RunFixedStep()
    {
        Scene.RunFixedUpdates();
        // What this step's calls made (a shot fired from a fixed step) starts before the physics step, which
        // may already report a contact to it: a component never hears of a contact before its first-frame call.
        Scene.RunStarts();
        foreach (var system in _fixedStepSystems) system.Step(GameTime.FixedStep);
    }

    /// <summary>Saves preferences, whatever the store's pace; every way out of the game ends here.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Prefs.SaveNow();
        if (Current == this) Current = null;
    }
}
