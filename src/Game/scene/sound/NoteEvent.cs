namespace TowerDuelGame.Sound;

/// <summary>A note of a song: where it starts and how long it is held, in sixteenth-note steps.</summary>
public readonly record struct NoteEvent(int Step, int Midi, int Length);
