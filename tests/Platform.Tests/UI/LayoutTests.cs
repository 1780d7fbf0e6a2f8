/*
 * Checks how RectTransform turns anchors, pivot, size and scale into screen bounds, and how the
 * hierarchy turns into an ordered list of draw commands. The layout tests read the bounds straight
 * after setting the properties, while the drawing tests first run a frame of the headless UiScene.
 * The canvas is 1280 x 720 with y up and screen bounds are y down, so a top edge at canvas y
 * appears at 720 - y.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    // anchor, pivot, anchored position -> screen bounds (y down) of a 100 x 40 element on the canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 590f, 340f)]        // centred
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 10f, 660f)]               // bottom left corner, 10 in and 20 up
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 1170f, 20f)]            // top right corner, 10 in and 20 down
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f)]                     // top left
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 590f, 680f)]             // bottom centre
    public void The_anchored_position_places_the_pivot_from_the_anchor_in_the_parent(float anchorX, float anchorY,
        float pivotX, float pivotY, float posX, float posY, float left, float top)
    {
        using var ui = new UiScene();
        // Built without the Element helper, which would set the pivot and a world position itself.
        var rect = ui.Scene.CreateObject("Hud", ui.Canvas.Transform).AddComponent<RectTransform>();
        // With both anchors on one point the parent adds nothing to the size, so SizeDelta is the
        // whole size. For the top right case the right edge is at 1280 - 10, so the left is 1170,
        // and the top is 20 down.
        rect.AnchorMin = rect.AnchorMax = new Vector2(anchorX, anchorY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(100f, 40f);
        rect.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new RectangleF(left, top, 100f, 40f), rect.ScreenBounds());
        Assert.Equal(new Vector2(posX, posY), rect.AnchoredPosition);
    }

    [Fact]
    public void Stretched_anchors_size_the_element_from_its_parent_and_scaling_the_anchored_position_moves_it()
    {
        using var ui = new UiScene();
        var window = RectTransform.Create(ui.Scene, "Window", ui.Canvas.Transform, new Vector2(100f, 50f), new Vector2(400f, 300f));
        var strip = ui.Scene.CreateObject("Strip", window.Transform).AddComponent<RectTransform>();
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(-20f, 50f);
        strip.AnchoredPosition = new Vector2(0f, 10f);

        // The anchors span the window's 400 width, and SizeDelta is added to that: 400 - 20 = 380.
        // Vertically they coincide, so the height is just 50.
        Assert.Equal(new Vector2(380f, 50f), strip.Size);
        // The window spans 540..940 x 260..560 of canvas space; the strip sits 10 above its bottom, 10 in from each side.
        Assert.Equal(new RectangleF(550f, 720f - 320f, 380f, 50f), strip.ScreenBounds());

        // Fitting a window to a bigger screen scales its anchored position and its scale together.
        window.AnchoredPosition *= 1.5f;
        window.Transform.LocalScale *= 1.5f;
        Assert.Equal(new Vector2(150f, 75f), window.AnchoredPosition);
        // The window hangs from the canvas centre: 640 + 150 and 360 + 75.
        Assert.Equal(new Vector2(790f, 435f), new Vector2(window.Transform.Position.X, window.Transform.Position.Y));
        // The strip scales with it about the window's pivot: 15 above a bottom now at canvas y 210, up to y 300.
        Assert.Equal(new RectangleF(790f - 285f, 720f - 300f, 570f, 75f), strip.ScreenBounds());
    }

    [Fact]
    public void Elements_are_drawn_in_hierarchy_order_and_a_mask_clips_only_what_is_below_it()
    {
        using var ui = new UiScene();
        // The images have different widths, so a width is enough to name each one in the sequence
        // below.
        var window = ui.Image("Window", 100, 100, 300, 300);
        window.GameObject.AddComponent<UiMask>();
        var first = ui.Image("First", 100, 100, 10, 10, window.Transform);
        ui.Image("FirstChild", 100, 100, 11, 11, first.Transform);
        ui.Image("Second", 100, 100, 12, 12, window.Transform);
        ui.Image("After", 100, 100, 13, 13);
        ui.Fixture.Frames(1);

        var sequence = new List<string>();
        foreach (var command in ui.Fixture.Backend.LastFrame!.Commands)
        {
            sequence.Add(command.Kind switch
            {
                DrawKind.Rectangle => command.Destination.Width.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => command.Kind.ToString(),
            });
        }
        // 1280 is the clear. The mask's own image comes before the clip begins, a child comes
        // before its parent's next sibling, and the clip ends before the window's sibling is
        // drawn.
        Assert.Equal(["1280", "300", "BeginClip", "10", "11", "12", "EndClip", "13"], sequence);
        Assert.Equal(new RectangleF(100f, 320f, 300f, 300f), ui.Drawn(DrawKind.BeginClip)[0].Destination);
    }

    [Fact]
    public void An_image_with_a_sprite_stretches_it_over_its_rectangle_and_turns_with_its_transform()
    {
        using var ui = new UiScene();
        var image = ui.Image("Logo", 0, 0, 200, 100);
        image.Sprite = Graphics.TestArt.Sprite(50, 25, 100f, new Vector2(0.5f, 0.5f), "logo");
        var rect = image.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The position places the pivot, here the middle of the image.
        rect.Transform.Position = new Vector3(640f, 360f, 0f);
        rect.Transform.EulerAngles = new Vector3(0f, 0f, 10f);
        rect.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        ui.Fixture.Frames(1);

        var drawn = Assert.Single(ui.Drawn(DrawKind.Sprite));
        // A sprite's destination holds the pivot point and the scaled size, 200 x 0.75 by 100 x
        // 0.75, not the top left corner. The origin is the pivot within that size, half of 150 and
        // of 75.
        Assert.Equal(new RectangleF(640f, 360f, 150f, 75f), drawn.Destination);
        Assert.Equal(new Vector2(75f, 37.5f), drawn.Origin);
        Assert.Equal(new RectangleF(0f, 0f, 50f, 25f), drawn.Source);
        // The sign flips because a turn that is anticlockwise with y up is negative with y down.
        Assert.Equal(-10f, drawn.Rotation, 4);
    }
}
