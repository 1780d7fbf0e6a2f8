namespace TowerDuel;

/// <summary>How the player (or CI) asked the game to start.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a picture of the last frame, when given.</summary>
    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public ControlMode Control { get; init; } = ControlMode.Touch;

    public int? Seed { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    public bool PhysicsDebug { get; init; }

    /// <summary>Log at debug level, not just what a player should know.</summary>
    public bool Verbose { get; init; }

    /// <summary>Show the kit gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>The gallery page to open at, from 1; null opens the first.</summary>
    public int? GalleryPage { get; init; }

    /// <summary>Write the session to this replay file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the session recorded in this file instead of the player's input.</summary>
    public string? ReplayPath { get; init; }
}

/// <summary>The three ways the character and menus can be driven.</summary>
public enum ControlMode
{
    Touch,
    Phone,
    Tv,
}
