namespace Platform.Replay;

/// <summary>Everything a replay needs besides the frames: which game made it and how that session started.</summary>
public sealed record ReplayHeader
{
    /// <summary>The game's full version, commit included: a replay plays back only on the build that made it.</summary>
    public required string GameVersion { get; init; }

    public required int Seed { get; init; }

    /// <summary>The control mode's name as the command line spells it ("touch", "phone", "tv").</summary>
    public required string ControlMode { get; init; }

    /// <summary>The platform the game reported to its scene while recording.</summary>
    public required string PlatformName { get; init; }

    /// <summary>The whole preference store at the first frame, by key.</summary>
    public required IReadOnlyDictionary<string, int> Preferences { get; init; }
}
