/*
 * Checks what a Label draws and reads back: placement, font size, UTF-8 encoding, and numbers
 * shown without building strings. Each test sets up labels in its own headless UiScene, and those
 * that look at drawing run a frame after a change and read that frame's text commands. Decode
 * turns a command's zero-terminated buffer back into a string, and AssertDrawnSize checks the
 * measured size of the one text drawn. The expected sizes rest on the headless font, 12 wide and
 * 20 high per character at size 20.
 */
using System.Globalization;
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
        // Canvas space is y up: the top edge is at 320 + 100 = 420, which is 720 - 420 = 300 on
        // the screen. Centred text then starts at x 100 + (200 - 48) / 2 = 176 and y 300 + (100 -
        // 20) / 2 = 340.
        var label = ui.Element("Gold", 100, 320, 200, 100).GameObject.AddComponent<Label>();
        label.Text = "GOLD";
        label.Alignment = alignment;
        ui.Fixture.Frames(1);

        var text = Assert.Single(ui.Drawn(DrawKind.Text));
        Assert.Equal(new RectangleF(x, y, 48f, 20f), text.Destination);
        Assert.Equal(20, text.FontSize);
    }

    /// <summary>
    /// The font's own size is 10, and font size times scale goes to the nearest multiple of it: 24
    /// is 2.4 steps and gives 20, 26 is 2.6 steps and gives 30.
    /// </summary>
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
        // This is the label's own buffer, not a copy, so its content must be decoded before the
        // text changes.
        var first = Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!;
        Assert.Equal("Score: 12", Decode(first));

        ui.Fixture.Frames(1);
        Assert.Same(first, Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text);

        label.Text = "Score: 7";
        ui.Fixture.Frames(1);
        var shorter = Assert.Single(ui.Drawn(DrawKind.Text));
        // The shorter text overwrites the same bytes, so it needs its own terminator: without one,
        // "Score: 7" over "Score: 12" would read "Score: 72".
        Assert.Same(first, shorter.Utf8Text);
        Assert.Equal("Score: 7", Decode(shorter.Utf8Text!));
        Assert.Equal(8 * 20 * 0.6f, shorter.Destination.Width, 3); // measured again for the new text

        // 43 characters but 47 bytes in UTF-8, so a buffer sized by characters would cut it short.
        // Whether the buffer is the same one is left open here.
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

    [Theory]
    [InlineData(0, null)]
    [InlineData(-42, null)]
    [InlineData(int.MaxValue, null)]
    [InlineData(int.MinValue, null)]
    [InlineData(7, "D3")]
    [InlineData(1234567, "N0")]
    [InlineData(-5, "000000")]
    [InlineData(42, "0\n0")]     // a literal line break in a pattern makes two lines
    [InlineData(1, "D200")]      // longer than a counter ever is
    public void A_number_shows_what_its_formatted_string_would(int value, string? format)
    {
        using var ui = new UiScene();
        var byNumber = ui.Element("ByNumber", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        var byText = ui.Element("ByText", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        // The string label is the yardstick: both have the same rectangle, so equal text must also
        // give equal destinations.
        byNumber.SetNumber(value, format);
        byText.Text = value.ToString(format, CultureInfo.InvariantCulture);
        ui.Fixture.Frames(1);

        var drawn = ui.Drawn(DrawKind.Text);
        Assert.Equal(2, drawn.Count);
        // Drawing follows creation order, so index 0 is the number label and index 1 the string
        // label.
        Assert.Equal(Decode(drawn[1].Utf8Text!), Decode(drawn[0].Utf8Text!));
        Assert.Equal(drawn[1].Destination, drawn[0].Destination);
        Assert.Equal(byText.Text, byNumber.Text);
    }

    [Theory]
    [InlineData("FPS: ", 60)]
    [InlineData("金币 ", -3)]
    public void A_prefixed_number_reads_as_the_prefix_and_its_digits(string prefix, int value)
    {
        using var ui = new UiScene();
        var label = ui.Element("Rate", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        label.SetNumber(prefix, value);
        ui.Fixture.Frames(1);

        string expected = prefix + value.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, Decode(Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!));
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_bad_number_format_throws_and_leaves_the_label_as_it_was()
    {
        using var ui = new UiScene();
        var label = ui.Element("Gold", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        label.SetNumber(25);

        // "Q" is no standard numeric format. The 25 must survive both in the drawn bytes and in
        // Text, so a failed call may not leave half of its change behind.
        Assert.Throws<FormatException>(() => label.SetNumber(99, "Q"));
        ui.Fixture.Frames(1);

        Assert.Equal("25", Decode(Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!));
        Assert.Equal("25", label.Text);
    }

    [Fact]
    public void Switching_between_text_and_numbers_keeps_the_size_and_lines_right()
    {
        using var ui = new UiScene();
        var label = ui.Element("Score", 100, 100, 200, 100).GameObject.AddComponent<Label>();

        label.Text = "two\nlines";
        ui.Fixture.Frames(1);
        // Two lines of 20 with one gap between them.
        Assert.Equal(2 * 20f + Label.LineSpacing, Assert.Single(ui.Drawn(DrawKind.Text)).Destination.Height);

        label.SetNumber(7);
        ui.Fixture.Frames(1);
        // The height must fall back to one line, which shows that the line count of the earlier
        // text is not carried over.
        AssertDrawnSize(ui, 12f, 20f);
        Assert.Equal("7", label.Text);

        label.SetNumber(1234);
        ui.Fixture.Frames(1);
        AssertDrawnSize(ui, 4 * 12f, 20f); // measured again for the new digits

        // The same digits as the text already shown: the text set before stays what is read.
        label.Text = "55";
        label.SetNumber(55);
        ui.Fixture.Frames(1);
        Assert.Equal("55", label.Text);
        AssertDrawnSize(ui, 2 * 12f, 20f);

        label.Text = "";
        ui.Fixture.Frames(1);
        Assert.Empty(ui.Drawn(DrawKind.Text));

        label.SetNumber(0);
        // The reverse order of the case above: the text equals the digits already shown, and must
        // still be drawn after the label was empty.
        label.Text = "0";
        ui.Fixture.Frames(1);
        Assert.Equal("0", Decode(Assert.Single(ui.Drawn(DrawKind.Text)).Utf8Text!));
    }

    [Fact]
    public void A_changing_number_on_a_warmed_label_allocates_nothing()
    {
        using var ui = new UiScene();
        var gold = ui.Element("Gold", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        var rate = ui.Element("Rate", 100, 100, 200, 100).GameObject.AddComponent<Label>();
        // Warms the label before measuring: "-2,147,483,648" is longer than any number the loop
        // shows, so the buffer has already grown enough. The calls after it run the plain and
        // prefixed paths once.
        gold.SetNumber(int.MinValue, "N0");
        gold.SetNumber(1);
        rate.SetNumber("FPS: ", 1);

        // The counter covers this thread only. No frame runs and no Text is read between the two
        // readings, so only the SetNumber calls are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            gold.SetNumber(i * 97);
            gold.SetNumber(i * 97, "N0");
            rate.SetNumber("FPS: ", i);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last round has i = 999, and 999 * 97 = 96903.
        Assert.Equal("96,903", gold.Text);
        Assert.Equal("FPS: 999", rate.Text);
    }

    /// <summary>
    /// Expects exactly one text in the last frame. The width gets a tolerance because it comes from
    /// multiplying by 0.6.
    /// </summary>
    private static void AssertDrawnSize(UiScene ui, float width, float height)
    {
        var destination = Assert.Single(ui.Drawn(DrawKind.Text)).Destination;
        Assert.Equal(width, destination.Width, 3);
        Assert.Equal(height, destination.Height);
    }

    /// <summary>
    /// Reads up to the first zero byte, since a kept buffer can be longer than its text and hold
    /// old bytes behind it.
    /// </summary>
    private static string Decode(byte[] utf8)
    {
        int end = Array.IndexOf(utf8, (byte)0);
        Assert.True(end >= 0, "the text is zero-terminated");
        return Encoding.UTF8.GetString(utf8, 0, end);
    }
}
