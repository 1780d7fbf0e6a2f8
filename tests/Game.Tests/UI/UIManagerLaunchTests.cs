/*
 * Checks what the first frame does to a UI scene: panels, windows, music request and stored sound
 * switches. Each test builds a UiScene, writes any preferences, and only then calls Launch,
 * because that single frame is when they are read. The results come from the scene's objects, the
 * preferences and the recorder. Its journal and its payload list grow together, so index 0 in one
 * belongs to index 0 in the other.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class UIManagerLaunchTests
{
    [Theory]
    [InlineData(UIName.UI_Panel_Login)]
    [InlineData(UIName.UI_Panel_Shop)]
    [InlineData(UIName.UI_Panel_Game)]
    public void Launch_shows_only_the_title_and_resets_the_panel_pair_whatever_the_scene_held(UIName held)
    {
        // The scene gives the held name to both m_ThisUIName and lastUI, so the shop and game rows
        // fail if the launch leaves either one alone.
        using var ui = new UiScene(heldPair: held);
        ui.Launch();

        Assert.Equal([UIName.UI_Panel_Login], ui.ShownPanels());
        Assert.Equal(UIName.UI_Panel_Login, ui.Manager.m_ThisUIName);
        Assert.Equal(UIName.UI_Panel_Login, ui.Manager.lastUI);
    }

    [Fact]
    public void Launch_closes_every_window_leaves_the_curtains_and_pop_ups_as_authored_and_tags_them()
    {
        using var ui = new UiScene();
        ui.Launch();

        Assert.Empty(ui.OpenWindows());
        foreach (var window in new[] { UIName.UI_Win_Exit, UIName.UI_Win_Pause, UIName.UI_Win_Shop, UIName.UI_Win_GameOver })
        {
            // ActiveSelf is the curtain's own flag, so it stays true even where the launch has
            // hidden the panel above it.
            Assert.True(ui.Curtain(window).ActiveSelf);
            Assert.Equal("UIForm", ui.Window(window).GameObject.Tag);
        }
        foreach (var pop in new[] { UIName.UI_Pop_Role, UIName.UI_Pop_Gold, UIName.UI_Pop_Item })
        {
            // ShopPop finds only the shop window's pop-ups; the pause window's pop-up shares the
            // name UI_Pop_Item but is kept apart as PausePop.
            Assert.True(ui.ShopPop(pop).GameObject.ActiveSelf);
            Assert.Equal("UIPop", ui.ShopPop(pop).GameObject.Tag);
        }
    }

    [Fact]
    public void Launch_asks_for_the_title_music_before_the_panels_switch_and_the_title_track_plays()
    {
        using var ui = new UiScene();
        ui.Launch();

        Assert.Equal("ui:" + EnemEvent.Audio_Playclip, ui.Journal[0]);
        Assert.Equal("ui:" + EnemEvent.UI_Panel, ui.Journal[1]);
        var request = Assert.IsType<object?[]>(ui.Recorder.Payloads[0]);
        Assert.Equal([1, UiScene.TitleMusic], request);
        Assert.Equal(UIName.UI_Panel_Login, ui.Recorder.Payloads[1]);

        ui.Game.RunFrames(40);
        Assert.Same(UiScene.TitleMusic, ui.TrackPlaying());
    }

    /// <summary>
    /// Columns are the stored music switch, the stored effects switch, the volume messages in
    /// sending order as [channel, level] with 1 for music and 2 for effects, and the controls in
    /// the order music OK, music NO, voice OK, voice NO. In the row 0, 1 music is off, so [1, 0] is
    /// sent and only the NO control of its pair remains.
    /// </summary>
    public static TheoryData<int?, int?, float[][], bool?[]> StoredSwitches => new()
    {
        // Missing keys count as on and are stored as on.
        { null, null, [[1f, 1f], [2f, 1f]], [true, false, true, false] },
        { 0, 1, [[1f, 0f], [2f, 1f]], [false, true, true, false] },
        { 1, 0, [[1f, 1f], [2f, 0f]], [true, false, false, true] },
        { 0, 0, [[1f, 0f], [2f, 0f]], [false, true, false, true] },
        // A value the game never writes leaves that channel and its controls as the scene has them.
        { 7, 0, [[2f, 0f]], [null, null, false, true] },
        { 1, -1, [[1f, 1f]], [true, false, null, null] },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void Launch_applies_the_stored_sound_switches_to_the_volumes_and_the_sound_controls(
        int? music, int? effects, float[][] volumes, bool?[] controls)
    {
        using var ui = new UiScene();
        // A null leaves the key unwritten, which is how the missing-key row differs from a stored
        // 0.
        if (music is { } m) ui.Game.Prefs.SetInt("BGMusic", m);
        if (effects is { } e) ui.Game.Prefs.SetInt("AudioVoice", e);
        // The scene shows all four controls; only the launch decides which two remain.
        ui.Launch();

        var sent = ui.Sent(EnemEvent.Audio_Volume);
        // Comparing the counts first catches a surplus message, which the loop below would pass
        // over.
        Assert.Equal(volumes.Length, sent.Count);
        for (int i = 0; i < volumes.Length; i++) Assert.Equal(volumes[i], Assert.IsType<float[]>(sent[i]));
        // A null expectation means untouched, and the scene makes every control active, hence
        // true.
        for (int i = 0; i < controls.Length; i++) Assert.Equal(controls[i] ?? true, ui.VoiceControls[i].ActiveSelf);
        // Only a missing key is filled in with 1; odd values such as 7 and -1 must still be stored
        // unchanged.
        Assert.Equal(music ?? 1, ui.Game.Prefs.GetInt("BGMusic"));
        Assert.Equal(effects ?? 1, ui.Game.Prefs.GetInt("AudioVoice"));
    }

    [Fact]
    public void Stored_switches_off_reach_the_audio_manager_as_silent_channels()
    {
        using var ui = new UiScene();
        ui.Game.Prefs.SetInt("BGMusic", 0);
        ui.Game.Prefs.SetInt("AudioVoice", 0);
        ui.Launch();

        Assert.Equal(0f, ui.Music.Volume);
        Assert.Equal(0f, ui.Effects.Volume);
    }

    [Fact]
    public void A_stored_switch_above_the_cap_is_brought_down_to_it_and_changes_nothing()
    {
        using var ui = new UiScene();
        ui.Game.Prefs.SetInt("BGMusic", 250000);
        ui.Launch();

        Assert.Equal(GameData.ReadCap, ui.Game.Prefs.GetInt("BGMusic"));
        // Element 0 is the channel, so no message for music may appear, while one for effects may.
        Assert.DoesNotContain(ui.Sent(EnemEvent.Audio_Volume), p => ((float[])p!)[0] == 1f);
    }

    [Theory]
    [Trait("Decision", "windows-closed-before-launch")]
    [InlineData(true)]
    [InlineData(false)]
    public void Windows_are_closed_before_the_launch_whatever_order_the_scene_made_them_in(bool managerFirst)
    {
        using var ui = new UiScene(managerFirst: managerFirst);
        ui.Launch();

        // The shop's window sits in a panel the launch hides; entering the shop must open it, and keep it open.
        ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        // The panel has to be entered first: the window's own flag could be set under a hidden
        // panel, but ActiveInHierarchy below also needs every parent active.
        ui.Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        // The extra frames give a late first-frame close the chance to shut the window again and
        // fail the test.
        ui.Game.RunFrames(3);

        Assert.Equal([UIName.UI_Win_Shop], ui.OpenWindows());
        Assert.True(ui.Window(UIName.UI_Win_Shop).GameObject.ActiveInHierarchy);
    }
}
