/*
 * Checks what the first frame sets up and how the TV start page then gives way to remote
 * navigation. Each test builds its own FlowScene, because the control mode and extra OK key are
 * constructor arguments and the start-up tests must change the store and objects before any frame
 * runs. Those tests run a single frame and compare the result; the later ones call Begin first,
 * then script keys or send states against the started scene.
 */
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.Graphics;
using Platform.Input;

namespace Game.Tests.Flow;

public sealed class StartupTests
{
    [Fact]
    public void Before_the_first_frame_the_field_is_reset_and_the_run_is_loading()
    {
        using var flow = new FlowScene();
        // The score, state and time scale all start at values start-up must replace, so none of
        // the checks can pass by default.
        flow.Game.Prefs.SetInt("Score", 40);
        flow.Manager.gamestate = GameState.Playing;
        flow.Game.Engine.Time.TimeScale = 0f;

        flow.Game.RunFrames(1);

        Assert.Equal(GameState.Loading, flow.Manager.gamestate);
        Assert.Equal(1f, flow.TimeScale);
        Assert.False(flow.Manager.gamepanel!.ActiveSelf);
        Assert.False(flow.Manager.CamersBG!.ActiveSelf);
        Assert.Equal(0, flow.Game.Prefs.Values["Score"]);
        // Compares the whole journal, so an extra message or a swapped order fails too.
        Assert.Equal(["sent:Game_Item", "sent:Game_Cloud"], flow.Journal);
    }

    [Fact]
    public void A_score_left_stored_by_a_session_that_ended_mid_run_does_not_become_the_best_at_the_next_launch()
    {
        using var flow = new FlowScene();
        // The leftover 9 beats the best of 2, so it would show up in MaxScore if start-up compared
        // the two before clearing the score.
        flow.Game.Prefs.SetInt("Score", 9);
        flow.Game.Prefs.SetInt("MaxScore", 2);

        flow.Game.RunFrames(1);

        Assert.Equal(2, flow.Game.Prefs.Values["MaxScore"]);
        Assert.Equal(0, flow.Game.Prefs.Values["Score"]);
    }

    [Fact]
    public void Start_up_fills_the_counters_from_the_store_and_readies_both_buttons()
    {
        using var flow = new FlowScene();
        var manager = flow.Manager;
        flow.Game.Prefs.SetInt("Gold", 250);
        flow.Game.Prefs.SetInt("Shield", 2);
        flow.Game.Prefs.SetInt("Revive", 4);
        // Above 99999, the most the label shows, so the cap is exercised as well.
        flow.Game.Prefs.SetInt("ShotGan", 123456);
        // Blue at a quarter alpha: start-up must turn the colour white yet keep the 0.25.
        manager._shieldNum!.Color = new Color(0f, 0f, 1f, 0.25f);
        // Both buttons start with their used sprites, so the ready ones must come from start-up.
        manager._gameimages[0].Sprite = flow.ShieldInUse;
        manager._gameimages[1].Sprite = flow.ShotganUsed;

        flow.Game.RunFrames(1);

        Assert.Equal("250", manager.gamegold!.Text);
        Assert.Equal("250", manager.shopgold!.Text);
        Assert.Equal("0", manager.gamescore!.Text);
        Assert.Equal("2", manager._shieldNum.Text);
        Assert.Equal("2", manager._shieldNum1!.Text);
        Assert.Equal("4", manager._reviveNum!.Text);
        Assert.Equal("4", manager._reviveNum1!.Text);
        Assert.Equal("99999", manager._shotganNum!.Text);
        Assert.Equal("99999", manager._shotganNum1!.Text);
        Assert.Equal(Color.White.WithAlpha(0.25f), manager._shieldNum.Color);
        Assert.Same(flow.ShieldReady, manager._gameimages[0].Sprite);
        Assert.Same(flow.ShotganReady, manager._gameimages[1].Sprite);
        Assert.False(manager._shieldzz!.ActiveSelf);
        Assert.False(manager._shotganzz!.ActiveSelf);
    }

    [Theory]
    [InlineData(RoleConEnem.TV)]
    [InlineData(RoleConEnem.Phone)]
    [InlineData(RoleConEnem.Null)]
    public void Start_up_owns_the_first_character_and_publishes_the_control_mode(RoleConEnem mode)
    {
        using var flow = new FlowScene(mode);
        // Stored as not owned first, so the 1 read afterwards can only have been written by
        // start-up.
        flow.Game.Prefs.SetInt("role1", 0);

        flow.Game.RunFrames(1);

        Assert.Equal(1, flow.Game.Prefs.Values["role1"]);
        Assert.Equal(mode, GameData.roleConEnem);
    }

