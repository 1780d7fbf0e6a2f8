using Platform.Backends;

namespace Platform.Tests.Core;

/// <summary>A fresh headless engine; 1/50 s frames, so each frame carries exactly one fixed step.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(double frameSeconds = 0.02)
    {
        Backend = new HeadlessBackend(frameSeconds);
        Engine = new Engine(Backend, seed: 1);
    }

    public HeadlessBackend Backend { get; }
    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame();
    }

    public void Dispose() => Engine.Dispose();
}
