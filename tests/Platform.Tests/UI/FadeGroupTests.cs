/*
 * Checks how the alpha of a FadeGroup reaches the images and labels below it, by reading the draw
 * commands of a headless frame. Each test builds its own UiScene, sets the groups, runs a frame
 * and only then looks, since Drawn reads the last frame. The rectangles it returns include the
 * frame's clear.
 */
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class FadeGroupTests
{
    [Theory]
    [InlineData(1f, 1f, 0.8f, 0.8f)]
    [InlineData(0.5f, 1f, 0.8f, 0.4f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]   // both groups multiply down to the image
    [InlineData(1f, 0.25f, 1f, 0.25f)]
    [InlineData(2f, 0.5f, 1f, 0.5f)]       // an alpha over 1 is 1
    public void Alpha_is_multiplied_down_the_hierarchy(float outerAlpha, float innerAlpha, float imageAlpha, float drawnAlpha)
    {
        using var ui = new UiScene();
        var outer = ui.Element("Window", 0, 0, 400, 400);
        outer.GameObject.AddComponent<FadeGroup>().Alpha = outerAlpha;
        var inner = ui.Element("Row", 0, 0, 400, 100, outer.Transform);
        var innerGroup = inner.GameObject.AddComponent<FadeGroup>();
        innerGroup.Alpha = innerAlpha;
        var image = ui.Image("Icon", 0, 0, 50, 50, inner.Transform);
        image.Color = new Color(1f, 0.5f, 0.25f, imageAlpha);
        var label = ui.Element("Caption", 0, 50, 400, 50, inner.Transform).GameObject.AddComponent<Label>();
        label.Text = "GOLD";
        ui.Fixture.Frames(1);

        // The width picks out the icon, because the clear is a rectangle too.
        var drawn = Assert.Single(ui.Drawn(DrawKind.Rectangle), c => c.Destination.Width == 50f);
        Assert.Equal(drawnAlpha, drawn.Tint.A, 5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f), drawn.Tint.WithAlpha(1f)); // only alpha changes
        // The label keeps its default colour, so its alpha is the product of the groups alone.
        // Only the outer alpha exceeds 1 in the cases, so only it is capped: 2 and 0.5 give 0.5.
        Assert.Equal(Math.Min(outerAlpha, 1f) * innerAlpha, Assert.Single(ui.Drawn(DrawKind.Text)).Tint.A, 5);
        Assert.Equal(Math.Min(outerAlpha, 1f) * innerAlpha, innerGroup.EffectiveAlpha, 5);
    }

    [Fact]
    public void A_group_faded_right_out_draws_nothing_below_it_and_a_disabled_group_fades_nothing()
    {
        using var ui = new UiScene();
        var window = ui.Element("Window", 0, 0, 400, 400);
        var group = window.GameObject.AddComponent<FadeGroup>();
        group.Alpha = 0f;
        ui.Image("Back", 0, 0, 400, 400, window.Transform);
        ui.Image("Icon", 0, 0, 50, 50, window.Transform);
        ui.Fixture.Frames(1);
        Assert.Single(ui.Drawn(DrawKind.Rectangle)); // only the clear

        group.Enabled = false;
        ui.Fixture.Frames(1);
        // The clear, Back and Icon: the disabled group's alpha of 0 no longer counts.
        Assert.Equal(3, ui.Drawn(DrawKind.Rectangle).Count);
        Assert.All(ui.Drawn(DrawKind.Rectangle), c => Assert.Equal(1f, c.Tint.A));
    }
}