    // Each row: the mode, then whether the pause button, hand, poller and start page are shown afterwards,
    // starting from the page hidden and everything else shown.
    [Theory]
    [InlineData(RoleConEnem.TV, false, false, false, true)]
    [InlineData(RoleConEnem.Phone, true, false, false, false)]
    [InlineData(RoleConEnem.Null, true, true, true, false)]
    public void Start_up_sets_the_tv_objects_by_control_mode(RoleConEnem mode, bool pauseButton, bool hand, bool poller, bool page)
    {
        using var flow = new FlowScene(mode);
        // Hidden beforehand so that the TV row proves start-up opens the page. In the Null row all
        // four objects simply stay as they were.
        flow.Manager.TVPage!.SetActive(false);

        flow.Game.RunFrames(1);

        Assert.Equal(pauseButton, flow.Manager.TVPauseButton!.ActiveSelf);
        Assert.Equal(hand, flow.Manager.TVHand!.ActiveSelf);
        Assert.Equal(poller, flow.Manager.TVInputManger!.ActiveSelf);
        Assert.Equal(page, flow.Manager.TVPage.ActiveSelf);
    }

    /// <summary>
    /// The first four keys count as OK without being named; X counts only because its row passes it
    /// as the scene's extra OK key.
    /// </summary>
    [Theory]
    [InlineData(Key.JoystickButton0, Key.None)]
    [InlineData(Key.P, Key.None)]
    [InlineData(Key.Enter, Key.None)]
    [InlineData(Key.Space, Key.None)]
    [InlineData(Key.X, Key.X)]
    public void On_a_tv_box_releasing_ok_leaves_the_start_page_for_remote_navigation(Key pressed, Key okKey)
    {
        using var flow = new FlowScene(RoleConEnem.TV, okKey);
        flow.Begin();

        flow.Game.Backend.HoldKey(pressed);
        // Three held frames must leave the page up, which shows that the release acts and not the
        // press.
        flow.Game.RunFrames(3);
        Assert.True(flow.Manager.TVPage!.ActiveSelf);
        Assert.False(flow.Manager.TVHand!.ActiveSelf);

        flow.Game.Backend.ReleaseKey(pressed);
        flow.Game.RunFrames(1);

        Assert.False(flow.Manager.TVPage.ActiveSelf);
        Assert.True(flow.Manager.TVHand.ActiveSelf);
        Assert.True(flow.Manager.TVInputManger!.ActiveSelf);
    }

    [Fact]
    public void A_key_that_is_not_an_ok_key_leaves_the_start_page_up()
    {
        using var flow = new FlowScene(RoleConEnem.TV);
        flow.Begin();

        // The same X that works when named as the extra key; here none is named.
        Tap(flow, Key.X);

        Assert.True(flow.Manager.TVPage!.ActiveSelf);
        Assert.False(flow.Manager.TVHand!.ActiveSelf);
    }

    [Fact]
    public void Releasing_ok_while_the_start_page_is_hidden_does_nothing()
    {
        using var flow = new FlowScene(RoleConEnem.TV);
        flow.Begin();
        // Start-up has already hidden the hand and the poller on a TV box, so they stay hidden
        // unless the release wrongly opens navigation.
        flow.Manager.TVPage!.SetActive(false);

        Tap(flow, Key.P);

        Assert.False(flow.Manager.TVHand!.ActiveSelf);
        Assert.False(flow.Manager.TVInputManger!.ActiveSelf);
    }

    [Theory]
    [InlineData(RoleConEnem.Phone)]
    [InlineData(RoleConEnem.Null)]
    public void Away_from_a_tv_box_ok_never_opens_remote_navigation(RoleConEnem mode)
    {
        using var flow = new FlowScene(mode);
        flow.Begin();
        // Recreates the page and hand as a TV box has them after start-up, leaving the control
        // mode as the only reason OK is ignored.
        flow.Manager.TVPage!.SetActive(true);
        flow.Manager.TVHand!.SetActive(false);

        Tap(flow, Key.P);

        Assert.True(flow.Manager.TVPage.ActiveSelf);
        Assert.False(flow.Manager.TVHand.ActiveSelf);
    }

    [Fact]
    public void Ok_still_dismisses_the_start_page_while_time_stands_still()
    {
        using var flow = new FlowScene(RoleConEnem.TV);
        flow.Begin();
        // Set after Begin, because start-up puts the time scale back to 1.
        flow.Game.Engine.Time.TimeScale = 0f;

        Tap(flow, Key.JoystickButton0);

        Assert.False(flow.Manager.TVPage!.ActiveSelf);
    }

    [Fact]
    public void The_built_in_touch_control_gets_no_switch_messages()
    {
        using var flow = new FlowScene(RoleConEnem.Null);
        flow.Begin();

        // Tries playing, pausing and a direct request in turn; in Null mode none of them may be
        // recorded as a control switch.
        FlowScene.SendState(GameState.Playing);
        FlowScene.SendState(GameState.Pause);
        flow.Manager.SetEsayTouchState(true);

        Assert.Empty(flow.ControlSwitches());
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so the press and the release are seen
    /// in separate frames.
    /// </summary>
    private static void Tap(FlowScene flow, Key key)
    {
        flow.Game.Backend.HoldKey(key);
        flow.Game.RunFrames(1);
        flow.Game.Backend.ReleaseKey(key);
        flow.Game.RunFrames(1);
    }
}
