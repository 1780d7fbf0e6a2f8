/*
 * Appends a dark strip and then the wrapped message to the draw list it is given, changing that
 * list in place, so a second call on the same list adds another strip and text.
 */
using System.Text;
using Platform.Graphics;

namespace Platform.Replay;

/// <summary>A strip across the top of the virtual screen that says why a replay stopped, over the last picture.</summary>
internal static class ReplayBanner
{
    private const int FontSize = 20;
    private const int LineHeight = FontSize + 6;
    private const int CharactersPerLine = 90;
    private static readonly Color Back = new(0f, 0f, 0f, 0.8f);
    private static readonly Color Ink = new(1f, 0.85f, 0.3f);

    public static void AddTo(DrawList frame, string message)
    {
        var lines = Wrap(message.ToUpperInvariant(), CharactersPerLine);
        // Leaves 12 units above and below the lines: two lines give 2 * 26 + 24 = 76.
        float height = lines.Count * LineHeight + 24;
        frame.Add(new DrawCommand { Kind = DrawKind.Rectangle, Destination = new RectangleF(0, 0, 1280, height), Tint = Back });
        for (int i = 0; i < lines.Count; i++)
        {
            // GetBytes adds no terminator, so the closing zero is appended here.
            byte[] text = [.. Encoding.UTF8.GetBytes(lines[i]), 0];
            frame.Add(new DrawCommand
            {
                Kind = DrawKind.Text,
                Destination = new RectangleF(24, 12 + i * LineHeight, 1232, FontSize),
                Utf8Text = text,
                FontSize = FontSize,
                Tint = Ink,
            });
        }
    }

    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (string word in text.Split(' '))
        {
            // The 1 counts the joining space; a word longer than the width is never split and
            // overruns on its own line.
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        // Flushes the last line; an empty message yields none, leaving a bare strip 24 high.
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }
}
