namespace TowerDuelGame.Sound;

/// <summary>One instrument's line in a song, with its level and an optional echo (delay in steps, feedback).</summary>
public sealed record SongPart(Tone Tone, float Gain, IReadOnlyList<NoteEvent> Notes, int EchoSteps = 0, float EchoFeedback = 0f);
