/*
 * Keeps the current text and the order of all writes, so a test can check both.
 */
using Manager.Interfaces;

namespace Game.Tests.Support;

/// <summary>A counter label that keeps every text written to it.</summary>
public sealed class RecordingLabel : ICounterLabel
{
    private string _text = string.Empty;

    public List<string> History { get; } = [];

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            History.Add(value);
        }
    }

    /// <summary>
    /// Writes through the Text setter, so a formatted number lands in History like any other text.
    /// </summary>
    public void SetNumber(int value, string? format) =>
        Text = value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    public int Number => int.Parse(_text, System.Globalization.CultureInfo.InvariantCulture);
}
