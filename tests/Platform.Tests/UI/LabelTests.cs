using System.Numerics;
using System.Text;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LabelTests
{
    [Theory]
    // The headless font is 0.6 x size per character: "GOLD" at 20 is 48 x 20 in a 200 x 100 box at (100, 300)..(300, 400) of the screen.
    [InlineData(TextAlignment.UpperLeft, 100f, 300f)]
    [InlineData(TextAlignment.UpperCenter, 176f, 300f)]
    [InlineData(TextAlignment.MiddleCenter, 176f, 340f)]
    [InlineData(TextAlignment.MiddleRight, 252f, 340f)]
    [InlineData(TextAlignment.LowerLeft, 100f, 380f)]
    [InlineData(TextAlignment.LowerRight, 252f, 380f)]
    public void Text_sits_in_its_rectangle_by_its_alignment(TextAlignment alignment, float x, float y)
    {
        using var ui = new UiScene();
        var label = ui.Element("Gold", 100, 320, 200, 100).GameObject.AddComponent<Label>();
        label.Text = "GOLD";
        label.Alignment = alignment;
        ui.Fixture.Frames(1);

        var text = Assert.Single(ui.Drawn(DrawKind.Text));
        Assert.Equal(new RectangleF(x, y, 48f, 20f), text.Destination);
        Assert.Equal(20, text.FontSize);
    }

    [Theory]
    [InlineData(20, 1f, 20)]
    [InlineData(24, 1f, 20)]
    [InlineData(26, 1f, 30)]
    [InlineData(3, 1f, 10)]       // never below the font's own size
    [InlineData(20, 1.5f, 30)]    // the scale grows the text in whole steps
    [InlineData(40, 0.5f, 20)]
    public void The_pixel_font_is_drawn_at_a_whole_multiple_of_its_size(int fontSize, float scale, int drawnSize)
    {
        using var ui = new UiScene();
        var rect = ui.Element("Score", 100, 100, 200, 100);
        rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = "7";
        label.FontSize = fontSize;
        ui.Fixture.Frames(1);

        Assert.Equal(drawnSize, Assert.Single(ui.Drawn(DrawKind.Text)).FontSize);
    }

    [Fact]
    public void The_text_is_encoded_once_when_it_changes_and_the_buffer_is_kept_while_it_fits()
    {
        using var ui = new UiScene();
        var label = ui.Element("Score", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        label.Text = "Score: 12";
        ui.Fixture.Frames(1);
        var first = Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!;
        Assert.Equal("Score: 12", Decode(first));

        ui.Fixture.Frames(1);
        Assert.Same(first, Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text);

        label.Text = "Score: 7";
        ui.Fixture.Frames(1);
        var shorter = Assert.Single(ui.Drawn(DrawKind.Text));
        Assert.Same(first, shorter.Utf8Text);
        Assert.Equal("Score: 7", Decode(shorter.Utf8Text!));
        Assert.Equal(8 * 20 * 0.6f, shorter.Destination.Width, 3); // measured again for the new text

        label.Text = "金币 " + new string('9', 40);
        ui.Fixture.Frames(1);
        Assert.Equal(label.Text, Decode(Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!));
    }

    [Fact]
    public void An_empty_or_transparent_label_draws_nothing()
    {
        using var ui = new UiScene();
        var empty = ui.Element("Empty", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        var clear = ui.Element("Clear", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        clear.Text = "hidden";
        clear.Color = Color.White.WithAlpha(0f);
        ui.Fixture.Frames(1);

        Assert.Empty(ui.Drawn(DrawKind.Text));
        Assert.Equal("", empty.Text);
    }

    private static string Decode(byte[] utf8)
    {
        int end = Array.IndexOf(utf8, (byte)0);
        Assert.True(end >= 0, "the text is zero-terminated");
        return Encoding.UTF8.GetString(utf8, 0, end);
    }
}
