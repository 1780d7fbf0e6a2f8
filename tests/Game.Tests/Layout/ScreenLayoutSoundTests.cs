/*
 * Covers the title's sound and exit windows by tapping their buttons. The switch test uses two
 * scenes in turn, carrying the stored setting from the first into the second to stand for a
 * restart. The exit test reads the application's quit request, which a headless run can check
 * without ending.
 */
namespace Game.Tests.Layout;

/// <summary>The title's sound window: each switch stores its setting, changes the volume, and the next launch shows what was stored.</summary>
public class ScreenLayoutSoundTests
{
    /// <summary>
    /// The visible button mirrors the stored value: at 1 the OK button shows and tapping it stores
    /// 0, at 0 the NO button shows and tapping it stores 1.
    /// </summary>
    [Theory]
    [InlineData("BGMusic", 1, "Voice_Button_Music_OK", 0, "Voice_Button_Music_NO")]
    [InlineData("BGMusic", 0, "Voice_Button_Music_NO", 1, "Voice_Button_Music_OK")]
    [InlineData("AudioVoice", 1, "Voice_Button_Voice_OK", 0, "Voice_Button_Voice_NO")]
    [InlineData("AudioVoice", 0, "Voice_Button_Voice_NO", 1, "Voice_Button_Voice_OK")]
    public void A_switch_stores_its_setting_and_the_next_launch_shows_it(string key, int stored, string tapped, int expected, string shownAfter)
    {
        var prefs = new Dictionary<string, int> { [key] = stored };
        // The block disposes of the first scene before the second one is built.
        using (var scene = new ScreenLayoutScene(prefs: prefs))
        {
            scene.Tap("Login_Button_Voice");
            Assert.True(scene.Shown(tapped));

            scene.Tap(tapped);

            Assert.Equal(expected, scene.Pref(key));
            Assert.False(scene.Shown(tapped));
            Assert.True(scene.Shown(shownAfter));
            // Only the music setting is checked against a volume here: the source must be at
            // exactly 0 or 1, the same number as the pref.
            if (key == "BGMusic") Assert.Equal(expected, scene.Music.Volume);
            // Carries over what the game really stored rather than the expected value, so the
            // relaunch depends on the game's own write.
            prefs[key] = scene.Pref(key);
        }

        using var relaunched = new ScreenLayoutScene(prefs: prefs);
        relaunched.Click("Login_Button_Voice");
        Assert.True(relaunched.Shown(shownAfter));
        Assert.False(relaunched.Shown(tapped));
    }

    [Fact]
    public void Ok_closes_the_sound_window_and_its_curtain()
    {
        using var scene = new ScreenLayoutScene();
        scene.Tap("Login_Button_Voice");

        scene.Tap("Voice_Button_OK");

        Assert.False(scene.Shown("VoiceWindow"));
        Assert.False(scene.Shown("VoiceWindowCurtain"));
        Assert.True(scene.Shown("LoginPanel"));
    }

    [Fact]
    public void The_exit_window_asks_first_and_no_keeps_the_game_running()
    {
        using var scene = new ScreenLayoutScene();

        scene.Tap("Login_Button_Exit");
        Assert.True(scene.Shown("ExitWindow"));
        scene.Tap("Exit_Button_NO");
        Assert.False(scene.Shown("ExitWindow"));
        Assert.False(scene.Game.Engine.Application.QuitRequested);

        // Opening the window a second time also shows that answering no left the exit button
        // working.
        scene.Tap("Login_Button_Exit");
        scene.Tap("Exit_Button_YES");
        Assert.True(scene.Game.Engine.Application.QuitRequested);
    }
}
