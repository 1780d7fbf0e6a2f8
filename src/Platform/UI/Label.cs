using System.Globalization;
using System.Text;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A line (or lines) of text in the built-in pixel font, placed in its rectangle by its alignment. The text is
/// encoded once when it changes, never per frame.
/// </summary>
/// <remarks>
/// A counter shown with <see cref="SetNumber(int, string?)"/> is formatted straight into the kept UTF-8 buffer,
/// so gold, score and item counts ticking in play allocate nothing; <see cref="Text"/> makes the string only
/// when someone reads it.
/// The pixel font is only crisp at whole multiples of its own 10 px height, so the drawn size is
/// <see cref="FontSize"/> times the object's scale, rounded to a multiple of 10 (at least 10). Labels are not
/// pointer targets unless <see cref="UiGraphic.RaycastTarget"/> is set: text laid over the play column should
/// not swallow the touch that aims. Text is always drawn upright.
/// </remarks>
public sealed class Label : UiGraphic
{
    /// <summary>Pixels between lines, as the pixel font adds them.</summary>
    internal const int LineSpacing = 2;

    // Room for a prefix and an int in any format a counter uses; longer text takes the string path.
    private const int NumberScratchBytes = 128;

    // Null while the shown text came from a number and nobody has asked for it as a string yet.
    private string? _text = "";
    private byte[] _utf8 = new byte[16];
    private int _length;
    private int _lineCount = 1;
    private int _measuredSize = -1;
    private float _measuredWidth;

    public Label()
        : base(raycastTarget: false)
    {
    }

    public string Text
    {
        get => _text ??= Encoding.UTF8.GetString(_utf8, 0, _length);
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Encode(value);
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> as <c>value.ToString(format, CultureInfo.InvariantCulture)</c> would,
    /// without making the string. A format that is no number format throws <see cref="FormatException"/> and
    /// leaves the label as it was.
    /// </summary>
    public void SetNumber(int value, string? format = null) => SetNumber("", value, format);

    /// <summary>Shows <paramref name="prefix"/> followed by <paramref name="value"/>, as <see cref="SetNumber(int, string?)"/>.</summary>
    public void SetNumber(string prefix, int value, string? format = null)
    {
        Span<byte> scratch = stackalloc byte[NumberScratchBytes];
        // Formatted aside first, so a bad format throws before anything shown has changed.
        if (!TryFormat(scratch, prefix, value, format, out int length))
        {
            Text = prefix + value.ToString(format, CultureInfo.InvariantCulture);
            return;
        }
        var shown = scratch[..length];
        if (shown.SequenceEqual(_utf8.AsSpan(0, _length))) return;
        EnsureRoom(length);
        shown.CopyTo(_utf8);
        _text = null;
        Accept(length);
    }

    /// <summary>Wanted text height in pixels; see the remarks for how it is rounded.</summary>
    public int FontSize { get; set; } = 20;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>The size the pixel font is drawn at for a wanted size.</summary>
    public static int SnapFontSize(float size) => Math.Max(10, (int)MathF.Round(size / 10f) * 10);

    internal override void Draw(DrawList list, float alpha)
    {
        if (_length == 0 || Rect is not { } rect) return;
        var color = PaintColor(alpha);
        if (color.A <= 0f) return;
        var place = rect.Place();
        int size = SnapFontSize(FontSize * place.TextScale);
        float width = MeasureWidth(size);
        float height = _lineCount * size + (_lineCount - 1) * LineSpacing;
        var box = place.Unturned;
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = box.X + (box.Width - width) * column / 2f;
        float y = box.Y + (box.Height - height) * row / 2f;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Destination = new RectangleF(x, y, width, height),
            Utf8Text = _utf8,
            FontSize = size,
            Tint = color,
        });
    }

    private float MeasureWidth(int size)
    {
        if (size != _measuredSize)
        {
            _measuredWidth = Engine.Backend.MeasureText(_utf8, size);
            _measuredSize = size;
        }
        return _measuredWidth;
    }

    private static bool TryFormat(Span<byte> destination, string prefix, int value, string? format, out int length)
    {
        length = 0;
        if (Encoding.UTF8.GetMaxByteCount(prefix.Length) > destination.Length) return false;
        int prefixBytes = Encoding.UTF8.GetBytes(prefix, destination);
        if (!value.TryFormat(destination[prefixBytes..], out int digits, format, CultureInfo.InvariantCulture)) return false;
        length = prefixBytes + digits;
        return true;
    }

    private void Encode(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        EnsureRoom(length);
        Encoding.UTF8.GetBytes(text, 0, text.Length, _utf8, 0);
        Accept(length);
    }

    // The buffer is kept and reused while the text fits, so a counter ticking up allocates nothing here.
    private void EnsureRoom(int length)
    {
        if (length + 1 > _utf8.Length) _utf8 = new byte[Math.Max(length + 1, _utf8.Length * 2)];
    }

    // Takes the first length bytes of the buffer as the new text. A '\n' byte is never part of a longer UTF-8
    // sequence, so counting it in the bytes counts the lines.
    private void Accept(int length)
    {
        _utf8[length] = 0;
        _length = length;
        _lineCount = 1 + _utf8.AsSpan(0, length).Count((byte)'\n');
        _measuredSize = -1;
    }
}
