/*
 * Builds the screen layout and checks the links between the panels and the named objects they use.
 * One test takes the button names in turn, each in a fresh scene, and checks that the name is
 * unique, has a Button and has a listener. The other checks that separate screens refer to the
 * same buttons in the same order. Renaming a button in the layout means renaming it here too.
 */
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>The panels find their buttons by object name when they are created: every name they wire must be in the scene once, and wired.</summary>
public class ScreenLayoutWiringTests
{
    [Theory]
    [InlineData("Login_Button_Start")]
    [InlineData("Login_Button_Exit")]
    [InlineData("Login_Button_Voice")]
    [InlineData("Login_Button_Shop")]
    [InlineData("Exit_Button_YES")]
    [InlineData("Exit_Button_NO")]
    [InlineData("Voice_Button_OK")]
    [InlineData("Voice_Button_Music_OK")]
    [InlineData("Voice_Button_Music_NO")]
    [InlineData("Voice_Button_Voice_OK")]
    [InlineData("Voice_Button_Voice_NO")]
    [InlineData("Game_Button_Pause")]
    [InlineData("Pause_Button_MainManu")]
    [InlineData("Pause_Button_Continue")]
    [InlineData("Button_MainManu")]
    [InlineData("Button_Revive")]
    [InlineData("Game_Button_Shield")]
    [InlineData("Game_Button_Shotgun")]
    [InlineData("Game_Button_Revive")]
    [InlineData("Shop_Button_GetGold")]
    [InlineData("Shop_Button_Close")]
    [InlineData("Role_Button_Select")]
    [InlineData("Role_Button_Unlock")]
    [InlineData("Shop_Button_Role")]
    [InlineData("Shop_Button_Gold")]
    [InlineData("Shop_Button_Item")]
    [InlineData("Item_Button_GetItem")]
    [InlineData("NoGold_Button_OK")]
    public void Each_wired_button_is_in_the_scene_once_with_its_handler(string name)
    {
        using var scene = new ScreenLayoutScene();

        // Counted before the lookup, because with two objects of one name a lookup by name could
        // wire or test the wrong one.
        Assert.Equal(1, scene.CountNamed(name));
        var button = scene.Object(name).GetComponent<Button>();
        Assert.NotNull(button);
        // A listener count shows that something is bound, not which handler it is.
        Assert.True(button.OnClick.ListenerCount > 0, name + " was left unwired");
    }

    [Fact]
    public void The_sound_switches_and_the_purchase_buttons_are_the_objects_the_screens_share()
    {
        using var scene = new ScreenLayoutScene();
        var title = scene.Object("LoginPanel").GetComponent<UILogin>()!;
        var roles = scene.Object("RolePopStrip").GetComponent<CharacterScroller>()!;

        // The arrays are compared element by element, so order counts as well as content.
        Assert.Equal(scene.Ui._voicebuttons, title._voicebuttons);
        // The order is fixed as the on and off looks of music, then the on and off looks of voice.
        Assert.Equal(["Voice_Button_Music_OK", "Voice_Button_Music_NO", "Voice_Button_Voice_OK", "Voice_Button_Voice_NO"],
            scene.Ui._voicebuttons.Select(b => b!.Name));
        Assert.Equal(scene.Ui.buttons, roles.buttons);
        Assert.Equal(["Role_Button_Unlock", "Role_Button_Select"], scene.Ui.buttons.Select(b => b!.Name));
        Assert.Same(scene.Object("Shop_Button_Role"), scene.Ui.rolebutton);
    }
}
