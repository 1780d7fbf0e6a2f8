namespace Manager.Interfaces;

/// <summary>
/// A text label that shows a counter (gold, items, score). The store writes counts into it, at once or as
/// a counting animation; it needs nothing of a label but a way to show a number.
/// </summary>
public interface ICounterLabel
{
    /// <summary>
    /// Shows <paramref name="value"/> as <c>value.ToString(format, CultureInfo.InvariantCulture)</c> reads,
    /// throwing <see cref="FormatException"/> for a format that is no number format. Counts tick every
    /// frame, so a label that can should show it without making a string.
    /// </summary>
    void SetNumber(int value, string? format);
}
