namespace Platform.Replay;

/// <summary>The session as the recording saw it before frame <paramref name="Frame"/> + 1.</summary>
public readonly record struct ReplayCheck(int Frame, OutcomeDigest Digest);

/// <summary>How a recorded session ended: after <paramref name="Frames"/> frames, in this state, with these figures.</summary>
public sealed record ReplayEnd(int Frames, OutcomeDigest Digest, string Figures);
