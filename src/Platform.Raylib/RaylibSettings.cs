namespace Platform.Raylib;

/// <summary>How the desktop window and its sound device start.</summary>
public sealed record RaylibSettings
{
    public string Title { get; init; } = "Tower Duel";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Starts as a borderless window over the whole monitor; F11 switches either way.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Waits for the monitor's refresh; the render benchmark turns it off to measure.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Where the window's size, position and fullscreen state are remembered; null remembers nothing.</summary>
    public string? WindowSettingsPath { get; init; }

    /// <summary>
    /// Whether this window writes the remembered one: false reads it but leaves the file as it was (a replay is
    /// not the player's session; another copy owns the folder). Asked once the window is open, and again at its close.
    /// </summary>
    public Func<bool> SaveWindowSettings { get; init; } = () => true;

    /// <summary>Opens no sound device at all, so nothing the game sets can make it heard.</summary>
    public bool Mute { get; init; }
}
