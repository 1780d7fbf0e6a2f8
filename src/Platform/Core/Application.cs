namespace Platform;

/// <summary>Facts about where the game runs and the ways to leave it.</summary>
public sealed class Application
{
    /// <summary>The game always lays itself out on this virtual screen; backends scale it to the window.</summary>
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    private int _targetFrameRate = -1;

    internal Application(string platformName) => PlatformName = platformName;

    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    public string PlatformName { get; }

    /// <summary>The game's version and commit, as the title screen shows it in its corner; empty when nobody set it.</summary>
    public string Version { get; set; } = "";

    /// <summary>The desktop build never runs on a phone or TV box.</summary>
    public bool IsAndroid => false;

    public int ScreenWidth => VirtualWidth;

    public int ScreenHeight => VirtualHeight;

    /// <summary>Frames per second the backend aims for; -1 leaves it to vsync.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(value);
        }
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Ends the game after the current frame; preferences are saved on the way out.</summary>
    public void Quit() => QuitRequested = true;

    internal event Action<int>? TargetFrameRateChanged;
}
