namespace Platform.Physics;

/// <summary>A pair due a stay call this step, with its generation so a pair reused meanwhile is skipped.</summary>
internal readonly record struct StayEntry(ContactPair Pair, int Generation);
