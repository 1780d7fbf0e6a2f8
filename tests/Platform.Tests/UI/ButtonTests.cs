/*
 * Drives buttons with a simulated pointer and checks clicks, releases and looks. A test builds a
 * UiScene, adds listeners that count calls, then feeds it pointer positions with the button held
 * or not. Going down and up are not sent as events: they follow from the change in the held flag
 * between one Pointer call and the next, so the order of the calls is the gesture. Screen y runs
 * down and canvas y runs up over a height of 720, so screen 470 is canvas 250, the middle of a
 * button spanning 200 to 300.
 */
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ButtonTests
{
    // Screen points (y down) for a button at 200..400 x 200..300 of canvas space, and one beside it.
    private const float InsideX = 300f, InsideY = 470f, OutsideX = 600f, OutsideY = 470f, OtherX = 550f, OtherY = 470f;

    [Theory]
    [InlineData(InsideX, InsideY, InsideX, InsideY, 1, 1)]     // down and up inside: a click
    [InlineData(InsideX, InsideY, OutsideX, OutsideY, 0, 1)]   // let go outside: no click, but the up still comes
    [InlineData(OutsideX, OutsideY, InsideX, InsideY, 0, 0)]   // pressed elsewhere, let go on it: nothing
    [InlineData(InsideX, InsideY, OtherX, OtherY, 0, 1)]       // let go on another button: neither clicks
    public void A_click_is_the_pointer_going_down_and_up_on_the_same_button(float downX, float downY, float upX, float upY, int clicks, int ups)
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        var other = ui.Button("Shop", 500, 200, 100, 100);
        int clicked = 0, released = 0, otherClicked = 0;
        button.OnClick.AddListener(() => clicked++);
        button.OnPointerUp.AddListener(() => released++);
        other.OnClick.AddListener(() => otherClicked++);

        // Starts with the pointer up, so that the next call is a clear change from up to down at
        // the same place.
        ui.Pointer(downX, downY, held: false);
        ui.Pointer(downX, downY, held: true);
        // Passes through the midpoint: from 300 to 600 this is 450, already off the first button
        // and not yet on the second.
        ui.Pointer((downX + upX) / 2f, downY, held: true); // dragging across does not matter
        // The pointer arrives while still held, so the release below happens at the final point
        // and not on the way there.
        ui.Pointer(upX, upY, held: true);
        ui.Pointer(upX, upY, held: false);
        // A second call with the pointer up must not release or click again.
        ui.Pointer(upX, upY, held: false);

        Assert.Equal(clicks, clicked);
        Assert.Equal(ups, released);
        Assert.Equal(0, otherClicked);
    }

    [Fact]
    public void A_button_covered_by_another_element_cannot_be_pressed_through_it()
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        // Added after the button and as large as the canvas, so it lies on top. It has no handlers
        // of its own, yet it still stops the press.
        ui.Image("Curtain", 0, 0, 1280, 720);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        Tap(ui, InsideX, InsideY);

        Assert.Equal(0, clicked);
    }

    [Fact]
    public void Pressing_an_image_inside_a_button_presses_the_button()
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        // The icon is a child of the button, unlike the curtain in the test above, so a press that
        // lands on it belongs to the button.
        ui.Image("Icon", 250, 225, 50, 50, button.Transform);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        Tap(ui, 275f, 470f);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_button_hidden_while_held_does_not_click_when_shown_again_before_the_release()
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Pointer(InsideX, InsideY, held: true);
        button.GameObject.SetActive(false);
        // A call while the button is hidden gives the press a chance to be dropped. The pointer
        // stays held throughout, so showing the button again does not start a new press and the
        // release has nothing to complete.
        ui.Pointer(InsideX, InsideY, held: true);
        button.GameObject.SetActive(true);
        ui.Pointer(InsideX, InsideY, held: false);

        Assert.Equal(0, clicked);
    }

    [Fact]
    public void The_remote_click_runs_the_handlers_only_on_a_shown_interactable_button()
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        // Of the four attempts this one counts. The next Click and the tap meet a button that is
        // not interactable, and the last Click meets a hidden one, so the total stays at 1.
        button.Click();
        button.Interactable = false;
        button.Click();
        Tap(ui, InsideX, InsideY);
        // Made interactable again so that being hidden is the one reason left for the last Click
        // to do nothing.
        button.Interactable = true;
        button.GameObject.SetActive(false);
        button.Click();

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void The_target_image_shows_the_hovered_pressed_and_disabled_looks()
    {
        using var ui = new UiScene();
        var button = ui.Button("Start", 200, 200, 200, 100);
        var pressedSprite = Graphics.TestArt.Sprite(4, 4, 1f, new System.Numerics.Vector2(0.5f, 0.5f), "pressed");
        // The button has no sprite in its other looks and is drawn as a plain rectangle; the
        // pressed look therefore changes the kind of drawing as well as the tint.
        button.PressedSprite = pressedSprite;
        button.HighlightedColor = new Color(0.9f, 0.9f, 0.9f);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        ui.Pointer(OutsideX, OutsideY, held: false);
        Assert.Equal(ButtonLook.Normal, button.CurrentLook);
        // The index takes the last rectangle drawn, which is the one on top.
        Assert.Equal(Color.White, ui.Drawn(DrawKind.Rectangle)[^1].Tint);

        ui.Pointer(InsideX, InsideY, held: false);
        Assert.Equal(ButtonLook.Highlighted, button.CurrentLook);
        Assert.Equal(button.HighlightedColor, ui.Drawn(DrawKind.Rectangle)[^1].Tint);

        ui.Pointer(InsideX, InsideY, held: true);
        Assert.Equal(ButtonLook.Pressed, button.CurrentLook);
        // Single also shows that the pressed sprite is drawn once.
        var pressed = Assert.Single(ui.Drawn(DrawKind.Sprite));
        Assert.Same(pressedSprite.Texture, pressed.Texture);
        Assert.Equal(button.PressedColor, pressed.Tint);

        ui.Pointer(OutsideX, OutsideY, held: true);
        Assert.Equal(ButtonLook.Normal, button.CurrentLook); // held but dragged off: it would not click now

        // Lets go before the button is disabled, so the disabled look is not mixed with a press
        // still being held.
        ui.Pointer(OutsideX, OutsideY, held: false);
        button.Interactable = false;
        // The pointer does not move after the change, so a frame is run to have the button drawn
        // again with its new look.
        ui.Fixture.Frames(1);
        Assert.Equal(button.DisabledColor, ui.Drawn(DrawKind.Rectangle)[^1].Tint);
    }

    /// <summary>
    /// Presses and releases at one point, with no hovering call first. It needs the pointer to be
    /// up beforehand, or the first call would not count as going down.
    /// </summary>
    private static void Tap(UiScene ui, float x, float y)
    {
        ui.Pointer(x, y, held: true);
        ui.Pointer(x, y, held: false);
    }
}
