namespace Platform.Backends;

/// <summary>
/// What the engine needs from the machine it runs on: a clock, input, a place to draw and a way to hear the
/// window close. The desktop backend opens a window; the headless one runs the same frames without it.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    string PlatformName { get; }

    /// <summary>Monotonic seconds since the backend started.</summary>
    double ReadClock();

    /// <summary>Reports this frame's raw key and pointer states into <paramref name="input"/>.</summary>
    void PollInput(Input.InputState input);

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Draws one frame of the scene; the scene is locked meanwhile.</summary>
    void Render(Scene scene);

    void SetTargetFrameRate(int framesPerSecond);
}
