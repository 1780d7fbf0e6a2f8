/*
 * Presses keys in the real scene and reads back which panels are shown, the time scale and the
 * hint texts. The value given to the scene decides where a test begins: with Null the title's
 * buttons can be clicked at once, with TV the start page comes first and one OK press has to leave
 * it. Frames are run between a press and its check where the scene needs time to follow.
 */
using Manager.Enums;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>The keys a desktop player reaches for, in the real scene: Escape whatever the mode, Enter and Space as OK, hints that name them.</summary>
public class DesktopKeysTests
{
    [Fact]
    [Trait("Decision", "escape-in-every-mode")]
    public void With_the_mouse_escape_pauses_a_run_and_escape_again_continues_it()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.Null);
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);

        scene.Press(Key.Escape);
        Assert.True(scene.Shown("PauseWindow"));
        // A pause has to stop the game's time as well as show its window; the second Escape must
        // undo both.
        Assert.Equal(0f, scene.TimeScale);

        scene.Press(Key.Escape);
        Assert.False(scene.Shown("PauseWindow"));
        Assert.Equal(1f, scene.TimeScale);
    }

    [Fact]
    [Trait("Decision", "escape-in-every-mode")]
    public void With_the_mouse_escape_leaves_the_shop_for_the_title()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.Null);
        scene.Click("Login_Button_Shop");
        Assert.True(scene.Shown("ShopPanel"));

        scene.Press(Key.Escape);

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("ShopPanel"));
    }

    [Theory]
    [Trait("Decision", "ok-enter-space")]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_leave_the_start_page_and_then_start_a_run(Key ok)
    {
        // Two separate presses are needed: the first only leads from the start page to the title,
        // and the second starts the run. The frames between them let the title come up before the
        // key is pressed again.
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);

        scene.Press(ok);
        scene.Game.RunFrames(2);
        Assert.False(scene.Shown("TVPage"));
        Assert.True(scene.Shown("LoginPanel"));

        scene.Press(ok);
        scene.Seconds(0.5f);
        Assert.True(scene.Shown("GamePanel"));
    }

    [Fact]
    [Trait("Decision", "hints-name-the-device")]
    public void The_start_page_names_the_keyboard_key_until_a_gamepad_button_is_pressed_and_back()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        Assert.Equal("PRESS ENTER TO START", Text(scene, "TVPagePrompt"));

        // The D-pad is pressed because it tells the scene a gamepad is in use without being an OK
        // button, so the start page must still be up afterwards. The shadow is a label of its own
        // and has to change along with the prompt.
        scene.Press(Key.GamepadDpadDown);
        scene.Game.RunFrames(1);
        Assert.Equal("PRESS A TO START", Text(scene, "TVPagePrompt"));
        Assert.Equal("PRESS A TO START", Text(scene, "TVPagePromptShadow"));
        Assert.True(scene.Shown("TVPage"));

        // An arrow key likewise switches the hint back without leaving the page.
        scene.Press(Key.DownArrow);
        scene.Game.RunFrames(1);
        Assert.Equal("PRESS ENTER TO START", Text(scene, "TVPagePrompt"));
    }

    [Fact]
    [Trait("Decision", "hints-name-the-device")]
    public void The_run_s_hint_names_the_gamepad_s_buttons_when_the_gamepad_started_the_run()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        // The first press leaves the start page and the second starts the run, so the gamepad is
        // the last device used when the run's hint is first read.
        scene.Press(Key.JoystickButton0);
        scene.Game.RunFrames(2);
        scene.Press(Key.JoystickButton0);
        scene.Seconds(0.5f);
        Assert.True(scene.Shown("GamePanel"));

        string hint = Text(scene, "ControlsHint");
        Assert.Contains("HOLD A TO AIM", hint, StringComparison.Ordinal);
        Assert.Contains("X SHIELD", hint, StringComparison.Ordinal);
        Assert.DoesNotContain("ENTER", hint, StringComparison.Ordinal);

        // The hint follows the last device during a run too, not only at its start: one keyboard
        // key brings the keyboard's wording back within a frame.
        scene.Press(Key.Q);
        scene.Game.RunFrames(1);
        Assert.Contains("HOLD ENTER TO AIM", Text(scene, "ControlsHint"), StringComparison.Ordinal);
    }

    private static string Text(ScreenLayoutScene scene, string name) => scene.Object(name).GetComponent<Label>()!.Text;
}
