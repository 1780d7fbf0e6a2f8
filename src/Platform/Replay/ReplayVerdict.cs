namespace Platform.Replay;

/// <summary>How a replay's playing went, judged by its checks.</summary>
public enum ReplayVerdictKind
{
    /// <summary>Every frame played and every check held, the end figures included.</summary>
    Reproduced,

    /// <summary>The session stopped before the recording's end (the window closed, --frames ran out): nothing was wrong, but the end went unchecked.</summary>
    StoppedEarly,

    /// <summary>The file was cut short: its whole frames played, every check in them held, and then it had no more.</summary>
    CutShort,

    /// <summary>A check did not hold: the replay no longer followed its recording and stopped there.</summary>
    Parted,
}

/// <param name="Message">One sentence for the player; null when reproduced.</param>
public sealed record ReplayVerdict(ReplayVerdictKind Kind, string? Message);
