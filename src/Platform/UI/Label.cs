using System.Text;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A line (or lines) of text in the built-in pixel font, placed in its rectangle by its alignment. The text is
/// encoded once when it changes, never per frame.
/// </summary>
/// <remarks>
/// The pixel font is only crisp at whole multiples of its own 10 px height, so the drawn size is
/// <see cref="FontSize"/> times the object's scale, rounded to a multiple of 10 (at least 10). Labels are not
/// pointer targets unless <see cref="UiGraphic.RaycastTarget"/> is set: text laid over the play column should
/// not swallow the touch that aims. Text is always drawn upright.
/// </remarks>
public sealed class Label : UiGraphic
{
    /// <summary>Pixels between lines, as the pixel font adds them.</summary>
    internal const int LineSpacing = 2;

    private string _text = "";
    private byte[] _utf8 = new byte[16];
    private int _lineCount = 1;
    private int _measuredSize = -1;
    private float _measuredWidth;

    public Label()
        : base(raycastTarget: false)
    {
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Encode();
        }
    }

    /// <summary>Wanted text height in pixels; see the remarks for how it is rounded.</summary>
    public int FontSize { get; set; } = 20;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>The zero-terminated UTF-8 of the current text, as draw commands carry it.</summary>
    internal byte[] Utf8 => _utf8;

    /// <summary>The size the pixel font is drawn at for a wanted size.</summary>
    public static int SnapFontSize(float size) => Math.Max(10, (int)MathF.Round(size / 10f) * 10);

    internal override void Draw(DrawList list, float alpha)
    {
        if (_text.Length == 0 || Rect is not { } rect) return;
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

    private void Encode()
    {
        int length = Encoding.UTF8.GetByteCount(_text);
        // The buffer is kept and reused while the text fits, so a counter ticking up allocates nothing here.
        if (length + 1 > _utf8.Length) _utf8 = new byte[Math.Max(length + 1, _utf8.Length * 2)];
        Encoding.UTF8.GetBytes(_text, 0, _text.Length, _utf8, 0);
        _utf8[length] = 0;
        _lineCount = 1;
        foreach (char c in _text)
        {
            if (c == '\n') _lineCount++;
        }
        _measuredSize = -1;
    }
}
