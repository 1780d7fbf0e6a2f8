namespace TowerDuel;

/// <summary>What the options must agree on before anything starts, each broken rule in one line.</summary>
public static class LaunchRules
{
    /// <summary>Said when there is no display, and when a headless run has nothing to end it.</summary>
    public const string WindowNeeded =
        "Tower Duel needs a window to be played (an X11 or Wayland display); --headless with --frames N or --replay FILE is for scripted runs.";

    /// <summary>The first rule the options break, or null when they can start.</summary>
    public static string? Problem(LaunchOptions options)
    {
        // Headless has no input, so it cannot be played: only a run that ends by itself makes sense, after
        // its frames or at the end of a recording.
        if (options.Headless && options.Frames is null && options.ReplayPath is null) return WindowNeeded;
        if (options.RecordPath is not null && options.ReplayPath is not null) return "--record and --replay cannot be used together.";
        // A replay is of a game session: the gallery has no seed or preferences to write down or restore.
        if (options.RecordPath is not null && options.Gallery) return "--record records a game session; it cannot be used with --gallery.";
        if (options.ReplayPath is not null && options.Gallery) return "--replay plays back a game session; it cannot be used with --gallery.";
        if (options.GalleryPage is not null && !options.Gallery) return "--gallery-page works only with --gallery.";
        if (options.ScreenshotPath is not null && options.Frames is null) return "--screenshot works only with --frames N: the picture is of the last frame.";
        if (options.ScreenshotPath is not null && options.Headless) return "--screenshot needs the window; it cannot be used with --headless.";
        // The picture is always a PNG, and the native exporter does not survive being asked for another kind.
        if (options.ScreenshotPath is string path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return "--screenshot takes a file name ending in .png.";
        }
        return null;
    }
}
