using Manager.Enums;
using Platform.Input;

namespace Game.Tests.Layout;

/// <summary>The remote on a TV box: the start page, then the hand walking the menus and OK clicking what it rests on.</summary>
public class ScreenLayoutTvTests
{
    [Fact]
    public void Ok_on_the_start_page_brings_the_hand_onto_the_play_button()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        Assert.True(scene.Shown("TVPage"));
        Assert.False(scene.Shown("TVHand"));
        Assert.False(scene.Shown("Game_Button_Pause"));

        scene.Press(Key.P);
        scene.Game.RunFrames(2);

        Assert.False(scene.Shown("TVPage"));
        Assert.True(scene.Shown("TVHand"));
        Assert.True(scene.Shown("LoginPanel"));
        // The positions must match exactly, so the hand has to stand on the button's own position
        // with no offset.
        Assert.Equal(scene.Object("Login_Button_Start").Transform.Position, scene.Object("TVHand").Transform.Position);
    }

    [Fact]
    public void The_arrows_walk_the_title_and_ok_opens_the_shop_with_the_hand_in_it()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);

        scene.Press(Key.RightArrow);
        Assert.Equal(scene.Object("Login_Button_Shop").Transform.Position, scene.Object("TVHand").Transform.Position);

        scene.Press(Key.P);
        scene.Game.RunFrames(2);

        Assert.True(scene.Shown("RolePop"));
        // The tab row is drawn on top, so the hand starts on its first tab and goes down to the strip.
        Assert.Equal(scene.Object("Shop_Button_Role").Transform.Position, scene.Object("TVHand").Transform.Position);
        scene.Press(Key.DownArrow);
        Assert.Equal(scene.Object("RolePopLeft").Transform.Position, scene.Object("TVHand").Transform.Position);
        scene.Press(Key.RightArrow);
        scene.Press(Key.P);
        // The purchase place clicks whichever of unlock and select is shown: role1 is owned, so a run starts.
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("GamePanel"));
        Assert.False(scene.Shown("TVHand"));
    }

    [Fact]
    public void The_remote_works_the_sound_switch_whichever_look_it_shows()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        // From the start button, one step right reaches the shop and the second reaches the sound
        // button.
        scene.Press(Key.RightArrow);
        scene.Press(Key.RightArrow);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("VoiceWindow"));

        scene.Press(Key.P);
        Assert.Equal(0, scene.Pref("BGMusic"));
        Assert.True(scene.Shown("Voice_Button_Music_NO"));

        // The hand has not moved since the last press, so this one must reach the button that now
        // shows music as off and bring the setting from 0 back to 1.
        scene.Press(Key.P);
        Assert.Equal(1, scene.Pref("BGMusic"));
        Assert.True(scene.Shown("Voice_Button_Music_OK"));
    }

    [Fact]
    [Trait("Decision", "exit-window-colours")]
    public void The_exit_question_starts_on_no()
    {
        using var scene = new ScreenLayoutScene(RoleConEnem.TV);
        scene.Press(Key.P);
        scene.Game.RunFrames(2);

        scene.Press(Key.Escape);
        scene.Game.RunFrames(2);
        Assert.True(scene.Shown("ExitWindow"));
        scene.Press(Key.P);

        Assert.False(scene.Game.Engine.Application.QuitRequested);
        Assert.False(scene.Shown("ExitWindow"));
    }
}
