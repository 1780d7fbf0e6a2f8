namespace TowerDuel;

/// <summary>How the game's process ends, for scripts and CI; the README lists the same table.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An option or its value was wrong; nothing started.</summary>
    public const int BadCommandLine = 1;

    /// <summary>There is no display to open the window on; nothing started.</summary>
    public const int NoDisplay = 2;

    /// <summary>
    /// The replay asked for cannot be played back exactly (another version, damaged, unreadable) and nothing was
    /// played, or it was cut short and ended where its frames did; or the recording asked for cannot be made. It shares its code with <see cref="NoDisplay"/>:
    /// both say the session could not begin with what it was handed, never that it ran, and the one line on
    /// standard error says which.
    /// </summary>
    public const int BadReplay = NoDisplay;

    /// <summary>The session ran, but what changed in it could not be written to the preference file.</summary>
    public const int ProgressNotSaved = 3;

    /// <summary>--screenshot was asked for and no picture was written.</summary>
    public const int ScreenshotNotSaved = 4;

    /// <summary>--record was asked for and the session ran, but its replay could not be written whole.</summary>
    public const int RecordingNotSaved = 5;

    /// <summary>
    /// The display went away under the running window (its X server was killed or shut down): what the session
    /// had was saved, then the game ended. Not <see cref="NoDisplay"/>, which says nothing was played.
    /// </summary>
    public const int DisplayLost = 6;

    /// <summary>
    /// A replay stopped because the session no longer followed its recording: one of its checks (every second
    /// of play, and the end figures) did not hold. The line before names the frame and what differed.
    /// </summary>
    public const int ReplayParted = 7;

    /// <summary>Ctrl+C: 128 + SIGINT, as shells expect.</summary>
    public const int Interrupted = 130;

    /// <summary>A polite kill: 128 + SIGTERM.</summary>
    public const int Terminated = 143;
}
