/*
 * Checks how remote keys and gamepad buttons drive the game when the scene is built with
 * RoleConEnem.TV. OnTitle builds that scene and leaves it on the title, and InRun goes on from
 * there into play, so a test must start from the one whose screen it needs. Key presses are judged
 * by where the TVHand object stands, by which windows are shown and by the item counts in the
 * preferences. One test builds the scene with RoleConEnem.Null instead, to show that the item keys
 * belong to the remote mode.
 */
using Manager.Enums;
using Platform.Input;

namespace Game.Tests.Layout;

/// <summary>The remote's keys beyond OK and the arrows, on the keyboard and on a gamepad, in the real scene.</summary>
public class RemoteGamepadTests
{
    [Theory]
    [Trait("Decision", "gamepad-steps-like-arrows")]
    [InlineData(Key.RightArrow)]
    [InlineData(Key.D)]
    [InlineData(Key.GamepadDpadRight)]
    [InlineData(Key.GamepadStickRight)]
    public void The_d_pad_and_the_stick_step_the_hand_as_the_arrows_do(Key right)
    {
        using var scene = OnTitle();

        scene.Press(right);
        Assert.Equal(HandOn(scene, "Login_Button_Shop"), Hand(scene));
    }

    [Theory]
    [Trait("Decision", "gamepad-steps-like-arrows")]
    [InlineData(Key.UpArrow, Key.GamepadDpadUp, Key.GamepadStickUp)]
    [InlineData(Key.LeftArrow, Key.GamepadDpadLeft, Key.GamepadStickLeft)]
    [InlineData(Key.DownArrow, Key.GamepadDpadDown, Key.GamepadStickDown)]
    public void Every_direction_of_the_pad_lands_where_its_arrow_does(Key arrow, Key dpad, Key stick)
    {
        // Gives the hand's position after one step right and then the key under test. Each call
        // builds and disposes its own scene, so no key starts from where an earlier one left the
        // hand. The first step puts the hand on the shop button, which leaves the start button to
        // its left for the left-hand case.
        System.Numerics.Vector3 After(Key key)
        {
            using var scene = OnTitle();
            scene.Press(Key.RightArrow);
            scene.Press(key);
            return Hand(scene);
        }

        var byArrow = After(arrow);
        Assert.Equal(byArrow, After(dpad));
        Assert.Equal(byArrow, After(stick));
    }

    [Theory]
    [Trait("Decision", "escape-closes-sound-window")]
    [InlineData(Key.Escape)]
    [InlineData(Key.JoystickButton1)]
    public void Back_closes_the_sound_window_without_asking_about_leaving(Key back)
    {
        using var scene = OnTitle();
        scene.Press(Key.RightArrow);
        scene.Press(Key.RightArrow);
        // P acts as OK here: two steps right of the start button, it opens the sound window.
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("VoiceWindow"));

        scene.Press(back);
        scene.Game.RunFrames(2);

        Assert.False(scene.Shown("VoiceWindow"));
        Assert.False(scene.Shown("VoiceWindowCurtain"));
        Assert.False(scene.Shown("ExitWindow"));
        Assert.Equal(HandOn(scene, "Login_Button_Start"), Hand(scene));

        // With nothing open, back asks about leaving as before.
        scene.Press(back);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("ExitWindow"));
    }

    [Fact]
    [Trait("Decision", "gamepad-steps-like-arrows")]
    public void Start_does_nothing_on_the_title()
    {
        using var scene = OnTitle();
        scene.Press(Key.GamepadStart);
        scene.Game.RunFrames(2);
        Assert.False(scene.Shown("ExitWindow"));
        Assert.False(scene.Shown("PauseWindow"));
        Assert.True(scene.Shown("LoginPanel"));
        // A time scale of 1 shows that the key did not freeze the game without opening a window.
        Assert.Equal(1f, scene.TimeScale);
    }

    [Theory]
    [Trait("Decision", "remote-item-keys")]
    [InlineData(Key.Q, "Shield", "ShotGan")]
    [InlineData(Key.JoystickButton2, "Shield", "ShotGan")]
    [InlineData(Key.E, "ShotGan", "Shield")]
    [InlineData(Key.JoystickButton3, "ShotGan", "Shield")]
    public void An_item_key_in_a_run_spends_that_item_as_its_hud_button_does(Key key, string spent, string kept)
    {
        using var scene = InRun();
        // No preferences are passed in, so the counts are read first and compared relatively: the
        // spent item must drop by exactly one and the other must not move.
        int before = scene.Pref(spent), other = scene.Pref(kept);

        scene.Press(key);
        scene.Game.RunFrames(2);

        Assert.Equal(before - 1, scene.Pref(spent));
        Assert.Equal(other, scene.Pref(kept));
        Assert.True(scene.Shown("GamePanel"));
    }

    [Fact]
    [Trait("Decision", "remote-item-keys")]
    public void An_item_key_does_nothing_while_the_pause_window_covers_the_hud()
    {
        using var scene = InRun();
        scene.Press(Key.Escape);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("PauseWindow"));
        // Read only once the pause window is up, so that a difference later can come from the Q
        // press alone.
        int shields = scene.Pref("Shield");

        scene.Press(Key.Q);
        scene.Game.RunFrames(2);

        Assert.Equal(shields, scene.Pref("Shield"));
        Assert.True(scene.Shown("PauseWindow"));
    }

    [Fact]
    [Trait("Decision", "remote-item-keys")]
    public void Without_a_shield_its_key_takes_the_player_to_the_shop_as_the_button_does()
    {
        // The shield count is forced to 0 so that the key has nothing to spend and must open the
        // shop's item page instead.
        using var scene = InRun(new Dictionary<string, int> { ["Shield"] = 0, ["Gold"] = 1000 });

        scene.Press(Key.Q);
        scene.Game.RunFrames(2);

        Assert.True(scene.Shown("ShopPanel"));
        Assert.True(scene.Shown("ItemPop"));
    }

    [Fact]
    [Trait("Decision", "remote-item-keys")]
    public void Item_keys_do_nothing_outside_the_remote_mode()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.Null);
        // Clicks the button component directly, because this scene is not in the remote mode that
        // the other tests steer with P.
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        int shields = scene.Pref("Shield");

        scene.Press(Key.Q);
        scene.Game.RunFrames(2);

        Assert.Equal(shields, scene.Pref("Shield"));
    }

    /// <summary>
    /// Builds the remote scene and presses P once, which still leaves the title showing with the
    /// hand on the start button. The caller owns the scene and must dispose it.
    /// </summary>
    private static ScreenLayoutScene OnTitle(IReadOnlyDictionary<string, int>? prefs = null)
    {
        var scene = new ScreenLayoutScene(RoleConEnem.TV, prefs);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        return scene;
    }

    /// <summary>
    /// The second P presses the start button under the hand, and half a second lets the run begin.
    /// The assertion stops a test here if play was never reached.
    /// </summary>
    private static ScreenLayoutScene InRun(IReadOnlyDictionary<string, int>? prefs = null)
    {
        var scene = OnTitle(prefs);
        scene.Press(Key.P);
        scene.Seconds(0.5f);
        Assert.True(scene.Shown("GamePanel"));
        return scene;
    }

    private static System.Numerics.Vector3 Hand(ScreenLayoutScene scene) => scene.Object("TVHand").Transform.Position;

    private static System.Numerics.Vector3 HandOn(ScreenLayoutScene scene, string button) => scene.Object(button).Transform.Position;
}
