using Manager;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using TestSupport.Logging;

namespace Game.Tests.Support;

/// <summary>
/// A fresh headless engine with the game's static state reset, an in-memory preference store and a log
/// that keeps every message. Make one per test (`using var game = new GameTestScene();`).
/// </summary>
public sealed class GameTestScene : IDisposable
{
    private readonly ILoggerFactory _loggerFactory;

    public GameTestScene(double frameSeconds = 1.0 / 60.0, int seed = 1)
    {
        GameStatics.ResetAll();
        Logs = new CapturingLoggerProvider();
        _loggerFactory = LoggerFactory.Create(builder => builder.SetMinimumLevel(LogLevel.Trace).AddProvider(Logs));
        Backend = new HeadlessBackend(frameSeconds);
        Prefs = new MemoryPreferenceStore();
        Engine = new Engine(Backend, Prefs, _loggerFactory, seed);
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene;

    public HeadlessBackend Backend { get; }

    public MemoryPreferenceStore Prefs { get; }

    public CapturingLoggerProvider Logs { get; }

    /// <summary>The texts logged so far, in order.</summary>
    public IReadOnlyList<string> Messages => Logs.Messages.ToList();

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame();
    }

    public void Dispose()
    {
        // Reset on the way out as well, so a test that forgets its fixture cannot inherit this one's state.
        GameStatics.ResetAll();
        Engine.Dispose();
        _loggerFactory.Dispose();
    }
}
