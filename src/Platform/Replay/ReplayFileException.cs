namespace Platform.Replay;

/// <summary>A replay that cannot be played: its message is one sentence fit to show the player as it is.</summary>
public sealed class ReplayFileException(string message, bool cutShort = false) : Exception(message)
{
    /// <summary>The file ended too soon, as a recording stopped mid-way leaves it.</summary>
    public bool CutShort { get; } = cutShort;
}
