/*
 * Checks that a press shorter than one frame still acts, and acts once, for the pointer, the
 * remote's OK, the arrows and Escape. The menu and pause tests drive a ScreenLayoutScene, the
 * firing tests a WorldLayoutScene, and each test builds and disposes its own. Their assertions are
 * chosen so that a lost press and a doubled one both fail.
 */
using Manager.Enums;
using Platform.Input;

namespace Game.Tests.Layout;

/// <summary>
/// Presses that begin and end between two frames (a 0 ms click, a touchpad's tap, a quick key tap) in the
/// real scene: each acts once, as a slower press would.
/// </summary>
public class QuickInputTests
{
    [Theory]
    [Trait("Decision", "quick-press-latched")]
    [InlineData("BGMusic", "Voice_Button_Music_OK", "Voice_Button_Music_NO")]
    [InlineData("AudioVoice", "Voice_Button_Voice_OK", "Voice_Button_Voice_NO")]
    public void A_zero_length_click_opens_the_sound_window_and_flips_a_switch_each_time(string key, string on, string off)
    {
        using var scene = new ScreenLayoutScene();
        scene.QuickTap("Login_Button_Voice");
        Assert.True(scene.Shown("VoiceWindow"));

        scene.QuickTap(on);
        // The stored value is 1 for on and 0 for off, and the two buttons swap places, so the next
        // tap must aim at the other one.
        Assert.Equal(0, scene.Pref(key));
        Assert.True(scene.Shown(off));

        scene.QuickTap(off);
        Assert.Equal(1, scene.Pref(key));
        Assert.True(scene.Shown(on));
    }

    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void A_tap_on_the_field_fires_the_volley_of_a_one_frame_hold()
    {
        // Each call plays a fresh world, so both shots start from the same state. Assert.Single
        // rejects a missing shot as well as a second one.
        System.Numerics.Vector3 Launched(Action<WorldLayoutScene> fire)
        {
            using var world = new WorldLayoutScene();
            world.StartRun();
            fire(world);
            world.Game.RunFrames(3);
            var shot = Assert.Single(world.Named("Shot_ball"));
            return shot.Transform.Position;
        }

        var tapped = Launched(w => w.TapField());
        var held = Launched(w => w.HoldAndRelease(1));

        // Compared without tolerance: a different aim or an extra frame of flight would move one
        // shot.
        Assert.Equal(held, tapped);
    }

    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void A_quick_tap_of_the_remote_s_ok_in_a_duel_fires_one_volley()
    {
        using var world = new WorldLayoutScene(control: RoleConEnem.TV);
        world.StartRun();

        world.Game.Backend.TapKey(Key.P);
        world.Game.RunFrames(4);

        Assert.Single(world.Named("Shot_ball"));
        // The attack flag must be down again, so the release has to register too, not only the
        // press.
        Assert.False(Manager.Data.GameData.isAttack);
    }

    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void Quick_taps_of_the_arrows_step_the_hand_once_each()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.QuickPress(Key.P);
        Assert.True(scene.Shown("TVHand"));

        // A doubled step would land on the Voice button, two to the right, instead of Shop.
        scene.QuickPress(Key.RightArrow);
        Assert.Equal(scene.Object("Login_Button_Shop").Transform.Position, scene.Object("TVHand").Transform.Position);
        scene.QuickPress(Key.RightArrow);
        Assert.Equal(scene.Object("Login_Button_Voice").Transform.Position, scene.Object("TVHand").Transform.Position);
        scene.QuickPress(Key.LeftArrow);
        Assert.Equal(scene.Object("Login_Button_Shop").Transform.Position, scene.Object("TVHand").Transform.Position);
    }

    [Fact]
    [Trait("Decision", "quick-press-latched")]
    public void A_quick_escape_toggles_the_pause_window_once()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.QuickPress(Key.P);
        scene.QuickPress(Key.P);
        scene.Seconds(0.5f);
        Assert.True(scene.Shown("GamePanel"));

        scene.QuickPress(Key.Escape);
        // The extra frames give a repeated toggle time to show itself by closing the window again.
        scene.Game.RunFrames(5);
        Assert.True(scene.Shown("PauseWindow"));
        Assert.Equal(0f, scene.TimeScale);

        scene.QuickPress(Key.Escape);
        scene.Game.RunFrames(5);
        Assert.False(scene.Shown("PauseWindow"));
        Assert.Equal(1f, scene.TimeScale);
    }
}
