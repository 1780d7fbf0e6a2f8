/*
 * Drives the title screen's buttons through a RunScreensScene and checks what they send and what
 * they leave behind: panels, windows, sound switches, the shop and the quit request. Each test
 * builds its own scene and calls Launch before any press. Most then call Forget, so that Traffic,
 * Sent and Clicks cover just the press under test. Values passed as prefs play the part of
 * settings stored before the launch. GameData's flags are static, so they belong to no single
 * scene.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class UILoginTests
{
    [Fact]
    public void Start_switches_to_the_run_and_asks_for_the_level_the_state_and_the_selected_character_in_order()
    {
        // The stored role 4 has to come back as the payload of the last request, which ties the
        // spawn to the stored selection.
        using var ui = new RunScreensScene(prefs: new Dictionary<string, int> { ["RoleType"] = 4 });
        ui.Launch();
        // The launch makes requests of its own, such as the title music, and the exact list below
        // would start with them if they were kept.
        ui.Forget();

        ui.Press("Login_Button_Start");

        // The whole list is compared, so an extra, missing or reordered request fails. The level
        // is prepared and started before the state becomes Playing, and the character is asked for
        // last.
        Assert.Equal(
        [
            "Audio_Playclip [2,sfx_click]",
            "Audio_Playclip [1,music_game]",
            "UI_Panel UI_Panel_Game",
            "Game_Level InitGameLevel",
            "Game_Level StartNextGameLevel",
            "Game_stae Playing",
            "Game_IncubatorRole 4",
        ], ui.Traffic());
        // The character travels as a plain number, as the spawn expects.
        Assert.IsType<int>(ui.Sent(EnemEvent.Game_IncubatorRole)[0]);
        Assert.True(ui.Hud.GameObject.ActiveSelf);
        Assert.False(ui.Title.GameObject.ActiveSelf);
        Assert.Equal(UIName.UI_Panel_Game, ui.Manager.m_ThisUIName);
    }

    [Fact]
    public void A_run_started_after_a_cleared_field_plays_its_sound_effects()
    {
        // Built with the game flow, because the assertions are on the flags and the time scale
        // rather than on the requests sent.
        using var ui = new RunScreensScene(withFlow: true);
        ui.Launch();
        // The last run's field was cleared, which silences effects until something lifts it.
        GameData.isClears = true;

        ui.Press("Login_Button_Start");

        // The flag was raised after the launch, so only the press can have lowered it.
        Assert.False(GameData.isClears);
        Assert.True(GameData.isGameStart);
        Assert.Equal(1f, ui.TimeScale);
    }

    [Fact]
    public void The_exit_button_toggles_the_confirmation_and_no_closes_every_window()
    {
        using var ui = new RunScreensScene();
        ui.Launch();

        // The same button opens and closes: the first press raises the window's flag and its
        // curtain, the second lowers both.
        ui.Press("Login_Button_Exit");
        Assert.Equal([UIName.UI_Win_Exit], ui.OpenWindows());
        Assert.True(ui.Window(UIName.UI_Win_Exit).mubu!.ActiveSelf);
        ui.Press("Login_Button_Exit");
        Assert.Empty(ui.OpenWindows());
        Assert.False(ui.Window(UIName.UI_Win_Exit).mubu!.ActiveSelf);

        // The third press opens the exit window again and the sound window joins it. With two
        // open, the No button is shown to close more than its own window.
        ui.Press("Login_Button_Exit");
        ui.Press("Login_Button_Voice");
        Assert.Equal([UIName.UI_Win_Exit, UIName.UI_Win_Voice], ui.OpenWindows());
        ui.Press("Exit_Button_NO");
        Assert.Empty(ui.OpenWindows());
        Assert.False(ui.Game.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Yes_in_the_exit_window_clicks_and_quits()
    {
        using var ui = new RunScreensScene();
        ui.Launch();
        // The Yes button is in the exit window, so that is opened first. Forget then drops the
        // opening click, and the count of 1 is for Yes alone.
        ui.Press("Login_Button_Exit");
        ui.Forget();

        ui.Press("Exit_Button_YES");

        Assert.True(ui.Game.Engine.Application.QuitRequested);
        Assert.Equal(1, ui.Clicks());
    }

    [Fact]
    public void The_sound_window_opens_from_its_button_and_ok_closes_it()
    {
        using var ui = new RunScreensScene();
        ui.Launch();

        ui.Press("Login_Button_Voice");
        Assert.Equal([UIName.UI_Win_Voice], ui.OpenWindows());
        ui.Press("Voice_Button_OK");
        Assert.Empty(ui.OpenWindows());
    }

    /// <summary>
    /// Each OK control is the one shown while its sound is on, and pressing it turns the sound off.
    /// In the first row BGMusic goes from 1 to 0, channel 1 is sent volume 0, control 0 hides and
    /// control 1 appears. Controls 0 and 1 belong to the music, 2 and 3 to the effects.
    /// </summary>
    public static TheoryData<string, string, int, float, int, int, int> SoundSwitches => new()
    {
        // button, key, stored before, channel, stored after, control hidden, control shown
        { "Voice_Button_Music_OK", "BGMusic", 1, 1f, 0, 0, 1 },
        { "Voice_Button_Music_NO", "BGMusic", 0, 1f, 1, 1, 0 },
        { "Voice_Button_Voice_OK", "AudioVoice", 1, 2f, 0, 2, 3 },
        { "Voice_Button_Voice_NO", "AudioVoice", 0, 2f, 1, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(SoundSwitches))]
    public void A_sound_switch_sets_its_channel_swaps_its_control_and_is_stored_without_a_click(
        string button, string key, int before, float channel, int after, int hidden, int shown)
    {
        using var ui = new RunScreensScene(prefs: new Dictionary<string, int> { [key] = before });
        ui.Launch();
        ui.Press("Login_Button_Voice");
        // Opening the sound window clicks, so without this the click count below could not be 0.
        ui.Forget();

        ui.Press(button);

        // A float of 1 prints as "1", so the first row expects "Audio_Volume [1,0]". Being the
        // only entry, it also rules out a click sound request.
        Assert.Equal(["Audio_Volume [" + channel + "," + after + "]"], ui.Traffic());
        Assert.Equal(0, ui.Clicks());
        Assert.False(ui.VoiceControls[hidden].ActiveSelf);
        Assert.True(ui.VoiceControls[shown].ActiveSelf);
        Assert.Equal(after, ui.Game.Prefs.GetInt(key));
        // Channel 1 drives the music source and channel 2 the effects source.
        var source = channel == 1f ? ui.Music : ui.Effects;
        Assert.Equal((float)after, source.Volume);
    }

    [Fact]
    public void Music_turned_off_stays_off_at_the_next_launch()
    {
        Dictionary<string, int> stored;
        using (var first = new RunScreensScene())
        {
            first.Launch();
            first.Press("Login_Button_Voice");
            first.Press("Voice_Button_Music_OK");
            // Copied while the first scene is still alive, so the second launch gets the stored
            // values and nothing else from it.
            stored = new Dictionary<string, int>(first.Game.Prefs.Values);
        }

        using var next = new RunScreensScene(prefs: stored);
        next.Launch();

        // The launch sends other volume requests too, so this looks for one that sets channel 1 to
        // 0 instead of comparing the list.
        Assert.Contains(next.Sent(EnemEvent.Audio_Volume), p => p is float[] { Length: 2 } v && v[0] == 1f && v[1] == 0f);
        Assert.Equal(0f, next.Music.Volume);
        Assert.False(next.VoiceControls[0].ActiveSelf);
        Assert.True(next.VoiceControls[1].ActiveSelf);
        // Effects were left on.
        Assert.True(next.VoiceControls[2].ActiveSelf);
        Assert.False(next.VoiceControls[3].ActiveSelf);
    }

    /// <summary>
    /// Buttons inside a window name the title button that opens it; null means the button is on the
    /// title itself.
    /// </summary>
    public static TheoryData<string, string?, int> ClickCases => new()
    {
        // button, window opened first, clicks
        { "Login_Button_Start", null, 1 },
        { "Login_Button_Exit", null, 1 },
        { "Login_Button_Voice", null, 1 },
        { "Login_Button_Shop", null, 1 },
        { "Exit_Button_YES", "Login_Button_Exit", 1 },
        { "Exit_Button_NO", "Login_Button_Exit", 1 },
        { "Voice_Button_OK", "Login_Button_Voice", 1 },
        { "Voice_Button_Music_OK", "Login_Button_Voice", 0 },
        { "Voice_Button_Voice_OK", "Login_Button_Voice", 0 },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void Every_title_button_clicks_except_the_sound_switches(string button, string? opener, int clicks)
    {
        using var ui = new RunScreensScene();
        ui.Launch();
        if (opener is not null) ui.Press(opener);
        // Drops the opener's own click, which would otherwise turn an expected 0 into 1.
        ui.Forget();

        ui.Press(button);

        Assert.Equal(clicks, ui.Clicks());
    }

    [Fact]
    public void The_shop_from_the_title_opens_on_the_roles_with_the_roles_tab_and_control_shown()
    {
        using var ui = new RunScreensScene();
        ui.Launch();
        // As a visit from a run leaves it: roles control hidden, the gold pop-up and gold tab selected.
        ui.RoleControl.SetActive(false);
        // The payload names the window first and the pop-up second. It leaves gold showing, so
        // finding the role pop-up later proves that the press changed it.
        RunScreensScene.Send(EnemEvent.UI_Pop, EventPayload.Pair(UIName.UI_Win_Shop, UIName.UI_Pop_Gold));
        // Tab 1 starts on sprite 2 and must end on sprite 3, so a press that left the tabs alone
        // would fail.
        ui.Manager._shopimages[1]!.Sprite = ui.ShopSprites[2];
        ui.Forget();

        ui.Press("Login_Button_Shop");

        Assert.Equal(UIName.UI_Panel_Shop, ui.Manager.m_ThisUIName);
        // The panel just left is kept as lastUI while the shop becomes the current one.
        Assert.Equal(UIName.UI_Panel_Login, ui.Manager.lastUI);
        Assert.True(ui.ShopPanel.GameObject.ActiveSelf);
        Assert.Equal([UIName.UI_Win_Shop], ui.OpenWindows());
        Assert.Equal([UIName.UI_Pop_Role], ui.ShownPops());
        Assert.Equal([ui.ShopSprites[0], ui.ShopSprites[3], ui.ShopSprites[5]], ui.TabSprites());
        Assert.True(ui.RoleControl.ActiveSelf);
        // Title and shop share one track: the request names the title music.
        Assert.Contains("Audio_Playclip [1,music_title]", ui.Traffic());
        Assert.False(GameData.isClears);
    }
}
