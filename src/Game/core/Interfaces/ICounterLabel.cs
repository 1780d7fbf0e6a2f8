namespace Manager.Interfaces;

/// <summary>
/// A text label that shows a counter (gold, items, score). The store writes counts into it, at once or as
/// a counting animation; it needs nothing of a label but its text.
/// </summary>
public interface ICounterLabel
{
    string Text { get; set; }
}
